/*
 * Builds flat 4 in a running game from a scene written as text, then plays a paid repair and a
 * door swing on it. A test makes its own Stage, looks its objects up by their names in the scene,
 * acts on them and lets Seconds pass before it checks, because repair and door both move with game
 * time. The Shot calls save pictures between the checks; no assertion reads them.
 */
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Core.Money;
using Xunit;

namespace Tarnwick.Game.Tests.Flats;

public sealed class FlatStageTests
{
    // Flat 4 as the block builds it: two rooms of its own art, the ruin of both, and its door to the landing.
    private const string Scene = """
        /camera:
          at: [4.35, 1.55, -6.1]
          Camera: { FieldOfView: 48 }
        /tuning:
          GameSettingsScript: game_settings
          ChaptersSettingsScript: chapters
        /clock: { UniqueId: clock, TimeManager: }
        /funds: { UniqueId: funds, Funds: }
        /apartment_04:
          use: flat
          with: { uid: flat-4, settings: flat_4 }
          /bedroom:
            /floor: { turn: [90, 0, 0], QuadRenderer: { Picture: rooms/flat4_bedroom/floor, Size: [3, 2.5] } }
            /ceiling: { at: [0, 3, 2.5], turn: [-90, 0, 0], QuadRenderer: { Picture: rooms/flat4_bedroom/ceiling, Size: [3, 2.5] } }
            /back_wall: { at: [0, 0, 2.5], QuadRenderer: { Picture: rooms/flat4_bedroom/back_wall, Size: [3, 3] } }
            /left_wall: { turn: [0, -90, 0], QuadRenderer: { Picture: rooms/flat4_bedroom/side_wall, Size: [2.5, 3] } }
          /living:
            at: [3, 0, 0]
            /floor: { turn: [90, 0, 0], QuadRenderer: { Picture: rooms/flat4_living/floor, Size: [3, 2.5] } }
            /ceiling: { at: [0, 3, 2.5], turn: [-90, 0, 0], QuadRenderer: { Picture: rooms/flat4_living/ceiling, Size: [3, 2.5] } }
            /back_wall: { at: [0, 0, 2.5], QuadRenderer: { Picture: rooms/flat4_living/back_wall, Size: [3, 3] } }
            /right_wall: { at: [3, 0, 0], turn: [0, -90, 0], QuadRenderer: { Picture: rooms/flat4_living/side_wall_door, Size: [2.5, 3] } }
          /door: { use: flat_door, with: { uid: flat-4-door, look: -90 }, at: [6, 0, 1] }
          /derelict/bedroom: { use: derelict_room, with: { last: furniture/derelict/bed_frame, last_at: [1.3, 0, 2.1] } }
          /derelict/living: { use: derelict_room, at: [3, 0, 0] }
        """;

    [Fact]
    public void A_derelict_flat_built_from_the_templates_is_repaired_piece_by_piece_for_its_price()
    {
        using var stage = new Stage(Scene);
        var flat = stage.Find<Apartment>("apartment_04");
        var funds = stage.Find<Funds>("funds");
        // The ladder is looked up while it is still hidden, and the same object is then checked
        // before, during and after the work.
        var ladder = flat.RepairWork!.Find("ladder")!;
        var pieces = flat.DerelictPiecesShown();
        Assert.Equal(30, pieces);
        Assert.True(flat.IsBroken);
        Assert.False(ladder.ActiveInHierarchy);
        stage.Shot("flat4-derelict");

        // The balance is read just before the repair, so the check is on the 450 taken and not on
        // the sum the game starts with.
        var money = funds.money;
        Assert.True(flat.TryRepair());
        Assert.Equal(money - 450, funds.money);
        stage.Seconds(6);
        Assert.True(ladder.ActiveInHierarchy);
        // Six seconds in, the work is about half done: of 30 pieces between 10 and 20 still show.
        // The fungi are gone by then while the things left behind remain, so the ruin clears in
        // steps and not at one stroke.
        Assert.InRange(flat.DerelictPiecesShown(), 10, 20);
        Assert.False(flat.Derelict!.Find("bedroom/fungi")!.ActiveSelf);
        Assert.True(flat.Derelict.Find("living/left_behind")!.ActiveSelf);
        stage.Shot("flat4-repairing");

        // This makes 12.5 seconds since the repair was paid for, enough for it to end and for the
        // ladder to be put away.
        stage.Seconds(6.5);
        Assert.True(flat.repaired);
        Assert.Equal(0, flat.DerelictPiecesShown());
        Assert.False(ladder.ActiveInHierarchy);
        stage.Shot("flat4-repaired");
    }

    [Fact]
    public void The_templated_door_swings_into_the_flat_and_shuts_after_its_delay()
    {
        using var stage = new Stage(Scene);
        var door = stage.Find<Door>("door");
        Assert.Same(door, stage.Find<Apartment>("apartment_04").Doors[0]);

        door.Open(-Vector3.UnitX);
        stage.Seconds(0.5);
        Assert.Equal(90, door.LeafAngle, 2);
        // The door stands at x 6 and the point is 0.9 along the leaf, so a leaf swung fully inward
        // has its edge near x 5.1. Swung the other way it would be near 6.9, with the angle still
        // reading 90.
        var tip = door.DoorMesh!.TransformPoint(new Vector3(0, 0, -0.9f));
        Assert.True(tip.X < 5.2f, $"the leaf's edge stands at {tip}, not inside the flat");
        stage.Shot("flat4-door-open");

        door.Close();
        stage.Seconds(1.5);
        Assert.Equal(0, door.LeafAngle);
    }
}
