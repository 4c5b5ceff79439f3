using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Building.Apartments;

// The flat's side of its tenants: who lives here, moving in and out, who answers the door, and the blackmail marker.
public sealed partial class Apartment
{
    private readonly List<Npc> m_Roomers = new();
    private readonly List<Npc> m_Blackmails = new();

    /// <summary>A copy of the flat's tenants.</summary>
    public Npc[] roomers => [.. m_Roomers];

    /// <summary>The flat's tenants, for callers that only read them (no copy).</summary>
    public IReadOnlyList<Npc> Roomers => m_Roomers;

    /// <summary>Whether the person lives here.</summary>
    public bool HasRoomer(Npc npc) => m_Roomers.Contains(npc);

    /// <summary>Every tenant of every flat, each once, in flat order.</summary>
    public static Npc[] GetAllRoomers()
    {
        var all = new List<Npc>();
        foreach (var flat in GetAllApartments())
        {
            foreach (var roomer in flat.m_Roomers)
            {
                if (!all.Contains(roomer))
                {
                    all.Add(roomer);
                }
            }
        }

        return [.. all];
    }

    /// <summary>Moves a group of new tenants in: the landlord's leave ends, and each of them sets out for home.</summary>
    public void Rent(IReadOnlyList<Npc> npcs)
    {
        foreach (var door in Doors)
        {
            door.FullPermission = false;
        }

        FullAccess = false;
        m_PoliceHere = false;
        foreach (var npc in npcs)
        {
            if (!m_Roomers.Contains(npc))
            {
                m_Roomers.Add(npc);
            }
        }

        foreach (var npc in npcs)
        {
            npc.OnRent(this);
        }

        FullAccess = false;
        UpdateState();
        foreach (var npc in npcs)
        {
            TellRented(npc);
        }
    }

    /// <summary>Takes a person in at once, as a tenant already at home; the flat counts as repaired from then on.</summary>
    public void ForceRent(Npc npc, bool moveInAction)
    {
        if (m_Roomers.Contains(npc))
        {
            return;
        }

        if (Object.Parent is { } parent && npc.Object.Parent != parent)
        {
            var position = npc.Object.Position;
            npc.Object.SetParent(parent);
            npc.Object.Position = position;
        }

        m_Roomers.Add(npc);
        m_Repaired = true;
        FullAccess = false;
        UpdateState();
        if (moveInAction)
        {
            TellRented(npc);
        }
    }

    /// <summary>Drops a person from the tenants with no other effect: a loaded record says it no longer lives here.</summary>
    public void ForgetRoomer(Npc npc) => m_Roomers.Remove(npc);

    /// <summary>Appends a tenant with no other effect.</summary>
    public void AddNpc(Npc npc) => m_Roomers.Add(npc);

    /// <summary>A tenant leaves; the last one out leaves the flat emptied and derelict.</summary>
    public void RemoveNpc(Npc npc)
    {
        m_Roomers.Remove(npc);
        m_BoundedNpcs.Remove(npc.Object);
        if (AlwaysRented)
        {
            return;
        }

        if (m_Roomers.Count == 0)
        {
            PropsOut(npc.Dead || npc.Arrest);
            TellEmptied();
        }
    }

    /// <summary>Sends the tenants away: the only one moves out, or the first of several takes the others along.</summary>
    public void MoveOut()
    {
        var settings = GameSettings.Get(World);
        switch (m_Roomers.Count)
        {
            case 0:
                World.Log.Error($"Apartment has no roomers ({Object.Path})");
                break;
            case 1:
                Force(m_Roomers[0], settings.m_MoveOutAction);
                break;
            default:
                Force(m_Roomers[0], settings.m_MoveOutSocialAction);
                break;
        }
    }

    /// <summary>A tenant standing in the flat is on its way to open the door.</summary>
    public bool IsNpcTryOpenDoor()
    {
        var open = GameSettings.Get(World).m_OpenDoorAction;
        if (open is null)
        {
            return false;
        }

        foreach (var roomer in m_Roomers)
        {
            if (roomer.CurrentApatment == this && roomer.CurrentAction is { } current && current.Name == open.Name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The tenant who answers the door or meets the intruder: of those at home and free, an adult before a child and a
    /// child before an animal, then the one nearest to the first door.
    /// </summary>
    public Npc? GetTheRoomerNearestToTheDoor()
    {
        if (Doors.Length == 0)
        {
            return null;
        }

        var door = Doors[0].Object.Position;
        Npc? best = null;
        var bestKind = int.MaxValue;
        var bestDistance = float.MaxValue;
        foreach (var roomer in m_Roomers)
        {
            if (roomer.CurrentApatment != this || !roomer.IsAvailable())
            {
                continue;
            }

            var kind = (int)(roomer.Data?.NpcKind ?? NPCData.NPCKind.Adult);
            var distance = Vector3.DistanceSquared(roomer.Object.Position, door);
            if (kind < bestKind || (kind == bestKind && distance < bestDistance))
            {
                best = roomer;
                bestKind = kind;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>
    /// A person coming in finds what the landlord stole: puzzled first, then it searches each robbed piece of furniture
    /// in the order of the thefts. False when nothing is missing.
    /// </summary>
    public bool CheckLost(Npc npc)
    {
        if (SomethingLost.Count == 0)
        {
            return false;
        }

        var settings = GameSettings.Get(World);
        if (settings.m_What is { } what)
        {
            npc.ForceApplyAction(what, null, null, () => SearchNextLost(npc));
        }

        return true;
    }

    private void SearchNextLost(Npc npc)
    {
        if (SomethingLost.Count == 0 || !npc.IsAlive || GameSettings.Get(World).m_SearchSomething is not { } search)
        {
            return;
        }

        var prop = SomethingLost[0];
        SomethingLost.RemoveAt(0);
        var waypoint = prop.IsAlive ? npc.NearestWaypointUnder(prop.Object) : null;
        npc.ApplyAction(search, waypoint, null, () => SearchNextLost(npc));
    }

    // The answer to a knock: one tenant at home goes to open, unless one is on the way already. The action brings its
    // own place, the flat's front door; given none here, it is also saved with the tenant like any other action.
    private void AnswerKnock()
    {
        if (IsNpcTryOpenDoor() || GameSettings.Get(World).m_OpenDoorAction is not { } open)
        {
            return;
        }

        GetTheRoomerNearestToTheDoor()?.ForceApplyAction(open);
    }

    // The landlord has left: a tenant still glaring after him stops, and the others forget that they meant to.
    private void ForgetPlayer()
    {
        if (GameSettings.Get(World).m_HatePlayer is not { } hate)
        {
            return;
        }

        foreach (var roomer in m_Roomers)
        {
            if (roomer.CurrentAction is { } current && current.Name == hate.Name)
            {
                roomer.ForceActionComplete(null);
            }
            else
            {
                roomer.RemoveFromQueue(hate);
            }
        }
    }

    // A tenant's bubbles show without a camera exactly while its rooms are not dark.
    private void ForceRoomersBubbles(bool dark)
    {
        foreach (var roomer in m_Roomers)
        {
            roomer.ForceBubbles = !dark;
        }
    }

    private static void Force(Npc npc, NPCAction? action)
    {
        if (action is not null)
        {
            npc.ForceApplyAction(action);
        }
    }

    /// <summary>Shows the blackmail marker for one more blackmail of a tenant of this flat.</summary>
    public void AddBlackmail(Npc npc)
    {
        if (!m_Roomers.Contains(npc))
        {
            World.Log.Error($"{npc.Object.Path} doesn't live in apartment {Object.Path}");
            return;
        }

        m_Blackmails.Add(npc);
        m_Blackmail?.SetActive(true);
    }

    /// <summary>Hides the marker while exactly one blackmail is recorded and nothing lies in the box; the record stays.</summary>
    public void HideBlackmail()
    {
        if (m_Blackmails.Count == 1 && !BlackmailBoxHolds())
        {
            m_Blackmail?.SetActive(false);
        }
    }

    /// <summary>Forgets one blackmail of the tenant, or all of them.</summary>
    public void RemoveBlackmail(Npc npc, bool all)
    {
        if (!m_Roomers.Contains(npc) || !m_Blackmails.Contains(npc))
        {
            return;
        }

        if (all)
        {
            m_Blackmails.RemoveAll(b => b == npc);
        }
        else
        {
            m_Blackmails.Remove(npc);
        }

        ShowBlackmailBox();
    }

    // A paid blackmail leaves its payment in the box: the box stays on the wall until the landlord has emptied it.
    private void ShowBlackmailBox() => m_Blackmail?.SetActive(m_Blackmails.Count > 0 || BlackmailBoxHolds());

    private bool BlackmailBoxHolds() => m_Blackmail?.GetComponent<SearchableProps>() is { Inventory.Count: > 0 };

    // With no blackmail waiting the box is up exactly while a payment lies in it: emptied, it comes down.
    private void KeepBlackmailBox()
    {
        if (m_Blackmail is { } box && m_Blackmails.Count == 0 && box.ActiveSelf != BlackmailBoxHolds())
        {
            box.SetActive(!box.ActiveSelf);
        }
    }

    // Record ids to persons: every person of the loaded scenes, inactive ones too. Ids of nobody are dropped.
    private void ResolveTenants(List<string>? ids, List<Npc> into)
    {
        into.Clear();
        if (ids is null || ids.Count == 0)
        {
            return;
        }

        var all = World.FindObjectsOfType<Npc>(includeInactive: true);
        foreach (var id in ids)
        {
            var found = false;
            foreach (var npc in all)
            {
                if (SaveLoadManager.GetUID(npc.Object) == id)
                {
                    into.Add(npc);
                    found = true;
                    break;
                }
            }

            if (!found && !string.IsNullOrEmpty(id))
            {
                World.Log.Warning($"Apartment {Object.Path}: no person {id} for its record");
            }
        }
    }

    private static List<string> IdsOf(List<Npc> npcs)
    {
        var ids = new List<string>(npcs.Count);
        foreach (var npc in npcs)
        {
            ids.Add(SaveLoadManager.GetUID(npc.Object));
        }

        return ids;
    }
}
