/*
 * Plays out encounters between the landlord and Tuttle, the tenant of flat 2, in the game's real
 * "block" content, letting time pass in seconds and clicking on screen as a player would. A catch
 * comes about in one of three ways: the landlord is put into the flat without leave, OffencePlayer
 * is called directly, or the PlayerOffence callback is run. Each leads to a dialogue that
 * TalkToTheEnd clicks through, after which the tests look at locks, menus and where the landlord
 * stands. Every test creates its GameHarness first, because the flat, the dialogue runner and the
 * menu are then looked up through static members.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

/// <summary>The landlord at the door of a lived-in flat of the real block, and caught inside it without leave.</summary>
public sealed class BlockTrespassTests
{
    /// <summary>
    /// Follows the whole course of a catch by the clock: held within half a second, in the row
    /// about four seconds later, and outside the flat within eight seconds of its end.
    /// </summary>
    [Fact]
    public void Tuttle_catches_the_landlord_in_his_flat_has_it_out_with_him_and_lets_him_go_at_the_end()
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var flat = Apartment.Find(2)!;
        var tuttle = Tuttle(game);
        game.Seconds(1);
        // Leave is taken away before the landlord is moved in, so that he is a trespasser from the
        // first moment he is inside.
        flat.FullAccess = false;

        // Warp sets him down inside the flat without a walk through the door, so no key or opened
        // door is needed.
        landlord.Object.GetComponent<NavAgent>()!.Warp(flat.Object.Position + new Vector3(2.5f, 0, 0.7f));
        game.Seconds(0.5f);
        Assert.True(tuttle.HoldsPlayer);
        Assert.True(landlord.MovementLocks > 0);
        game.Shot("block-trespass-caught");

        // The row comes when the catching is over, and holds the landlord until it ends.
        game.Seconds(4);
        // Locks are counted, not just on or off. Two are held during the row, and the zero at the
        // end shows that each of them was given back.
        Assert.Equal(2, landlord.MovementLocks);
        Assert.True(DialogueRunner.instance!.isDialogueRunning);
        Assert.Same(tuttle, landlord.Interlocutor);
        game.Shot("block-trespass-row");
        TalkToTheEnd(game);
        Assert.False(DialogueRunner.instance.isDialogueRunning);
        Assert.False(tuttle.HoldsPlayer);

        // Let go, he is shown out of the flat by the police's escort, and free when he stands outside.
        game.Seconds(8);
        Assert.False(flat.IsPlayerInside);
        Assert.Equal(0, landlord.MovementLocks);
        game.Shot("block-trespass-shown-out");
    }

    // Caught on his way to the dresser or while he goes through it: the search ends there, its button with it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_search_cut_short_by_Tuttle_takes_its_progress_off_the_screen_at_once_and_never_opens(bool atWork)
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        // Inactive objects are included so that the window is found while it is not shown.
        var window = game.World.FindObjectOfType<Tarnwick.Game.Interface.Inventory.PropsInventoryWindow>(includeInactive: true)!;
        var tuttle = Tuttle(game);
        var menu = MenuAtTuttlesDresser(game);
        // The button is recognised by the picture on its "image" child, so the test does not
        // depend on the button's place in the menu.
        var search = menu.Buttons.First(b => b.Object.Find("image")?.GetComponent<UiImage>()?.Picture?.Name == "ui/actions/search");
        Assert.True(search.Interactable, "Tuttle does not see him yet: he may search");
        game.Click(search.Rect.ScreenBounds.Center).Frames(2);
        // With atWork false the loop does not run and he is still walking. With atWork true it
        // steps frame by frame, at most 300, until the action's time starts to count.
        for (var i = 0; i < 300 && atWork && landlord.ActionTimeLeft <= 0; i++)
        {
            game.Frames(1);
        }

        // The > binds tighter than ==, so this compares atWork with "ActionTimeLeft is above zero"
        // and holds in both cases.
        Assert.True(atWork == landlord.ActionTimeLeft > 0, atWork ? "he is at work on the dresser" : "he is on his way to it");
        Assert.NotNull(menu.ProgressButton);

        // The landlord has leave here, so Tuttle would not act by himself; the catch is made by a
        // direct call, at a moment the test chooses.
        tuttle.OffencePlayer();
        game.Frames(1);
        Assert.Null(menu.ProgressButton);
        Assert.Equal(0, menu.ProgressCount);
        Assert.False(landlord.HasAction, "the search is over");

        // The row and the way out are played to the end before the window is checked, so that a
        // search which merely opened late would be noticed too.
        game.Seconds(4);
        Assert.True(DialogueRunner.instance!.isDialogueRunning);
        TalkToTheEnd(game);
        game.Seconds(8);
        Assert.False(window.Shown, "the cut-short search never opens the dresser");
        Assert.Null(menu.ProgressButton);
    }

    [Fact]
    public void A_menu_left_open_when_Tuttle_catches_the_landlord_closes_as_the_row_begins()
    {
        using var game = new GameHarness("block");
        var tuttle = Tuttle(game);
        var menu = MenuAtTuttlesDresser(game);

        tuttle.OffencePlayer();
        game.Seconds(4);
        Assert.True(DialogueRunner.instance!.isDialogueRunning);
        Assert.False(menu.Shown, "the row closes the menu");
        TalkToTheEnd(game);
    }

    // The landlord in Tuttle's flat with leave, so that Tuttle lets him be until a test has him caught, and the action
    // menu open on the dresser.
    private static Tarnwick.Game.Interface.Actions.PlayerActionsUI MenuAtTuttlesDresser(GameHarness game)
    {
        // The order matters: leave is given before the landlord appears in the flat, and the
        // camera is brought to the dresser and given 1.5 seconds to settle before the click, which
        // must land on the dresser as seen on screen.
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var menu = Tarnwick.Game.Interface.Actions.PlayerActionsUI.instance!;
        var flat = Apartment.Find(2)!;
        var dresser = flat.GetProps().Find(p => p.Object.Name == "dresser")!.Object;
        game.Seconds(1);
        flat.FullAccess = true;
        landlord.Object.GetComponent<NavAgent>()!.Warp(flat.Object.Position + new Vector3(3.6f, 0, 0.7f));
        game.Seconds(0.5f);
        Tarnwick.Game.Controls.Cameras.RTSCameraController.instance!.SmoothToTarget(dresser);
        game.Seconds(1.5f);
        game.ClickWorld(dresser.TransformPoint(new Vector3(0, 0.4f, 0))).Seconds(0.5f);
        Assert.True(menu.Shown, "a click on the dresser opens the menu");
        return menu;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_police_in_his_flat_Tuttle_waits_in_fear_unless_he_is_the_one_they_came_for(bool arrested)
    {
        using var game = new GameHarness("block");
        var flat = Apartment.Find(2)!;
        var tuttle = Tuttle(game);
        game.Seconds(1);
        Assert.Same(flat, tuttle.CurrentApatment);
        // Arrest is set before the police arrive, so Tuttle already counts as the wanted man when
        // he reacts. If he is not wanted his action must be "reaction_wait_police"; if he is, it
        // must be something else.
        tuttle.Arrest = arrested;
        flat.PoliceHere = true;
        game.Seconds(0.5f);
        Assert.Equal(!arrested, tuttle.CurrentAction?.Name == "reaction_wait_police");
    }

    [Fact]
    public void A_knock_at_Tuttles_door_brings_him_to_open_it()
    {
        using var game = new GameHarness("block");
        var flat = Apartment.Find(2)!;
        var tuttle = Tuttle(game);
        game.Seconds(1);
        var door = flat.Doors[0];
        Assert.True(door.Settlers > 0);

        door.KnockKnock = true;
        game.Frames(2);
        // The knock is a request that is used up: within two frames the flag is cleared again and
        // the reaction has taken its place.
        Assert.False(door.KnockKnock);
        Assert.Equal("reaction_open_door", tuttle.CurrentAction?.Name);
        Assert.True(flat.IsNpcTryOpenDoor());
        // The smallest distance is kept, not the last, because Tuttle may walk off again when he
        // is done. The loop samples every tenth of a second for at most six seconds and stops when
        // the reaction ends.
        var nearest = float.MaxValue;
        for (var i = 0; i < 60 && tuttle.CurrentAction?.Name == "reaction_open_door"; i++)
        {
            game.Seconds(0.1f);
            nearest = MathF.Min(nearest, Vector3.Distance(tuttle.Object.Position, door.Object.Position));
        }

        Assert.True(nearest < 1.5f, $"Tuttle came no nearer to the door than {nearest}");
    }

    // The row comes from the callback alone (a script, not a catch): Tuttle holds no lock, yet the end of it shows the
    // landlord out all the same.
    [Fact]
    public void The_end_of_an_offence_row_leads_the_landlord_out_whoever_held_him()
    {
        using var game = new GameHarness("block");
        var landlord = game.World.FindObjectOfType<Building.Player>()!;
        var flat = Apartment.Find(2)!;
        var tuttle = Tuttle(game);
        game.Seconds(1);
        flat.FullAccess = false;
        // The landlord is put on the same spot for the same half second as in the catching test,
        // but with the flat always open Tuttle does not seize him. That leaves the callback as the
        // sole cause of the row.
        flat.AlwaysOpen = true;
        landlord.Object.GetComponent<NavAgent>()!.Warp(flat.Object.Position + new Vector3(2.5f, 0, 0.7f));
        game.Seconds(0.5f);
        Assert.True(flat.IsPlayerInside);
        Assert.False(tuttle.HoldsPlayer);

        // The dialogue is checked with no frame in between, so the callback must start it during
        // Run itself.
        new NPCCallbacks.PlayerOffence().Run(tuttle, null);
        Assert.True(DialogueRunner.instance!.isDialogueRunning);
        TalkToTheEnd(game);
        Assert.False(DialogueRunner.instance.isDialogueRunning);

        game.Seconds(8);
        Assert.False(flat.IsPlayerInside);
        Assert.Equal(0, landlord.MovementLocks);
    }

    // Clicks through the conversation on screen, the last answer each time, until it ends.
    private static void TalkToTheEnd(GameHarness game)
    {
        // Each step clicks the last answer, or a fixed point on the screen when there are no
        // answers, then waits half a second. After 40 steps it returns even if the talk goes on,
        // so a caller that relies on the end must check isDialogueRunning. The last second lets
        // what follows the talk begin.
        var window = DialogueRunner.instance!.dialogueUI!;
        for (var step = 0; step < 40 && DialogueRunner.instance.isDialogueRunning; step++)
        {
            if (window.Buttons.Count > 0)
            {
                game.Click(window.Buttons[^1].GetComponent<UiRect>()!.ScreenBounds.Center);
            }
            else
            {
                game.Click(new Vector2(640, 420));
            }

            game.Seconds(0.5f);
        }

        game.Seconds(1);
    }

    // Tuttle as the block has him, at home in flat 2.
    private static Npc Tuttle(GameHarness game) => game.World.FindByName("tuttle")!.GetComponent<Npc>()!;
}
