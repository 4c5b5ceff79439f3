using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>A tenant's bubble in the real block is interface: a click on it is the bubble's, not the world's behind it.</summary>
public sealed class BlockBubbleClickTests
{
    [Fact]
    public void A_click_on_a_bubble_neither_opens_the_furniture_behind_it_nor_walks_the_landlord()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        var tuttle = game.World.FindByName("tuttle")!.GetComponent<Npc>()!;
        var avatar = game.World.FindObjectOfType<Building.Player>()!;
        game.Frames(1);

        UiImage? frame = null;
        for (var i = 0; i < 400 && frame is null; i++)
        {
            tuttle.ForceBubbles = true;
            game.Frames(1);
            if (tuttle.m_Bubble is { Alpha: > 0.9f, IsHidden: false } bubble)
            {
                frame = bubble.Object.GetComponentsInChildren<UiImage>().Find(image => image.Object.Name == "frame" && image.Object.ActiveInHierarchy);
            }
        }

        Assert.NotNull(frame);
        tuttle.ForceBubbles = true;
        game.Click(frame.Object.GetComponent<UiRect>()!.ScreenBounds.Center);
        game.Frames(2);

        Assert.False(PlayerActionsUI.instance?.Shown ?? false, "no menu opens behind the bubble");
        Assert.False(avatar.IsMoving(), "the landlord stays");
    }
}
