/*
 * Tests action records through their effects in a running world. The two chapter tests need only a
 * bare TestWorld with chapter settings enabled in it, while the other two let a person of a
 * Household perform an action and then look at the furniture's stock or the landlord's lock. An
 * action applied there needs frames to get going, so these tests advance the house before they
 * judge the outcome.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

/// <summary>What an action record does for the person performing it: its icon per chapter, what it uses up, whom it holds.</summary>
public sealed class ActionRecordTests
{
    [Fact]
    public void The_bubble_icon_is_the_chapters_own_and_setting_it_touches_only_the_current_chapter()
    {
        using var game = new TestWorld();
        var chapters = new ChaptersSettings { Name = "chapters" };
        chapters.Enable(game.World);
        var plain = new Picture { Name = "plain" };
        var dusk = new Picture { Name = "dusk" };
        var found = new Picture { Name = "found" };
        var action = new NPCAction { Name = "search", BubbleIcon = plain };
        action.OverridedBubbleIcons[ChaptersSettings.Chapters.Gloamrest] = dusk;
        // The chapter is changed on the settings the world reports as in force, since those are
        // what the icon lookup has to follow.
        var inForce = ChaptersSettings.In(game.World)!;

        Assert.Same(plain, action.GetBubbleIcon());
        inForce.CurrentChapter = ChaptersSettings.Chapters.Gloamrest;
        Assert.Same(dusk, action.GetBubbleIcon());

        inForce.CurrentChapter = ChaptersSettings.Chapters.Main;
        // Set while the chapter is Main: GetBubbleIcon now gives the new picture, yet the
        // BubbleIcon field keeps the plain one and Gloamrest keeps its own.
        action.SetBubbleIcon(found);
        Assert.Same(found, action.GetBubbleIcon());
        Assert.Same(plain, action.BubbleIcon);
        inForce.CurrentChapter = ChaptersSettings.Chapters.Gloamrest;
        Assert.Same(dusk, action.GetBubbleIcon());
    }

    [Fact]
    public void Every_setting_of_the_chapter_drops_the_cached_record_lists_with_the_copies_made_in_play()
    {
        using var game = new TestWorld();
        var chapters = new ChaptersSettings { Name = "chapters" };
        chapters.Enable(game.World);
        var copy = new NPCAction { Name = "blood_test 7" };
        NPCAction.Register(copy);
        // Kept only to compare identity: after the chapter is set, AllNpcData must be a different
        // list object, whatever it contains.
        var people = NPCData.AllNpcData;
        Assert.Same(copy, NPCAction.Find(copy.Name));

        // The assignment itself is the trigger. The test does not first make sure that the chapter
        // differs from the current one.
        ChaptersSettings.In(game.World)!.CurrentChapter = ChaptersSettings.Chapters.Main;

        Assert.Null(NPCAction.Find(copy.Name));
        Assert.NotSame(people, NPCData.AllNpcData);
    }

    [Fact]
    public void Two_used_up_units_of_one_name_are_taken_one_at_a_time_from_the_first_piece_still_holding_it()
    {
        using var house = new Household();
        var bread = new InventoryItem { Name = "bread" };
        var larder = Furniture(house, "larder");
        var cupboard = Furniture(house, "cupboard");
        larder.Inventory.Add(bread, 1);
        // A separate item object with the same name, so the units can only be matched by name.
        cupboard.Inventory.Add(new InventoryItem { Name = "bread" }, 2);
        var person = house.Person("anna");
        var breakfast = house.Action("breakfast", 1, "table");
        // The first bread takes the larder from 1 to 0; the second finds the larder empty and
        // takes the cupboard from 2 to 1. Taking both from one piece would leave other numbers.
        breakfast.ExpendItems = [bread, bread];

        person.ApplyAction(breakfast);
        // Gives the action time to begin; without these frames the wait for a person who is not
        // busy could pass at once.
        house.Frames(2);
        house.Until(() => !person.Busy, seconds: 10);
        Assert.Equal(0, larder.Inventory.UnitsOf("bread"));
        Assert.Equal(1, cupboard.Inventory.UnitsOf("bread"));
    }

    public enum Ending
    {
        Completed,
        EndedEarly,
        Aborted,
    }

    [Theory]
    [InlineData(Ending.Completed)]
    [InlineData(Ending.EndedEarly)]
    [InlineData(Ending.Aborted)]
    public void An_action_with_the_landlord_holds_him_from_setting_out_to_whatever_ends_it(Ending ending)
    {
        using var house = new Household();
        var body = house.Game.Object("landlord");
        // Upstairs like the person, who starts at x 2 and has 13 units to go to the sofa at x 15.
        // That keeps the person walking after two frames, so the lock is seen before the action
        // proper begins.
        body.Position = new Vector3(18, 3, 1.5f);
        body.AddComponent(new Tarnwick.Engine.Navigation.NavAgent());
        var landlord = (Building.Player)body.AddComponent(new Building.Player());
        var person = house.Person("anna", x: 2);
        var greet = house.Configure(new NPCPlayerAction { Name = "greet" }, 2, "sofa_left");

        person.ApplyAction(greet);
        house.Frames(2);
        Assert.True(person.IsKeepGoing());
        Assert.True(landlord.IsLocked);
        switch (ending)
        {
            case Ending.Completed:
                // Looks at the lock a second time, before the common wait below lets the action
                // run out.
                house.Until(() => person.CurrentActionDuration < 1);
                Assert.True(landlord.IsLocked);
                break;
            case Ending.EndedEarly:
                Assert.True(person.ForceActionComplete(null));
                break;
            case Ending.Aborted:
                person.AbortAction();
                break;
        }

        house.Until(() => !person.Busy && person.CurrentAction is null, seconds: 10);
        Assert.False(landlord.IsLocked);
        // The count is checked besides the flag, so a lock taken twice or released twice would
        // show as a number other than 0.
        Assert.Equal(0, landlord.MovementLocks);
    }

    // A piece of furniture of the flat that holds things.
    private static SearchableProps Furniture(Household house, string name)
    {
        var piece = house.World.CreateObject(name, house.Game.Scene);
        // Belongs to the flat from here on, which is where the person's action looks for what it
        // uses up.
        piece.SetParent(house.Flat.Object);
        piece.AddComponent(new ActionsList());
        return (SearchableProps)piece.AddComponent(new SearchableProps());
    }
}
