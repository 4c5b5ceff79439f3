using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>The full block at night: whoever sleeps in a bed lies in it, not in the air of the room before it.</summary>
public sealed class BlockSleepersTests
{
    [Fact]
    public void At_night_every_sleeper_lies_on_the_bed_behind_the_place_it_walked_to()
    {
        using var game = new GameHarness("block");
        var people = FullHouse.LetEveryFlat(game);
        var clock = TimeManager.instance!;
        clock.Ticks = clock.DateTime.Date.AddHours(21.8).Ticks;
        clock.SpeedUp(true);
        var late = clock.DateTime.Date.AddHours(23.9);
        for (var i = 0; i < 4000 && clock.DateTime < late; i++)
        {
            game.Frames(1);
        }

        clock.SpeedUp(false);
        game.Seconds(1);
        WaitForSleepers(game, people);
        if (DarkZoneRenderer.instance is { } dark)
        {
            dark.Enable(false);
        }

        foreach (var flat in Apartment.GetAllApartments())
        {
            if (flat.number is >= 0 and < 10)
            {
                Frame(game, $"sleepers-flat-{flat.number}", flat.Object.Position + new Vector3(-0.2f, -0.2f, 0), 6.4f, 3.4f);
            }
        }

        // Someone whose evening ran late sets off to bed only now, between the frames of the pictures.
        WaitForSleepers(game, people);

        // In the bed, behind the strip of floor where people walk (that ends 1.1 deep), and up off the floor in it.
        var sleepers = 0;
        foreach (var npc in people)
        {
            if (npc.CurrentAction?.Action is Npc.NPCActions.Sleep or Npc.NPCActions.SleepFloor && npc.Target?.GetComponent<WayPoint>() is { Object.Name: "bed" } place)
            {
                sleepers++;
                Assert.True(place.IsResting, $"{npc.Data?.Name} lies at {place.Object.Path}");
                var body = Figure(npc).Position - place.Object.Parent!.Position;
                Assert.True(body.Z > 1.1f, $"{npc.Data?.Name} lies {body.Z} deep in the room, before the furniture");
            }
        }

        Assert.True(sleepers > 6, $"{sleepers} sleep in beds");

        // The Marls each lie in a place of their own, whichever of them went to bed first: Joss on the upper bunk,
        // Pim on the lower, Hedda on her pallet on the floor.
        SceneObject Marl(string name) => Figure(people.Single(npc => npc.Data?.Name == name));
        var (joss, pim, hedda) = (Marl("joss").Position.Y, Marl("pim").Position.Y, Marl("hedda").Position.Y);
        Assert.True(joss > pim && pim > hedda, $"joss lies at {joss}, pim at {pim}, hedda at {hedda}");

        // Each within the length of what he lies on, as both are drawn (a limb's picture leaves a little clear round
        // it): the children between the bunks' posts, not out over their ends; Hedda between the walls of her room.
        var marls = Apartment.GetAllApartments().Single(flat => flat.number == 0).Object;
        var bunks = Drawn(marls.Find("furniture/outer/bunks")!);
        var room = marls.Find("living")!.Position.X;
        foreach (var (name, from, to) in new[] { ("joss", bunks.Min.X, bunks.Max.X), ("pim", bunks.Min.X, bunks.Max.X), ("hedda", room, room + 3) })
        {
            var body = Drawn(Marl(name));
            Assert.True(body.Min.X > from - 0.1f && body.Max.X < to + 0.1f, $"{name} lies from {body.Min.X} to {body.Max.X}, on a bed from {from} to {to}");
        }

        // Morning: everybody is up and stands on his own feet again.
        clock.SpeedUp(true);
        // The morning after that night, though the frames above may have crossed midnight: a day later the post's
        // first bill falls due and its window holds the clock.
        var morning = late.Date.AddDays(1).AddHours(8);
        for (var i = 0; i < 4000 && clock.DateTime < morning; i++)
        {
            game.Frames(1);
        }

        foreach (var npc in people)
        {
            // Whoever reads on a bed in the morning rests on it as a sleeper does.
            if (npc.CurrentAction?.Action is not Npc.NPCActions.Sleep && npc.Target?.GetComponent<WayPoint>() is not { IsResting: true })
            {
                Assert.Equal(Vector3.Zero, Figure(npc).LocalPosition);
            }
        }
    }

    // A sleeper still taking the last steps to the bed lies down when it gets there and its pose is shown, seconds
    // later. One that never lies down is still standing when the frames run out.
    private static void WaitForSleepers(GameHarness game, List<Npc> people)
    {
        for (var i = 0; i < 600 && people.Exists(NotYetInBed); i++)
        {
            game.Frames(1);
        }
    }

    private static bool NotYetInBed(Npc npc) =>
        npc.CurrentAction?.Action is Npc.NPCActions.Sleep or Npc.NPCActions.SleepFloor
        && npc.Target?.GetComponent<WayPoint>() is { Object.Name: "bed", IsResting: false };

    // The corners, in the world, of every picture drawn under the object.
    private static (Vector3 Min, Vector3 Max) Drawn(SceneObject thing)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var renderer in thing.GetComponentsInChildren<PictureRenderer>())
        {
            if (renderer.Picture?.Bounds is not { } area)
            {
                continue;
            }

            foreach (var corner in (Vector2[])[area.Min, area.Max])
            {
                var at = renderer.Object.TransformPoint(new Vector3(corner * renderer.UnitScale, 0));
                (min, max) = (Vector3.Min(min, at), Vector3.Max(max, at));
            }
        }

        return (min, max);
    }

    private static SceneObject Figure(Npc npc) => npc.Object.GetComponentInChildren<Tarnwick.Engine.Animation.Animator>()!.Object;

    private static void Frame(GameHarness game, string name, Vector3 corner, float width, float height)
    {
        var camera = game.World.FindObjectOfType<Camera>()!;
        var controller = RTSCameraController.instance!;
        var was = camera.Object.Position;
        controller.Enabled = false;
        var half = MathF.Tan(camera.FieldOfView * (MathF.PI / 360f));
        var back = MathF.Max(height / 2 / half, width / 2 / (half * 1280 / 720));
        camera.Object.Position = new Vector3(corner.X + (width / 2), corner.Y + (height / 2), -back);
        game.Frames(1).Shot(name);
        camera.Object.Position = was;
        controller.Enabled = true;
    }
}
