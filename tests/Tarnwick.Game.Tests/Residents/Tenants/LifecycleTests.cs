/*
 * Puts one person into a simulated flat and checks its items, the door it holds open and the pause
 * a mood thought brings. Each test builds its own Household, acts on the person by direct calls
 * and then, where an effect needs game time, runs it with Frames or Seconds. Item counts are read
 * without running any time, so they must be right as soon as the call returns.
 */
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Residents.Records;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Tenants;

/// <summary>What a person takes on at its set-up and lets go of when it is switched off or removed.</summary>
public sealed class LifecycleTests
{
    [Fact]
    public void A_person_starts_with_the_things_every_flat_holds_and_keeps_them_through_a_change_of_record()
    {
        using var house = new Household();
        // Set before the person is made, because the person's items are counted straight after its
        // creation.
        GameSettings.In(house.World)!.GeneratedAllItems = new InventoryItemsList
        {
            Name = "tenant_items",
            Items = [new InventoryItem { Name = "bread" }, new InventoryItem { Name = "soap" }],
        };
        var own = new NPCData { Name = "anna", Items = [new InventoryItem { Name = "letter" }] };

        var person = house.Person("anna", data: own);
        Assert.Equal(1, person.m_PersonalItems.UnitsOf("bread"));
        Assert.Equal(1, person.m_PersonalItems.UnitsOf("soap"));
        Assert.Equal(1, person.m_PersonalItems.UnitsOf("letter"));

        // The new record brings no items, which tells the two sources apart: bread came from the
        // settings and stays at 1, while letter came from the old record and drops to 0.
        person.ChangeNPCData(new NPCData { Name = "anna_later" });
        Assert.Equal(1, person.m_PersonalItems.UnitsOf("bread"));
        Assert.Equal(0, person.m_PersonalItems.UnitsOf("letter"));
    }

    [Fact]
    public void A_person_removed_in_a_doorway_lets_the_door_close()
    {
        using var house = new Household();
        var frame = house.Game.Object("doorway");
        frame.Position = new Vector3(8, 3, 1.5f);
        frame.Tag = "Door";
        var leaf = house.Game.Object("leaf");
        leaf.SetParent(frame);
        var door = (Door)frame.AddComponent(new Door { DoorMesh = leaf });
        var doorway = (Collider)frame.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 2, 1), IsTrigger = true });
        var person = house.Person("anna");
        person.ApplyAction(house.Action("errand", 2, "sofa_left"));
        house.Frames(3);
        Assert.True(person.IsKeepGoing());

        // Called by hand, so the test does not depend on the walk to the errand leading through
        // this doorway.
        person.OnTriggerEnter(doorway);
        house.Seconds(1);
        Assert.True(door.IsSwung);

        // The test sends no matching exit call, so the removal alone has to release the door.
        person.Object.Destroy();
        house.Seconds(1);
        Assert.False(door.IsSwung);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_mood_thought_holds_an_active_person_for_a_while_and_an_inactive_one_not_at_all(bool active)
    {
        using var house = new Household();
        var person = house.Person("anna", tune: p => p.SpriteMoodGood = new Picture { Name = "smile" });
        if (!active)
        {
            person.Object.SetActive(false);
        }

        person.ChangeMood(10);
        Assert.Equal(10, person.Stats.Mood);
        Assert.Equal(active, person.IsPaused());

        // Changes nothing for the person that stayed active. For the other it shows that no pause
        // was kept from the time it was off, and that its agent works again.
        person.Object.SetActive(true);
        house.Seconds(5);
        Assert.False(person.IsPaused());
        Assert.True(person.Object.GetComponent<NavAgent>()!.IsActiveAndEnabled);
    }
}
