using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>
/// The description beside an item list: the name and description of the row selected, or briefly of the row under
/// the pointer while none is selected, with the buttons that act on it.
/// </summary>
public abstract class ItemPane : Component
{
    private ItemRowView? m_ItemView;
    private bool m_BriefView;

    /// <summary>What shows while a row is described.</summary>
    public required SceneObject Panel { get; init; }

    public required UiText ItemName { get; init; }

    public required UiText Descr { get; init; }

    /// <summary>The row described, or null.</summary>
    public ItemRowView? ItemView => m_ItemView;

    /// <summary>Whether the row is described because the pointer is over it, not because it was selected.</summary>
    public bool BriefView => m_BriefView;

    /// <summary>A row is described by selection.</summary>
    public bool HasSelectedItem => m_ItemView is not null && !m_BriefView;

    public bool Shows(ItemRowView view) => m_ItemView == view;

    /// <summary>Describes a row, or nothing for null.</summary>
    public void Show(ItemRowView? view, bool brief)
    {
        m_ItemView = view;
        m_BriefView = brief;
        if (view?.item is not { } item)
        {
            Panel.SetActive(false);
            OnShown();
            return;
        }

        InterfaceText.Show(ItemName, item.Title);
        InterfaceText.Show(Descr, item.Description);
        Panel.SetActive(true);
        OnShown();
    }

    public void Clear() => Show(null, brief: false);

    /// <summary>Sets the buttons for what is described now.</summary>
    protected abstract void OnShown();

    protected override void Awake() => Panel.SetActive(false);
}
