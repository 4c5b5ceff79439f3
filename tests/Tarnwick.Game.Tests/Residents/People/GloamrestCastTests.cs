using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>
/// The people of the Gloamrest chapter against the real house in Eel Quay, as the block's cast is against the block:
/// each lives in the flat the house gives them, does what they do at places it has, leaves it on an errand every day
/// and talks in nodes the scripts have.
/// </summary>
public sealed class GloamrestCastTests : IClassFixture<GloamrestCastTests.RealHouse>
{
    private readonly RealHouse m_House;

    public GloamrestCastTests(RealHouse house) => m_House = house;

    /// <summary>Who lives where in the house (the flat's number); Madam Loof visits.</summary>
    public static TheoryData<string, int> Homes => new()
    {
        { "gossel_marit", 2 }, { "brakel_teun", 3 }, { "kempe_dorus", 4 }, { "vroom_nel", 5 },
        { "Fat_Dealer_dlc", -1 },
    };

    /// <summary>Voices heard on the house's telephone only.</summary>
    public static readonly string[] Voices = ["registrar_gloam"];

    [Theory]
    [MemberData(nameof(Homes))]
    public void Each_person_lives_in_their_flat_does_everything_at_a_place_of_it_and_leaves_it_every_day(string record, int flat)
    {
        var npc = m_House.InScene(record);
        Assert.True(npc.Settler && npc.Object.ActiveInHierarchy, $"{record} is not in the house");
        Assert.Equal(flat < 0 ? null : flat, npc.apartment?.number);

        var person = m_House.Person(record);
        var places = m_House.PlacesOf(flat);
        foreach (var action in CastTests.Repertoire(m_House, person))
        {
            if (action.WayPoints.Length > 0)
            {
                var wanted = CastTests.Names(m_House.World, action);
                Assert.True(wanted.Overlaps(places), $"{record} in flat {flat}: {action.Name} wants [{string.Join(", ", wanted)}], which it has not");
            }
        }

        var shared = m_House.PlacesOf(-1);
        Assert.Contains(person.Job!.Timetable, action => action is { WayPoints.Length: > 0 } && shared.IsSupersetOf(CastTests.Names(m_House.World, action)));
        Assert.True(m_House.Titles.Contains(person.defaultDialog), $"{record}: no node {person.defaultDialog}");
        Assert.True(m_House.Titles.Contains(person.offenceDialog), $"{record}: no node {person.offenceDialog}");
    }

    /// <summary>The real game at the house in Eel Quay, once for all the cases.</summary>
    public sealed class RealHouse : CastTests.RealBlock
    {
        public RealHouse()
            : base("house_gloamrest")
        {
        }
    }
}
