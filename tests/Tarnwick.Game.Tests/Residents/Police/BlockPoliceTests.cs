/*
 * Runs police and ambulance calls in the full "block" scene and judges them by their cancel flags,
 * the actions seen and the error log. Most tests fetch a person through Resident, which also turns
 * that person into a tenant of the flat, then start a call on the Police or Paramedic instance and
 * step the game with Until. Look takes a picture at chosen moments without deciding any result.
 * Every test opens and disposes a harness of its own, so no state is meant to pass between them.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Paramedics;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Police;

/// <summary>The police and the ambulance in the street of the real block, with Gorm Tuttle at home in flat 2.</summary>
public sealed class BlockPoliceTests
{
    [Fact]
    public void The_police_drive_up_and_search_a_flat_of_the_block_for_the_eels()
    {
        using var game = new GameHarness("block");
        var police = Tarnwick.Game.Residents.Police.Police.instance!;
        var tuttle = Resident(game, "disgasting");
        var flat = tuttle.apartment!;
        var eel = game.World.GetService<ContentLibrary>()!.Asset<InventoryItemBase>("eel_jar")!;
        // Takes the last prop of the flat whatever it is, so the flat must hold at least one.
        var wardrobe = flat.GetProps()[^1];
        wardrobe.Inventory.Add(eel, 1);
        Assert.All(police.Cops, cop => Assert.False(cop.Object.ActiveSelf));

        var finds = new List<string>();
        var search = police.StartSearch(flat, [eel]);
        // Attached before the next frame runs, so finds made while the game is stepped are
        // recorded. A find without an owner would read ":eel_jar" and fail the comparison below.
        search.FindItem += (owner, item) => finds.Add(owner?.Data?.Name + ":" + item.Name);
        Until(game, () => police.CarState == Tarnwick.Game.Residents.Police.Police.CarStates.IsHere, 40);
        Look(game, police.Car!.Body!, "police-arrived");
        // The wait also stops when the search ends early, so a search that never reaches the flat
        // does not use up the whole minute.
        Until(game, () => search.Cop?.CurrentApatment == flat || search.IsEnded, 60);
        Look(game, search.Cop!.Object, "police-in-flat");
        Until(game, () => search.IsEnded, 120);

        Assert.False(search.Cancelled);
        // Needed beside the next check, because Assert.All passes on an empty list.
        Assert.NotEmpty(finds);
        Assert.All(finds, find => Assert.Equal("disgasting:eel_jar", find));
        Assert.Empty(game.Log.UnexpectedErrors());
    }

    [Fact]
    public void An_officer_fines_a_tenant_on_his_way_downstairs_and_the_tenant_takes_the_fine()
    {
        using var game = new GameHarness("block");
        var police = Tarnwick.Game.Residents.Police.Police.instance!;
        var hobb = Resident(game, "last_landlord");
        // His walk down to the letterboxes, at any hour: an everyday action of the first rank.
        var post = game.World.GetService<ContentLibrary>()!.Asset<NPCAction>("hobb_fetches_post")!;
        // Borrows the way points of the post action but has its own zero countdown, so that the
        // walk can be forced now.
        var errand = new NPCAction { Name = "errand", Title = "$2000", Priority = 1, Duration = new RealTime { seconds = 30 }, CountDown = new RealTime { seconds = 0 }, WayPoints = post.WayPoints };
        Assert.True(hobb.ForceApplyAction(errand));
        Until(game, () => hobb.CurrentAction == errand && hobb.IsKeepGoing(), 30);

        var fine = police.StartPenalty(hobb);
        var parts = new HashSet<string>();
        // The condition also records: it runs before each frame and notes the current action, so a
        // short-lived "tenant_fined" is caught even though it is over when the call ends.
        Until(game, () =>
        {
            parts.Add(hobb.CurrentAction?.Name ?? "");
            return fine.IsEnded;
        }, 120);

        Assert.False(fine.Cancelled);
        Assert.Contains("tenant_fined", parts);
        Assert.Empty(game.Log.UnexpectedErrors());
    }

    [Fact]
    public void The_bills_for_the_landlord_s_injuries_have_their_texts()
    {
        using var game = new GameHarness("block");
        foreach (var reason in new[] { Tarnwick.Game.Residents.Police.Police.instance!.BeatBillReason, NPCCallbacks.PlayerFight.BillReason })
        {
            Assert.DoesNotContain("not found", Tarnwick.Game.Core.Localization.LC.T(reason), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_ambulance_sanitises_a_lived_in_flat_of_the_block()
    {
        using var game = new GameHarness("block");
        var paramedic = Paramedic.instance!;
        var tuttle = Resident(game, "disgasting");

        var sanitation = paramedic.StartSanitation(tuttle.apartment!);
        // Having the action is not enough, as the doctor may still be walking to its place; the
        // target and the picture are wanted once he stands there.
        Until(game, () => (sanitation.Cop is { } doctor && doctor.CurrentAction == paramedic.SanitationAction && !doctor.IsKeepGoing()) || sanitation.IsEnded, 120);
        Assert.Equal("by_door", sanitation.Cop!.Target?.Name);
        Look(game, sanitation.Cop!.Object, "doctor-sanitising");
        Until(game, () => sanitation.IsEnded, 120);

        Assert.False(sanitation.Cancelled);
        Assert.Empty(game.Log.UnexpectedErrors());
    }

    /// <summary>
    /// Steps the game by 0.05 seconds a frame, so 40 seconds allow at most 800 frames. The
    /// condition is tested before each step and once more in the final assertion, so it must bear
    /// being called repeatedly and must still hold on that last call.
    /// </summary>
    private static void Until(GameHarness game, Func<bool> done, float seconds)
    {
        for (var i = 0; i < seconds * 20 && !done(); i++)
        {
            game.Clock.Advance(0.05);
            game.World.RunFrame();
        }

        Assert.True(done(), "the awaited state never came");
    }

    private static void Look(GameHarness game, SceneObject at, string shot)
    {
        if (RTSCameraController.instance is { } camera)
        {
            camera.m_Target = at;
        }

        game.Seconds(1).Shot(shot);
        // Releases the camera after the shot, so that it does not keep following this object in
        // the rest of the test.
        if (RTSCameraController.instance is { } again)
        {
            again.m_Target = null;
        }
    }

    // A person the block scene holds, at home in their flat.
    private static Npc Resident(GameHarness game, string record)
    {
        game.Frames(2);
        foreach (var npc in Npc.GetAllNpcs(game.World))
        {
            if (npc.Data?.Name == record)
            {
                // A person the scene places in a flat is not yet one of its tenants; let it be, as a moving in does.
                npc.apartment!.ForceRent(npc, false);
                return npc;
            }
        }

        // An unknown record fails here with its name instead of handing a null to the test.
        throw new ArgumentException(record);
    }
}
