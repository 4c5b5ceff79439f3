/*
 * Checks, by clicking in the real "block" scene, which object takes a click where flat 2 meets
 * derelict flat 4 above it. InFlat2 loads the scene, sets the landlord beside the camera mount and
 * brings the view to flat 2. Each test turns a world point into a screen point, clicks it, runs
 * three frames and then reads the static Book.instance or PlayerActionsUI.instance. FirstHit casts
 * the same ray separately, to prove or report what lies under the pointer.
 */
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Sight;

/// <summary>
/// The landlord in flat 2's bathroom of the real block, the view on the flat's middle as a player keeps it: the eye
/// is below the ceiling and sees it from beneath, and derelict flat 4 lies above.
/// </summary>
public sealed class BlockMountClickTests
{
    [Fact]
    public void A_click_on_flat_2_s_ceiling_is_no_call_on_the_derelict_flat_above_and_the_mount_under_it_takes_its_own()
    {
        using var game = InFlat2(out var mount, out var above);
        var book = Book.instance!;

        // Beside the mount the ray meets flat 4's floor from beneath, where flat 2's ceiling is drawn.
        var ceiling = game.ScreenPoint(new Vector3(mount.Position.X - 0.8f, above.Object.Position.Y, 1.5f));
        var hit = FirstHit(game, ceiling);
        // The hit does belong to flat 4, and a click on that flat can open the notebook, so the
        // height comparison matters: it proves the ray came from below the floor.
        Assert.True(hit.Object.GetComponentInParent<Apartment>() == above && hit.WorldPosition.Y < above.Object.Position.Y, $"the ceiling is flat 4's floor seen from beneath: {hit.Object.Path} at {hit.WorldPosition}");
        game.Click(ceiling).Frames(3);
        Assert.False(book.Shown, "a click on flat 2's ceiling opens no notebook");

        var corner = game.ScreenPoint(mount.Position + new Vector3(-0.1f, -0.1f, 0));
        game.Click(corner).Frames(3);
        Assert.True(PlayerActionsUI.instance!.Shown, $"a click on the mount opens its menu: {FirstHit(game, corner).Object.Path}");
        Assert.False(book.Shown);
    }

    [Fact]
    public void A_click_on_the_derelict_flat_above_itself_still_opens_its_page()
    {
        using var game = InFlat2(out _, out var above);
        var wall = game.ScreenPoint(above.Object.Position + new Vector3(1.5f, 1.0f, 2.45f));
        game.Click(wall).Frames(3);
        Assert.True(Book.instance!.Shown, $"a click on flat 4's back wall opens the notebook at its row: {FirstHit(game, wall).Object.Path}");
    }

    private static GameHarness InFlat2(out SceneObject mount, out Apartment above)
    {
        var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var flat = FlatDriver.Flat(2);
        above = FlatDriver.Flat(4);
        game.Seconds(1);
        flat.FullAccess = true;
        mount = flat.Object.GetComponentInChildren<CameraDeviceController>()!.Object;
        // Warping puts the landlord near the mount at once, so one second of frames is enough and
        // no walking time is needed.
        landlord.Object.GetComponent<NavAgent>()!.Warp(mount.Position + new Vector3(-0.6f, -2.85f, 0.7f));
        game.Seconds(1);
        PlayerDriver.Bring(game, flat.Object.Position + new Vector3(3, 1.5f, 0));
        game.Seconds(1);
        // Both tests depend on this state, so it is checked here, after the scene has run, and not
        // in each test.
        Assert.True(above.IsBroken, "flat 4 starts derelict");
        return game;
    }

    /// <summary>
    /// Takes the first entry as the object under the pointer, and throws when the ray meets
    /// nothing, so a badly aimed point fails with its coordinates.
    /// </summary>
    private static PointerHit FirstHit(GameHarness game, Vector2 screen)
    {
        var hits = new List<PointerHit>();
        game.World.GetSystem<EventSystem>()!.RaycastAll(screen, hits);
        return hits.Count > 0 ? hits[0] : throw new InvalidOperationException($"nothing at {screen}");
    }
}
