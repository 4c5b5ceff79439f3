/*
 * Binds one inventory entry to a slot and keeps its dealer price current. Init prices the entry,
 * shows the price only in the window's sale mode, then subscribes to published directives. Later
 * additions reach OnDirectivesChanged, and OnDestroy ends the subscription.
 */
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Story.Directives;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>A slot of the landlord's inventory panel.</summary>
public sealed partial class InventoryItemView : ItemRowView
{
    private InventoryWindow? m_Window;
    /// <summary>
    /// The instance subscribed to, null while not listening; kept so that OnDestroy detaches from
    /// that same one.
    /// </summary>
    private Directives? m_Directives;

    protected override ItemPane? Pane => m_Window?.Description;

    /// <summary>Shows an entry of the landlord's inventory.</summary>
    public void Init(InventoryWindow window, InventoryItemBase entry)
    {
        m_Window = window;
        Bind(entry, window.Toggles);
        UpdatePrice();
        ShowPrice(window.SaleMode);
        ListenToDirectives();
    }

    protected override void OnDestroy()
    {
        if (m_Directives is { } directives)
        {
            directives.publishedDirectives.ChangedEvent -= OnDirectivesChanged;
            m_Directives = null;
        }
    }

    // A directive published while the slot shows makes what it forbids dearer to the dealer at once.
    private void ListenToDirectives()
    {
        // A repeated Init must not subscribe twice, or each change would be handled twice.
        if (m_Directives is not null || Directives.instance is not { } directives)
        {
            return;
        }

        m_Directives = directives;
        directives.publishedDirectives.ChangedEvent += OnDirectivesChanged;
    }

    private void OnDirectivesChanged(ObservableCollectionEvent change, object?[] added)
    {
        if (change != ObservableCollectionEvent.Added || item is null)
        {
            return;
        }

        foreach (var directive in added)
        {
            if (directive is Directive published && published.IsForbidden(item))
            {
                // One ban settles the price, however many directives forbid the item.
                UpdatePrice(true);
                return;
            }
        }
    }
}
