/*
 * Checks how goods taken in a flat are counted as theft, warned of, fined and confiscated. The
 * tests call InFlat for a fresh scene with the avatar already inside the flat's volume, pass
 * stacks to TakeItem and read the avatar's counters. Order matters: the first theft spends the
 * warning and takes nothing, so a test that needs counted thefts makes one such take beforehand.
 * The names stolen in a visit are forgotten when it ends, while GlobalStolen runs on.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Xunit;

namespace Tarnwick.Game.Tests.Player;

public sealed class TheftTests
{
    /// <summary>The corridor with a flat over x 10 to 16, the avatar standing inside it.</summary>
    private static (PlayerScene Scene, Apartment Flat) InFlat(bool alwaysOpen = false, int stealLimit = 4)
    {
        var scene = new PlayerScene(settings => settings._StealLimit = [stealLimit]);
        var flat = scene.Game.Object("flat").AddComponent(new Apartment { AlwaysOpen = alwaysOpen, m_Settings = new ApartmentSettings { Name = "flat_1" } }) as Apartment;
        // The flat object gets no collider of its own; the visit hangs on this tagged trigger
        // under it. Centre 13 and width 6 give x 10 to 16, which holds the warp target 12.
        var volume = scene.Game.Object("volume");
        volume.SetParent(flat!.Object);
        volume.Tag = Building.Player.ApartmentTag;
        volume.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(13, 1, 1.5f), Size = new Vector3(6, 2, 3) });
        scene.Avatar.Object.AddComponent(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(0.4f, 2, 0.4f) });
        scene.Agent.Warp(new Vector3(12, 0, 1.5f));
        scene.Frames(3);
        Assert.Same(flat, scene.Avatar.CurrentApartment);
        return (scene, flat);
    }

    private static InventoryItem Stack(string name, int price, int count = 5, bool ignoreSteal = false) =>
        new() { Name = name, Price = price, count = count, IgnoreSteal = ignoreSteal };

    [Fact]
    public void The_first_theft_is_only_warned_of_and_each_name_counts_once_a_visit()
    {
        var (scene, flat) = InFlat();
        using var _ = scene;
        scene.Game.Log.Expect("MessageBox");
        var bottle = Stack("bottle", price: 3);

        Assert.False(scene.Avatar.TakeItem(bottle));
        Assert.Equal(5, bottle.count);
        Assert.Equal(0, scene.Avatar.inventory.UnitsOf("bottle"));

        // The warning is spent, so the same call now succeeds. Two units move, leaving 5 - 2 = 3,
        // but the name is already among the visit's stolen ones, so GlobalStolen stays at 1.
        Assert.True(scene.Avatar.TakeItem(bottle));
        Assert.True(scene.Avatar.TakeItem(bottle));
        Assert.Equal(3, bottle.count);
        Assert.Equal(2, scene.Avatar.inventory.UnitsOf("bottle"));
        Assert.Equal(1, scene.Avatar.GlobalStolen);

        // x 4 lies outside the volume. Leaving empties StolenItems, so the bottle taken on the
        // next visit counts afresh and GlobalStolen goes from 1 to 2.
        scene.Agent.Warp(new Vector3(4, 0, 1.5f));
        scene.Frames(3);
        Assert.Null(scene.Avatar.CurrentApartment);
        Assert.Equal(0, scene.Avatar.StolenItems.Count);
        Assert.False(flat.FullAccess, "leaving the flat withdraws its full access");

        scene.Agent.Warp(new Vector3(12, 0, 1.5f));
        scene.Frames(3);
        scene.Avatar.TakeItem(bottle);
        Assert.Equal(2, scene.Avatar.GlobalStolen);
    }

    /// <summary>
    /// Each row lifts theft for one reason: price 0, IgnoreSteal, or an AlwaysOpen flat.
    /// FirstTheftDue still being true shows that the warning was not spent.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(3, true, false)]
    [InlineData(3, false, true)]
    public void Free_things_things_marked_so_and_anything_in_an_open_flat_are_never_theft(int price, bool ignoreSteal, bool alwaysOpen)
    {
        var (scene, _) = InFlat(alwaysOpen);
        using var __ = scene;
        var thing = Stack("thing", price, ignoreSteal: ignoreSteal);
        Assert.True(scene.Avatar.TakeItem(thing));
        Assert.True(scene.Avatar.FirstTheftDue, "no warning was due");
        Assert.Equal(0, scene.Avatar.GlobalStolen);
    }

    [Fact]
    public void The_third_stolen_name_of_a_day_over_a_limit_of_four_brings_a_fine()
    {
        var (scene, _) = InFlat(stealLimit: 4);
        using var __ = scene;
        scene.Game.Log.Expect("MessageBox");
        var fines = 0;
        scene.Avatar.TheftFined += () => fines++;
        var profile = new FakeProfile();
        scene.Game.World.SetService(new PlatformServices { Profile = profile });
        scene.Avatar.AchievementThief = "trophy_12";
        // Uses up the warning, so the names counted are a, b and c: two bring no fine, the third
        // does.
        scene.Avatar.TakeItem(Stack("warned", 1));

        scene.Avatar.TakeItem(Stack("a", 1));
        scene.Avatar.TakeItem(Stack("b", 1));
        Assert.Equal(0, fines);
        scene.Avatar.TakeItem(Stack("c", 1));
        Assert.Equal(1, fines);
        Assert.Equal([("trophy_12", 100.0)], profile.Reports);
        Assert.Equal(1, scene.Avatar.Penalties);
        Assert.Equal(1, scene.Avatar.GlobalPenalties);
        // The fine sets both theft counts back to 0, while the two penalty counts have risen to 1.
        Assert.Equal(0, scene.Avatar.GlobalStolen);
        Assert.Equal(0, scene.Avatar.DailyStolen);
    }

    [Fact]
    public void Confiscation_takes_whole_stacks_of_every_name_stolen_in_the_visit()
    {
        var (scene, _) = InFlat();
        using var __ = scene;
        scene.Game.Log.Expect("MessageBox");
        scene.Avatar.inventory.Add(Stack("bottle", 3), 4);
        scene.Avatar.inventory.Add(Stack("key", 0), 1);
        var bottles = Stack("bottle", 3);
        // The first take is only the warning; the next two add to the 4 held, making 6 bottles.
        // Confiscation goes by name and removes all 6, the 4 he had before included. The key was
        // not stolen and stays.
        scene.Avatar.TakeItem(bottles);
        scene.Avatar.TakeItem(bottles);
        scene.Avatar.TakeItem(bottles);
        scene.Avatar.TakeItem(Stack("ring", 9));

        scene.Avatar.OnDialogCommand("confiscate", []);
        Assert.Equal(0, scene.Avatar.inventory.UnitsOf("bottle"));
        Assert.Equal(0, scene.Avatar.inventory.UnitsOf("ring"));
        Assert.Equal(1, scene.Avatar.inventory.UnitsOf("key"));
        Assert.Equal(0, scene.Avatar.StolenItems.Count);
    }
}
