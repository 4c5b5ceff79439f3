using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Rent;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Testing;

/// <summary>The block with every flat let: the households of the advertisement moved into the flats left empty.</summary>
public static class FullHouse
{
    /// <summary>
    /// Mends every derelict flat (the repair as it runs, without its price) and lets every empty one to a household
    /// of the advertisement, as the rent window does; <paramref name="moved"/> hears of each newcomer with the place it
    /// stood at before. Returns everybody who lives in the block then.
    /// </summary>
    public static List<Npc> LetEveryFlat(GameHarness game, Action<Npc, Vector3>? moved = null)
    {
        var ads = NPCRespawnController.instance ?? throw new InvalidOperationException("The block has no rent ads.");
        var households = Households(game);
        foreach (var flat in Apartment.GetAllApartments())
        {
            if (flat.rented || flat.number <= 0 || flat.number >= 10 || households.Count == 0)
            {
                continue;
            }

            if (!flat.repaired)
            {
                flat.Repair(1);
                game.Seconds(1.5f);
            }

            var ad = ads.AddToList(households[0]);
            households.RemoveAt(0);
            var waiting = new List<(Npc Npc, Vector3 At)>();
            foreach (var record in ad.Data)
            {
                var npc = Find(game, record.Name);
                waiting.Add((npc, npc.Object.Position));
            }

            if (!flat.CanRent || !ads.RentTo(ad, flat))
            {
                throw new InvalidOperationException($"{ad} could not move into flat {flat.number}.");
            }

            foreach (var (npc, at) in waiting)
            {
                moved?.Invoke(npc, at);
            }
        }

        return new List<Npc>(Apartment.GetAllRoomers());
    }

    /// <summary>The person of a record, active or not.</summary>
    public static Npc Find(GameHarness game, string record)
    {
        foreach (var npc in game.World.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (npc.Data?.Name == record)
            {
                return npc;
            }
        }

        throw new InvalidOperationException($"Nobody of the record {record} is in the block.");
    }

    // The people waiting off the street, by household: records of one household share the part of their names before
    // the underscore (veer_lio, veer_tamsin).
    private static List<NPCData[]> Households(GameHarness game)
    {
        var arrivals = game.World.FindByName("arrivals", includeInactive: true) ?? throw new InvalidOperationException("The block has no arrivals.");
        var households = new List<NPCData[]>();
        foreach (var person in arrivals.Children)
        {
            if (person.GetComponent<Npc>()?.Data is not { } data)
            {
                continue;
            }

            var index = households.FindIndex(h => Family(h[0]) == Family(data));
            if (index < 0)
            {
                households.Add([data]);
            }
            else
            {
                households[index] = [.. households[index], data];
            }
        }

        return households;
    }

    private static string Family(NPCData data)
    {
        var underscore = data.Name.IndexOf('_', StringComparison.Ordinal);
        return underscore < 0 ? data.Name : data.Name[..underscore];
    }
}
