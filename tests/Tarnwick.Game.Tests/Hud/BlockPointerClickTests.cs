using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>A quest giver's pointer at the screen's border in the real block takes the click, and the view goes to the giver.</summary>
public sealed class BlockPointerClickTests
{
    [Fact]
    public void A_click_on_a_givers_pointer_brings_the_giver_into_view_and_nothing_behind_it_opens()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Seconds(3);
        var hedda = game.World.FindByName("hedda")!.GetComponent<Npc>()!;
        var anchor = hedda.Anchor ?? hedda.Object;
        var layer = IconsLayer.instance!;
        var camera = RTSCameraController.instance!;

        // The player looks up the block, far from the wash-house where she waits with her errand.
        var top = game.World.FindByName("floor_4")!;
        camera.SmoothToTarget(top);
        game.Seconds(2);
        var pointer = layer.GetPointer(anchor);
        Assert.NotNull(pointer);
        Assert.True(pointer.ActiveInHierarchy, "her pointer waits at the border");

        var view = camera.CameraObj!.Object;
        var before = Math.Abs(view.Position.Y - anchor.Position.Y);
        game.Click(pointer.GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(2);

        Assert.True(Math.Abs(view.Position.Y - anchor.Position.Y) < before - 2, $"the view went down to her: {before} then {Math.Abs(view.Position.Y - anchor.Position.Y)}");

        Assert.False(PlayerActionsUI.instance?.Shown ?? false, "no menu opens behind the pointer");
        Assert.False(pointer.IsAlive && pointer.ActiveSelf, "she is in sight, and her pointer has gone");
    }
}
