using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>
/// A game day of the real block with the people of its occupied flats: they get up, go out on their errands and come
/// back, and the scheduler never meets a place it cannot find.
/// </summary>
public sealed class BlockDayTests : IClassFixture<BlockDayTests.Day>
{
    private readonly Day m_Day;

    public BlockDayTests(Day day) => m_Day = day;

    [Theory]
    [InlineData("hedda")]
    [InlineData("joss")]
    [InlineData("pim")]
    [InlineData("dekker_ruud")]
    [InlineData("dekker_saskia")]
    [InlineData("dekker_lenart")]
    [InlineData("disgasting")]
    [InlineData("sool")]
    [InlineData("minister")]
    [InlineData("dorn_vesna")]
    [InlineData("dorn_ilka")]
    [InlineData("last_landlord")]
    public void Through_a_day_a_tenant_gets_up_goes_out_and_comes_home(string record)
    {
        Assert.Empty(m_Day.Errors);
        var person = m_Day.Of(record);
        var done = string.Join(", ", person.Done);
        Assert.True(person.WentOut, $"{record} never left home; did [{done}]");
        Assert.True(person.CameBack, $"{record} never came home; did [{done}]");
        Assert.True(person.Done.Count >= 4, $"{record} did only [{done}]");
    }

    /// <summary>What one person did through the day.</summary>
    public sealed class Diary(Npc npc)
    {
        public Npc Npc { get; } = npc;

        public bool WentOut { get; set; }

        public bool CameBack { get; set; }

        public HashSet<string> Done { get; } = new();
    }

    /// <summary>The real game at the block, run once from half past five to the small hours of the next day.</summary>
    public sealed class Day : IDisposable
    {
        private const float Frame = 0.05f;

        private readonly GameHarness m_Game = new("block");

        private readonly List<Diary> m_Diaries = new();

        public Day()
        {
            var clock = TimeManager.instance!;
            clock.Ticks = clock.DateTime.Date.AddHours(5.5).Ticks;
            foreach (var npc in m_Game.World.FindObjectsOfType<Npc>())
            {
                if (npc.Settler && npc.apartment is not null)
                {
                    m_Diaries.Add(new Diary(npc));
                }
            }

            // A game day is three real minutes.
            for (var frame = 0; frame < 200 / Frame; frame++)
            {
                m_Game.Clock.Advance(Frame);
                m_Game.World.RunFrame();
                foreach (var diary in m_Diaries)
                {
                    var npc = diary.Npc;
                    var away = !npc.IsVisible() || !AtHome(npc);
                    diary.WentOut |= away;
                    diary.CameBack |= diary.WentOut && !away;
                    if (npc.CurrentAction is { } action && npc.Busy)
                    {
                        diary.Done.Add(action.Name);
                    }
                }
            }

            Errors = m_Game.Log.UnexpectedErrors();
        }

        /// <summary>Errors logged through the day.</summary>
        public IReadOnlyList<string> Errors { get; }

        public Diary Of(string record) =>
            m_Diaries.Find(d => d.Npc.Data?.Name == record) ?? throw new ArgumentException($"{record} does not live in the block");

        public void Dispose()
        {
            m_Game.Dispose();
        }

        /// <summary>Whether the person stands inside its flat's two rooms.</summary>
        private static bool AtHome(Npc npc)
        {
            var flat = npc.apartment!.Object.Position;
            var at = npc.Object.Position;
            return at.X >= flat.X && at.X <= flat.X + 6 && at.Y >= flat.Y - 0.5f && at.Y <= flat.Y + 2.5f;
        }
    }
}
