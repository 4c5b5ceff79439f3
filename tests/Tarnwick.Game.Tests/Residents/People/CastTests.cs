using Tarnwick.Engine.Content;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>
/// The people of the block as the content writes them, against the real block: whatever a person does happens at a
/// place their flat or the street has, they leave home on some errand every day, and their conversations exist.
/// </summary>
public sealed class CastTests : IClassFixture<CastTests.RealBlock>
{
    private readonly RealBlock m_Block;

    public CastTests(RealBlock block) => m_Block = block;

    /// <summary>Who lives where (the flat's number); the households of the advertisement may take either empty flat.</summary>
    public static TheoryData<string, int[]> Homes => new()
    {
        { "hedda", [0] }, { "joss", [0] }, { "pim", [0] },
        { "dekker_ruud", [1] }, { "dekker_saskia", [1] }, { "dekker_lenart", [1] },
        { "disgasting", [2] },
        { "sool", [3] }, { "minister", [3] },
        { "dorn_vesna", [5] }, { "dorn_ilka", [5] },
        { "last_landlord", [7] },
        { "tench", [4, 6] }, { "quill", [4, 6] }, { "veer_lio", [4, 6] }, { "veer_tamsin", [4, 6] },
        { "haan", [4, 6] }, { "kroll", [4, 6] },
        { "Fat_Dealer", [] },
    };

    [Theory]
    [MemberData(nameof(Homes))]
    public void The_block_holds_each_person_in_their_flat_or_waiting_for_one(string record, int[] flats)
    {
        var npc = m_Block.InScene(record);
        if (flats.Length == 1)
        {
            Assert.True(npc.Settler && npc.Object.ActiveInHierarchy, $"{record} does not live in the block");
            Assert.Equal(flats[0], npc.apartment?.number);
        }
        else if (flats.Length == 0)
        {
            Assert.True(npc.Settler && npc.apartment is null, $"{record} should visit, not live here");
        }
        else
        {
            Assert.False(npc.Object.ActiveSelf, $"{record} should wait for a flat");
        }
    }
    /// <summary>The police and the doctors: they come by car to work and live nowhere.</summary>
    private static readonly string[] Services = ["crake", "fenn", "brack", "sallow", "mott"];

    /// <summary>Voices heard in conversations only, on the telephone: they are never in the block.</summary>
    private static readonly string[] Voices = ["voss"];

    /// <summary>Records a person of the block takes over during the story (a step's change_npc_data): not in the block.</summary>
    private static readonly string[] Changes = ["sool_second"];

    [Fact]
    public void Every_person_of_the_content_has_a_home_in_the_table()
    {
        var listed = new HashSet<string>(Services);
        listed.UnionWith(Voices);
        listed.UnionWith(Changes);
        foreach (var row in Homes)
        {
            listed.Add((string)row[0]);
        }

        foreach (var row in GloamrestCastTests.Homes)
        {
            listed.Add((string)row[0]);
        }

        listed.UnionWith(GloamrestCastTests.Voices);

        foreach (var person in m_Block.Content.Assets<NPCData>())
        {
            Assert.True(listed.Remove(person.Name), $"{person.Name} has no home in the table");
        }

        Assert.True(listed.Count == 0, "no record for " + string.Join(", ", listed));
    }

    [Theory]
    [MemberData(nameof(Homes))]
    public void Everything_a_person_does_has_a_place_in_every_flat_they_may_live_in(string record, int[] flats)
    {
        var person = m_Block.Person(record);
        var homes = flats.Length == 0 ? [-1] : flats;
        foreach (var flat in homes)
        {
            var places = m_Block.PlacesOf(flat);
            foreach (var action in Repertoire(m_Block, person))
            {
                if (action.WayPoints.Length == 0)
                {
                    continue;
                }

                var wanted = Names(m_Block.World, action);
                Assert.True(wanted.Overlaps(places), $"{record} in flat {flat}: {action.Name} wants [{string.Join(", ", wanted)}], which it has not");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Homes))]
    public void Every_person_leaves_home_on_an_errand_of_their_timetable(string record, int[] flats)
    {
        var person = m_Block.Person(record);
        var shared = m_Block.PlacesOf(-1);
        var errand = false;
        foreach (var action in person.Job!.Timetable)
        {
            // An errand names shared places only, so it cannot be done at home; visits to a neighbour count.
            if (action is { WayPoints.Length: > 0 } && shared.IsSupersetOf(Names(m_Block.World, action)))
            {
                errand = true;
            }
        }

        Assert.True(errand, $"{record} (flats {string.Join(", ", flats)}) never leaves home");
    }

    [Theory]
    [MemberData(nameof(Homes))]
    public void A_person_talks_and_catches_a_trespasser_in_nodes_the_scripts_have(string record, int[] flats)
    {
        _ = flats;
        var person = m_Block.Person(record);
        Assert.True(m_Block.Titles.Contains(person.defaultDialog), $"{record}: no node {person.defaultDialog}");
        Assert.True(m_Block.Titles.Contains(person.offenceDialog), $"{record}: no node {person.offenceDialog}");
    }

    internal static IEnumerable<NPCAction> Repertoire(RealBlock block, NPCData person)
    {
        foreach (var action in person.Job!.Timetable)
        {
            if (action is not null)
            {
                yield return action;
            }
        }

        var actions = block.InScene(person.Name).ActionsList ?? throw new InvalidOperationException($"{person.Name} has no repertoire");
        foreach (var action in actions.UsualActions)
        {
            if (action is not null)
            {
                yield return action;
            }
        }

        foreach (var social in actions.SocialActions)
        {
            if (social is null)
            {
                continue;
            }

            yield return social;
            if (social.SocialAction is { } part)
            {
                yield return part;
            }
        }
    }

    internal static HashSet<string> Names(World world, NPCAction action)
    {
        var names = new HashSet<string>();
        var points = new List<WayPoint>();
        foreach (var template in action.WayPoints)
        {
            points.Clear();
            world.TemplateObject(template!).GetComponentsInChildren(points, includeInactive: true);
            foreach (var point in points)
            {
                names.Add(point.Object.Name);
            }
        }

        return names;
    }

    /// <summary>The real game at the block (or another house of people), once for all the cases.</summary>
    public class RealBlock : IDisposable
    {
        private readonly GameHarness m_Game;

        public RealBlock()
            : this("block")
        {
        }

        protected RealBlock(string scene)
        {
            m_Game = new GameHarness(scene);
            Content = World.GetService<ContentLibrary>()!;
            var titles = new HashSet<string>();
            foreach (var script in Content.Assets<DialogueScript>())
            {
                foreach (var title in DialogueCompiler.Compile(script.Text, script.File).Program.Nodes.Keys)
                {
                    titles.Add(title);
                }
            }

            Titles = titles;
        }

        public World World => m_Game.World;

        public ContentLibrary Content { get; }

        public IReadOnlySet<string> Titles { get; }

        public NPCData Person(string record) => Content.Asset<NPCData>(record) ?? throw new ArgumentException(record);

        /// <summary>The person of the scene with that record, active or waiting.</summary>
        public Npc InScene(string record)
        {
            foreach (var npc in World.FindObjectsOfType<Npc>(includeInactive: true))
            {
                if (npc.Data?.Name == record)
                {
                    return npc;
                }
            }

            throw new ArgumentException($"nobody in the block is {record}");
        }

        /// <summary>The names of the places in a flat (its number) and of the shared ones; -1 for the shared ones alone.</summary>
        public HashSet<string> PlacesOf(int flat)
        {
            var names = new HashSet<string>();
            var points = new List<WayPoint>();
            World.FindByName("GlobalWaypoints")!.GetComponentsInChildren(points);
            if (flat >= 0)
            {
                World.FindByName($"apartment_0{flat}")!.GetComponentsInChildren(points, includeInactive: true);
            }

            foreach (var point in points)
            {
                names.Add(point.Object.Name);
            }

            return names;
        }

        public void Dispose()
        {
            m_Game.Dispose();
            GC.SuppressFinalize(this);
        }
    }
}
