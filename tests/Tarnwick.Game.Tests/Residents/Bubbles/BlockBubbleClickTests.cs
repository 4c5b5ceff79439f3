using Tarnwick.Engine.Content;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>
/// Mr Tuttle at his eels on the first day of the real block, under the camera in his bathroom, with the desk's
/// tutorial waiting for the landlord's first click on what he does, and a box that can be carried off behind his
/// bubble.
/// </summary>
public sealed class BlockBubbleClickTests
{
    // The tutorial takes the click that records the eels and opens no notebook over the block, so nothing but the
    // bubble itself keeps that click from the box behind it.
    [Fact]
    public void A_click_that_records_a_bubble_is_the_bubble_s_and_opens_no_menu_of_the_furniture_behind_it()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        var tuttle = game.World.FindByName("tuttle")!.GetComponent<Npc>()!;
        var flat = Apartment.Find(2)!;
        var content = game.World.GetService<ContentLibrary>()!;
        var mount = flat.Object.GetComponentInChildren<CameraDeviceController>()!;
        Assert.True(mount.SetCamera(content.Asset<InventoryItemSpyDevice>("camera_1")!));
        var tutorial = WorktableTutorial.instance!;
        tutorial.StartTutorial();
        tutorial.ActivateTutorial();
        PlayerDriver.Bring(game, flat.GetProps().Find(piece => piece.m_Settings?.Name == "bath")!.Object.Position);

        bool AtIt() => tuttle.m_Bubble is { } bubble && bubble.IsClickable() && Surveillance.DoingForbidden(game).Contains(tuttle);
        Assert.True(Waiting.Hurried(game, AtIt, Waiting.Day), $"Mr Tuttle keeps his eels under the camera within a day; he does {tuttle.CurrentAction?.Name}");
        // A box with an action stands behind the bubble, as the bath does for a view from lower down.
        var at = PlayerDriver.Centre(tuttle.m_Bubble!.Object);
        var player = Building.Player.instance!;
        var ray = player.CameraObj!.ScreenToRay(at);
        Assert.True(game.World.GetSystem<PhysicsSystem>()!.Raycast(ray, float.PositiveInfinity, player.Mask, TriggerQuery.Hit, out var behind));
        var box = game.World.CreateObject("box", flat.Object.Scene!);
        box.Position = ray.Origin + (ray.Direction * (behind.Distance - 0.5f));
        box.AddComponent(new BoxCollider { Size = new Vector3(0.4f, 0.4f, 0.4f) });
        box.AddComponent(new ActionsList { Actions = [content.Asset<PlayerAction>("remove_box")!] });
        game.Frames(1);
        Assert.Equal(box.Path, WorldHit(game, at));

        game.Click(at).Frames(3);

        Assert.True(Dossier.instance!.GetDossier(tuttle)!.HasAction(tuttle.CurrentAction!), "the click records the eels");
        Assert.False(Book.instance!.Shown, "the tutorial keeps the notebook shut");
        Assert.False(PlayerActionsUI.instance!.Shown, "and the box behind the bubble opens no menu");

        // Recorded, the bubble shows on but takes no click: the next goes through it to what lies behind.
        game.Frames(2);
        Assert.Contains(UnderPointer(game, at), hit => hit.GetComponentInParent<BubbleController>() == tuttle.m_Bubble);
        game.Click(at).Frames(3);
        Assert.True(PlayerActionsUI.instance.Shown, "a click on a bubble with nothing to record opens the box's menu");
    }

    private static List<Tarnwick.Engine.Scenes.SceneObject> UnderPointer(GameHarness game, Vector2 screen)
    {
        var hits = new List<PointerHit>();
        game.World.GetSystem<EventSystem>()!.RaycastAll(screen, hits);
        return hits.ConvertAll(hit => hit.Object);
    }

    // What a click at a point of the screen reaches in the block, behind the interface.
    private static string WorldHit(GameHarness game, Vector2 screen)
    {
        var player = Building.Player.instance!;
        var physics = game.World.GetSystem<PhysicsSystem>()!;
        return physics.Raycast(player.CameraObj!.ScreenToRay(screen), float.PositiveInfinity, player.Mask, TriggerQuery.Hit, out var hit) ? hit.Object.Path : "nothing";
    }
}
