using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Rent;

/// <summary>
/// The rent ads of the block: the households the story offers, in the order it offered them. It finds a household's
/// people in the scene, lets a flat to them, saves the ads, and removes people who leave the game for good.
/// </summary>
public sealed partial class NPCRespawnController : BehaviourSingleton<NPCRespawnController>, SaveLoadHandler
{
    private readonly List<NpcAd> m_NpcAds = new();

    /// <summary>The ads, oldest first.</summary>
    public IReadOnlyList<NpcAd> ads => m_NpcAds;

    /// <summary>
    /// The households the block's advertisement has brought when a game begins, before the story offers more; a
    /// loaded game has its own ads instead.
    /// </summary>
    public List<NPCData[]> Offered { get; init; } = new();

    /// <summary>Offers a household; the same household may be offered twice.</summary>
    public NpcAd AddToList(NPCData[] records)
    {
        var ad = new NpcAd(records);
        m_NpcAds.Add(ad);
        return ad;
    }

    /// <summary>Takes that ad off the list.</summary>
    public void RemFromList(NpcAd ad) => m_NpcAds.Remove(ad);

    /// <summary>Takes off every ad whose people are all among the records (an ad of nobody too).</summary>
    public void RemFromList(NPCData[] records)
    {
        for (var i = m_NpcAds.Count - 1; i >= 0; i--)
        {
            if (AllAmong(m_NpcAds[i].Data, records))
            {
                m_NpcAds.RemoveAt(i);
            }
        }
    }

    /// <summary>Hands the callback, at once, every person of the loaded scenes (inactive ones too) of those records.</summary>
    public void LoadNpcBundles(NPCData[] records, Action<Npc[]>? callback)
    {
        if (callback is null)
        {
            return;
        }

        var found = new List<Npc>();
        foreach (var npc in Misc.GetAllObjectsInScene<Npc>())
        {
            if (Contains(records, npc.Data))
            {
                found.Add(npc);
            }
        }

        callback(found.ToArray());
    }

    /// <summary>Removes a person from the game for good, at the end of this frame.</summary>
    public static void DestroyNpc(Npc npc)
    {
        if (npc.IsAlive)
        {
            npc.Object.Destroy();
        }
    }

    /// <summary>
    /// The people of the ad who can move in: those of its records who are in the loaded scenes (inactive ones too), not
    /// already living in a flat, neither dead nor taken away; each once.
    /// </summary>
    public void FindHousehold(NpcAd ad, List<Npc> into)
    {
        into.Clear();
        foreach (var npc in Misc.GetAllObjectsInScene<Npc>())
        {
            if (ad.Lists(npc.Data) && npc.apartment is null && !npc.Dead && !npc.Arrest && !into.Contains(npc))
            {
                into.Add(npc);
            }
        }
    }

    /// <summary>Whether letting a flat to the ad would bring anybody.</summary>
    public bool CanHouse(NpcAd ad)
    {
        var household = new List<Npc>();
        FindHousehold(ad, household);
        return household.Count > 0;
    }

    /// <summary>
    /// Lets the flat to the ad's household: the ad leaves the list, is marked rented, and its people move in and come by
    /// bus. An ad that would bring nobody (its people are gone, or already live here) is not used up: it stays, and
    /// false is the answer.
    /// </summary>
    public bool RentTo(NpcAd ad, Apartment apartment)
    {
        var household = new List<Npc>();
        FindHousehold(ad, household);
        if (household.Count == 0)
        {
            World.Log.Warning($"NPCRespawnController: nobody of {ad} can move into {apartment.Object.Path}; the ad stays.");
            return false;
        }

        RemFromList(ad);
        ad.rented = true;
        apartment.Rent(household);
        return true;
    }

    protected override void Awake() => SaveLoadManager.Handle(this);

    protected override void Start()
    {
        foreach (var household in Offered)
        {
            AddToList(household);
        }
    }

    private static bool AllAmong(NPCData[] data, NPCData[] records)
    {
        foreach (var record in data)
        {
            if (!Contains(records, record))
            {
                return false;
            }
        }

        return true;
    }

    private static bool Contains(NPCData[] records, NPCData? record)
    {
        if (record is null)
        {
            return false;
        }

        foreach (var each in records)
        {
            if (each is not null && each.Equals(record))
            {
                return true;
            }
        }

        return false;
    }
}
