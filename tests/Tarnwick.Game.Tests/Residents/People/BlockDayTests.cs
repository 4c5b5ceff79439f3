using System.Numerics;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>
/// A game day of the real block with the people of the occupied flats moved in, each with their record and
/// repertoire: they get up, go out on their errands and come back, and the scheduler never meets a place it cannot find.
/// </summary>
public sealed class BlockDayTests
{
    // Who lives where: the record, its repertoire, the flat's number and where in the flat they stand at dawn.
    private static readonly (string Record, string Actions, int Flat, float X)[] Residents =
    [
        ("hedda", "hedda_actions", 0, 3.5f), ("joss", "joss_actions", 0, 0.6f), ("pim", "pim_actions", 0, 1.1f),
        ("dekker_ruud", "dekker_ruud_actions", 1, 2.2f), ("dekker_saskia", "dekker_saskia_actions", 1, 2.6f),
        ("dekker_lenart", "dekker_lenart_actions", 1, 3.8f),
        ("disgasting", "tuttle_actions", 2, 3.8f),
        ("sool", "sool_actions", 3, 4.5f), ("minister", "minister_actions", 3, 4.9f),
        ("dorn_vesna", "dorn_vesna_actions", 5, 2.2f), ("dorn_ilka", "dorn_ilka_actions", 5, 5.7f),
        ("last_landlord", "hobb_actions", 7, 4.1f),
    ];

    private const float Frame = 0.05f;

    [Fact]
    public void Through_a_day_everyone_gets_up_goes_out_and_comes_home()
    {
        using var game = new GameHarness("block");
        var content = game.World.GetService<ContentLibrary>()!;
        var clock = TimeManager.instance!;
        clock.Ticks = clock.DateTime.Date.AddHours(5.5).Ticks;

        var people = new List<Npc>();
        foreach (var (record, actions, flat, x) in Residents)
        {
            people.Add(MoveIn(game.World, content, record, actions, flat, x));
        }

        var wentOut = new bool[people.Count];
        var cameBack = new bool[people.Count];
        var dayDone = new HashSet<string>[people.Count];
        for (var i = 0; i < people.Count; i++)
        {
            dayDone[i] = new HashSet<string>();
        }

        // From half past five to the small hours of the next day: a game day is three real minutes.
        for (var frame = 0; frame < 200 / Frame; frame++)
        {
            game.Clock.Advance(Frame);
            game.World.RunFrame();
            for (var i = 0; i < people.Count; i++)
            {
                var npc = people[i];
                var away = !npc.IsVisible() || !AtHome(npc);
                wentOut[i] |= away;
                cameBack[i] |= wentOut[i] && !away;
                if (npc.CurrentAction is { } action && npc.Busy)
                {
                    dayDone[i].Add(action.Name);
                }
            }
        }

        Assert.Empty(game.Log.UnexpectedErrors());
        for (var i = 0; i < people.Count; i++)
        {
            var name = Residents[i].Record;
            Assert.True(wentOut[i], $"{name} never left home; did [{string.Join(", ", dayDone[i])}]");
            Assert.True(cameBack[i], $"{name} never came home; did [{string.Join(", ", dayDone[i])}]");
            Assert.True(dayDone[i].Count >= 4, $"{name} did only [{string.Join(", ", dayDone[i])}]");
        }

        // The game's end destroys people in the middle of their actions, and ending one asks the figure, no longer
        // active, for its sound source.
        game.Log.Expect("has no Audio Soure");
    }

    /// <summary>Whether the person stands inside its flat's two rooms.</summary>
    private static bool AtHome(Npc npc)
    {
        var flat = npc.apartment!.Object.Position;
        var at = npc.Object.Position;
        return at.X >= flat.X && at.X <= flat.X + 6 && at.Y >= flat.Y - 0.5f && at.Y <= flat.Y + 2.5f;
    }

    /// <summary>A person of the block as the scene holds one: under its flat, on its floor, with an anchor above it.</summary>
    private static Npc MoveIn(World world, ContentLibrary content, string record, string actions, int flat, float x)
    {
        var home = world.FindByName($"apartment_0{flat}")!;
        var body = world.CreateObject(record, home.Scene);
        body.SetParent(home);
        body.Tag = "NPC";
        body.Position = home.Position + new Vector3(x, 0, 0.7f);
        body.AddComponent(new NavAgent { Speed = 1.4f });
        body.AddComponent<AudioSource>();
        body.AddComponent(new BoxCollider { Center = new Vector3(0, 1.05f, 0), Size = new Vector3(0.4f, 1.9f, 0.4f) });
        var anchor = world.CreateObject("anchor", home.Scene);
        anchor.SetParent(body);
        anchor.Position = body.Position + new Vector3(0, 2.2f, 0);
        var npc = new Npc
        {
            Data = content.Asset<NPCData>(record),
            ActionsList = content.Asset<NPCActionsData>(actions),
            Anchor = anchor,
            Settler = true,
        };
        body.AddComponent(npc);
        return npc;
    }
}
