using System.Collections;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Navigation;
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

    /// <summary>
    /// People a game can be given when its scenes lack them: a record's name and the template its person is made
    /// from. None by default.
    /// </summary>
    public Dictionary<string, string> PersonTemplates { get; init; } = new();

    /// <summary>
    /// Hands the callback, a frame later, the first person of the loaded scenes for each record; a record without one
    /// whose person has a template in <see cref="PersonTemplates"/> gets a new person, made among those who moved
    /// out and standing at the way out of the block. Nothing in the game calls it yet.
    /// </summary>
    public IEnumerator LoadNpcFromFile(NPCData[] records, Action<Npc[]>? callback)
    {
        var found = new List<Npc>();
        var missing = new List<NPCData>();
        var people = Misc.GetAllObjectsInScene<Npc>();
        foreach (var record in records)
        {
            if (FirstOf(people, record) is { } npc)
            {
                found.Add(npc);
            }
            else
            {
                missing.Add(record);
            }
        }

        yield return null;

        var content = World.GetService<ContentLibrary>();
        foreach (var record in missing)
        {
            if (PersonTemplates.TryGetValue(record.Name, out var name) && content?.Template(name) is { } template
                && World.FindByName(Npc.RecentNpcsName, includeInactive: true) is { } recent)
            {
                World.Log.Info("Bundle path: " + name);
                var person = template.Copy(recent);
                person.Position = World.FindByName("go_out", includeInactive: true)?.Position ?? recent.Position;
                if (person.GetComponent<NavAgent>() is { } agent)
                {
                    // Placed by hand: the agent starts again from where the person now stands.
                    agent.Enabled = false;
                    agent.Enabled = true;
                }

                if (person.GetComponent<Npc>() is { } npc)
                {
                    found.Add(npc);
                }
            }
            else
            {
                World.Log.Warning("Can't load bundle for " + record.Name);
            }
        }

        callback?.Invoke(found.ToArray());
    }

    private static Npc? FirstOf(List<Npc> people, NPCData record)
    {
        foreach (var npc in people)
        {
            if (Equals(npc.Data, record))
            {
                return npc;
            }
        }

        return null;
    }

    /// <summary>
    /// Removes a person from the game for good, at the end of this frame. The content library keeps every asset for
    /// the whole game and has nothing to release after it.
    /// </summary>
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
