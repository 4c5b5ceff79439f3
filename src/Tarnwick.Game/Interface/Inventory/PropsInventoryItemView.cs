using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>A slot of a searched piece of furniture's contents.</summary>
public sealed class PropsInventoryItemView : ItemRowView
{
    private PropsInventoryWindow? m_Window;

    /// <summary>The mark of a thing that would tell a tenant's dossier something it lacks.</summary>
    public SceneObject? Exclamation { get; init; }

    protected override ItemPane? Pane => m_Window?.Description;

    /// <summary>Shows an entry of the furniture's inventory.</summary>
    public void Init(PropsInventoryWindow window, InventoryItemBase entry)
    {
        m_Window = window;
        Bind(entry, InventoryWindow.instance?.Toggles);
        ShowExclamation(window.npcs is { } npcs && entry.NeedForDossier(npcs));
    }

    /// <summary>Shows or hides the evidence mark.</summary>
    public void ShowExclamation(bool show) => Exclamation?.SetActive(show);
}
