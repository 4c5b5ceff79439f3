using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>
/// The search window's description: the item's name and description, with the button to take it (or, where taking
/// it would be theft, to steal it), the button to put it into the flat's dossiers, and the button to take everything.
/// </summary>
public sealed class PropsItemDescription : ItemPane
{
    private Building.Items.Inventory? m_Contents;

    /// <summary>Shown for a selected item that may be taken freely.</summary>
    public SceneObject? TakeContainer { get; init; }

    /// <summary>Shown instead for a selected item whose taking counts as theft.</summary>
    public SceneObject? StealContainer { get; init; }

    /// <summary>Shown while there is something to take, everything may be taken, and nothing is selected.</summary>
    public SceneObject? TakeAllContainer { get; init; }

    /// <summary>Shown for a selected item that would tell something new about a tenant of the flat.</summary>
    public SceneObject? InfoContainer { get; init; }

    /// <summary>Starts on a furniture's contents with nothing described.</summary>
    public void Init(Building.Items.Inventory contents)
    {
        m_Contents = contents;
        Clear();
    }

    /// <summary>The take and steal buttons: one unit of the selected item into the inventory.</summary>
    public void OnTakeClick()
    {
        if (!HasSelectedItem || ItemView?.item is not { } item || InventoryWindow.instance is not { } panel)
        {
            return;
        }

        var view = ItemView;
        panel.DropItem(item);
        if (item.count <= 0)
        {
            view.Deselect();
        }
        else
        {
            OnShown();
        }
    }

    /// <summary>
    /// The info button: the selected item goes into the dossier of every tenant of the searched flat, and the notebook
    /// opens on the last of them, on its evidence when a directive forbids the item, else on its interests.
    /// </summary>
    public void OnInfoClick()
    {
        if (!HasSelectedItem || ItemView?.item is not { } item || SearchedFlat() is not { } flat)
        {
            return;
        }

        var forbidden = Directives.instance?.IsItemForbidden(item) == true;
        (ItemView as PropsInventoryItemView)?.ShowExclamation(false);
        var tenant = DossierGate.AddToDossiers(item, flat);
        OnShown();
        if (tenant is not null && Book.instance is { } book)
        {
            book.Show(true);
            book.OnClickApartmentIndex(tenant);
            book.OpenDossierPage(!forbidden);
        }
    }

    private Apartment? SearchedFlat() => Object.GetComponentInParent<PropsInventoryWindow>()?.Props?.Apartment;

    public void UpdateTakeAllButton()
    {
        var holder = InventoryWindow.instance?.CurrentHolder;
        var show = m_Contents is { Count: > 0 } && holder is not null && holder.CanTakeAll() && !HasSelectedItem;
        TakeAllContainer?.SetActive(show);
    }

    protected override void OnShown()
    {
        var item = HasSelectedItem ? ItemView?.item : null;
        var stolen = item is not null && InventoryWindow.instance?.CurrentHolder is { } holder && holder.IsItemStolen(item);
        TakeContainer?.SetActive(item is not null && !stolen);
        StealContainer?.SetActive(item is not null && stolen);
        InfoContainer?.SetActive(item is not null && DossierGate.NeedForDossier(item, SearchedFlat()));
        UpdateTakeAllButton();
    }
}
