/*
 * Follows a tenancy from renting through coming home to moving out, and the answer to a knock at
 * the door. Rent ties tenant and flat together at once, but belongings are spread and presence is
 * noticed only when the tenant stands inside and frames have run. The tests therefore set
 * positions by hand and step the block before they look. MoveOut undoes the tie one tenant at a
 * time, and the flat is cleared with the last of them.
 */
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

public sealed class RentingTests
{
    [Fact]
    public void Renting_moves_the_tenant_in_withdraws_the_landlords_leave_and_sends_it_home()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        var tuttle = block.Tenant("tuttle", new Vector3(-6, 0, 1), "tuttle_data");
        block.Frames(1);
        // Both flags are raised first, so that finding them down afterwards shows that Rent
        // lowered them.
        flat.FullAccess = true;
        flat.PoliceHere = true;

        flat.Rent([tuttle]);

        Assert.Same(flat, tuttle.apartment);
        Assert.True(tuttle.Settler);
        Assert.True(flat.HasRoomer(tuttle));
        Assert.False(flat.IsEmpty);
        Assert.False(flat.CanRent);
        Assert.False(flat.FullAccess);
        Assert.False(flat.PoliceHere);
        Assert.All(flat.Doors, d => Assert.False(d.FullPermission));
        // With no bus line in the block, the tenant sets out on foot at once.
        Assert.False(tuttle.IsPaused());
        // The action may still be waiting or may already have started, and either will do.
        Assert.True(tuttle.ContainsAction(block.Action("go_home")) || tuttle.CurrentAction?.Name == "go_home");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_tenant_coming_home_spreads_its_belongings_into_the_furniture_or_keeps_them_without_any(bool furnished)
    {
        using var block = People.Block();
        var (flat, wardrobe, bed, box) = People.Flat(block);
        if (!furnished)
        {
            // Hidden furniture must not take belongings, though it is still part of the flat.
            wardrobe.Object.SetActive(false);
            bed.Object.SetActive(false);
        }

        var tuttle = block.Tenant("tuttle", new Vector3(-6, 0, 1), "tuttle_data");
        block.Frames(1);
        tuttle.m_PersonalItems.Add(block.Item("eel_jar"), 2);
        // Read before the move, since the bread comes with the person's data and leaves its
        // pockets on the way in.
        var carried = tuttle.m_PersonalItems.UnitsOf("bread");
        flat.Rent([tuttle]);

        // Position 2 is inside the flat and -6 outside it; the frames let the tenant notice the
        // change.
        tuttle.Object.Position = new Vector3(2, 0, 1);
        block.Frames(2);

        Assert.Same(flat, tuttle.CurrentApatment);
        Assert.Equal(1, flat.Doors[0].Settlers);
        // Count is 2 without furniture because both kinds, the jars and the bread, stay with the
        // tenant.
        Assert.Equal(furnished ? 0 : 2, tuttle.m_PersonalItems.Count);
        Assert.Equal(furnished ? 2 : 0, People.Units("eel_jar", wardrobe, bed));
        Assert.Equal(furnished ? carried : 0, People.Units("bread", wardrobe, bed));
        // The box on the landing takes nothing at this point, even when there is no furniture to
        // use.
        Assert.Equal(0, box.Inventory.Count);

        tuttle.Object.Position = new Vector3(-6, 0, 1);
        block.Frames(2);
        Assert.Null(tuttle.CurrentApatment);
        Assert.Equal(0, flat.Doors[0].Settlers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_tenant_moving_out_leaves_the_flat_empty_its_things_in_the_box_shown_only_after_a_death(bool dead)
    {
        using var block = People.Block();
        var (flat, wardrobe, _, box) = People.Flat(block);
        var recent = block.Core.Game.Object(Npc.RecentNpcsName);
        var tuttle = block.Tenant("tuttle", new Vector3(-6, 0, 1), "tuttle_data");
        var dekker = block.Tenant("dekker", new Vector3(-7, 0, 1), "dekker_data");
        block.Frames(1);
        // Two roomers are needed to tell a tenant leaving from the last one leaving.
        flat.Rent([tuttle, dekker]);
        wardrobe.Inventory.Add(block.Item("bread"), 3);
        flat.m_Blackmail = Flats.Block.Child(flat.Object, "blackmail");
        flat.AddBlackmail(tuttle);
        Assert.True(flat.m_Blackmail.ActiveSelf);
        var movedOut = new List<Npc>();
        tuttle.OnNpcMoveOut += movedOut.Add;
        dekker.OnNpcMoveOut += movedOut.Add;

        // Set before MoveOut, which decides by it whether the box is shown.
        tuttle.Dead = dead;
        tuttle.MoveOut();
        Assert.Null(tuttle.apartment);
        Assert.Same(recent, tuttle.Object.Parent);
        // With one roomer left the flat stays let and repaired; only the blackmail against the one
        // who left goes.
        Assert.False(flat.IsEmpty);
        Assert.True(flat.repaired);
        Assert.False(flat.m_Blackmail.ActiveSelf);

        dekker.Dead = dead;
        dekker.MoveOut();
        // Each departure is announced once, in the order in which they moved out.
        Assert.Equal([tuttle, dekker], movedOut);
        Assert.True(flat.IsEmpty);
        Assert.False(flat.repaired);
        Assert.Empty(Tarnwick.Game.Building.Apartments.Apartment.GetAllRoomers());
        // The three loaves move from the wardrobe to the box, so none are lost or doubled.
        Assert.Equal(3, box.Inventory.UnitsOf("bread"));
        Assert.Equal(0, wardrobe.Inventory.Count);
        Assert.Equal(dead, box.Object.ActiveSelf);
    }

    [Fact]
    public void A_knock_sends_the_adult_at_home_nearest_the_door_and_no_second_one_while_it_goes()
    {
        using var block = People.Block();
        var (flat, _, _, _) = People.Flat(block);
        block.Core.Settings.m_OpenDoorAction = block.Action("open_door");
        var far = block.Tenant("tuttle", new Vector3(1, 0, 1), "tuttle_data");
        var near = block.Tenant("dekker", new Vector3(5, 0, 1), "dekker_data");
        block.Frames(1);
        // The farther tenant is named first, so choosing the first roomer instead of the nearest
        // would fail.
        flat.Rent([far, near]);
        block.Frames(2);

        flat.Doors[0].KnockKnock = true;
        block.Frames(1);
        // The knock is used up within the frame; left standing, it would be answered again.
        Assert.False(flat.Doors[0].KnockKnock);
        Assert.True(flat.IsNpcTryOpenDoor() || near.ContainsAction(block.Action("open_door")));
        Assert.False(far.ContainsAction(block.Action("open_door")));

        // A second knock while the first is being answered must not bring the other tenant to the
        // door.
        flat.Doors[0].KnockKnock = true;
        block.Frames(1);
        Assert.False(far.ContainsAction(block.Action("open_door")));
    }
}
