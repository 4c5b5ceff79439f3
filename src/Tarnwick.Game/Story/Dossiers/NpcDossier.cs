using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Dossiers;

/// <summary>
/// What the landlord found out about one tenant: the evidence (forbidden findings), the interests matched by other
/// findings, and the evidence already paid for, which pays nothing when it is found again.
/// </summary>
public sealed partial class NpcDossier
{
    /// <summary>The save format from which on the record carries the paid evidence.</summary>
    public const string COLLECTED_SAVE_VERSION = "2.3";

    private readonly ObservableList<DossierItem> m_ForbiddenList = new();
    private readonly ObservableList<DossierInterest> m_Interests = new();
    private readonly List<DossierItem> m_CollectedForbidden = new();

    /// <summary>A dossier with its three marker nodes hidden, the tenant's under <paramref name="root"/>.</summary>
    public NpcDossier(Npc? npc, Badge.Controller? root)
    {
        Npc = npc;
        unread = new Badge.Controller(root, false);
        unreadForbidden = new Badge.Controller(unread, false);
        unreadInterests = new Badge.Controller(unread, false);
    }

    public Npc? Npc { get; }

    /// <summary>The evidence in the order it was found.</summary>
    public IObservableCollection<DossierItem> forbiddenItems => m_ForbiddenList;

    /// <summary>The matched interests in the order they were matched.</summary>
    public IObservableCollection<DossierInterest> interests => m_Interests;

    /// <summary>The evidence already paid for; stays when the evidence leaves the dossier.</summary>
    public IReadOnlyList<DossierItem> collectedForbidden => m_CollectedForbidden;

    /// <summary>The tenant's marker node, under the dossier page's root.</summary>
    public Badge.Controller unread { get; }

    /// <summary>Parent of every evidence entry's node.</summary>
    public Badge.Controller unreadForbidden { get; }

    /// <summary>Parent of every interest entry's node.</summary>
    public Badge.Controller unreadInterests { get; }

    /// <summary>Takes one entry out (a form that holds it), hiding its marker.</summary>
    public void Remove(DossierItem entry)
    {
        entry.badge?.Hide();
        m_ForbiddenList.Remove(entry);
    }

    /// <summary>Takes the entries out in one change, hiding each marker once.</summary>
    public void Remove(DossierItem[] entries)
    {
        foreach (var entry in entries)
        {
            entry.badge?.Hide();
        }

        m_ForbiddenList.RemoveRange(entries);
    }

    /// <summary>Takes out every entry the predicate holds for.</summary>
    public void RemoveAll(Predicate<DossierItem> predicate)
    {
        var taken = new List<DossierItem>();
        foreach (var entry in m_ForbiddenList)
        {
            if (predicate(entry))
            {
                taken.Add(entry);
            }
        }

        if (taken.Count > 0)
        {
            Remove([.. taken]);
        }
    }

    /// <summary>Puts an entry back at the end (a form closed unsent); its marker is not shown again.</summary>
    public void Add(DossierItem entry) => m_ForbiddenList.Add(entry);
}
