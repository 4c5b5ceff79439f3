using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Directives;

/// <summary>
/// The directives of the game: every directive state below this object, numbered as they come out, the published list
/// that the notebook and the forms read, and whether an item or an action is forbidden now.
/// </summary>
public sealed partial class Directives : BehaviourSingleton<Directives>, SaveLoadHandler
{
    private readonly ObservableList<Directive> m_PublishedDirectives = new();
    private readonly List<Directive> m_Scratch = new();
    private Directive[] m_ActiveDirectives = [];
    private bool m_ActivationChanged;
    private int m_LastNumber;

    /// <summary>The number the first published directive gets.</summary>
    public int StartNumber { get; set; } = 1;

    /// <summary>Every directive state below this object, switched-off ones included, in depth-first order.</summary>
    public Directive[] directives { get; private set; } = [];

    /// <summary>The published directives, newest first. A cancelled one stays until a load.</summary>
    public IObservableCollection<Directive> publishedDirectives => m_PublishedDirectives;

    /// <summary>The root marker of the notebook's directives page; the notebook assigns it when it wakes.</summary>
    public Badge.Controller? unread { get; set; }

    /// <summary>Raised whenever a directive is announced: at publication and for each active one a load brings back.</summary>
    public event Action<Directive>? DirectivePublishedEvent;

    /// <summary>The number the next published directive gets.</summary>
    public int NextNumber => m_LastNumber;

    /// <summary>The directives in force, highest number first; rebuilt only after a publication or a cancellation.</summary>
    public Directive[] activeDirectives
    {
        get
        {
            if (!m_ActivationChanged)
            {
                return m_ActiveDirectives;
            }

            m_ActivationChanged = false;
            m_Scratch.Clear();
            foreach (var directive in directives)
            {
                if (directive.active)
                {
                    m_Scratch.Add(directive);
                }
            }

            m_Scratch.Sort(static (a, b) => b.number.CompareTo(a.number));
            m_ActiveDirectives = [.. m_Scratch];
            m_Scratch.Clear();
            return m_ActiveDirectives;
        }
    }

    /// <summary>Returns the next number and counts on.</summary>
    public int GenerateNextNumber() => m_LastNumber++;

    /// <summary>True when a directive in force forbids an item of this asset name.</summary>
    public bool IsItemForbidden(InventoryItemBase? item)
    {
        if (item is null)
        {
            return false;
        }

        foreach (var directive in activeDirectives)
        {
            if (directive.IsForbidden(item))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>True when a directive in force forbids an action of this asset name.</summary>
    public bool IsActionForbidden(NPCAction? action)
    {
        if (action is null)
        {
            return false;
        }

        foreach (var directive in activeDirectives)
        {
            if (directive.IsForbidden(action))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The items forbidden now, each once, in the order of the directives in force and of their lists.</summary>
    public InventoryItemBase[] GetForbiddenItems()
    {
        var items = new List<InventoryItemBase>();
        foreach (var directive in activeDirectives)
        {
            foreach (var forbidden in directive.ForbiddenObjects)
            {
                if (forbidden.Object is { } item && !Contains(items, item))
                {
                    items.Add(item);
                }
            }
        }

        return [.. items];
    }

    /// <summary>The published directive of this number (a cancelled one still listed counts), newest first; none when there is none.</summary>
    public Directive? FindPublished(int number)
    {
        for (var i = 0; i < m_PublishedDirectives.Count; i++)
        {
            if (m_PublishedDirectives[i].number == number)
            {
                return m_PublishedDirectives[i];
            }
        }

        return null;
    }

    private static bool Contains(List<InventoryItemBase> items, InventoryItemBase item)
    {
        foreach (var other in items)
        {
            if (item.Compare(other))
            {
                return true;
            }
        }

        return false;
    }
}
