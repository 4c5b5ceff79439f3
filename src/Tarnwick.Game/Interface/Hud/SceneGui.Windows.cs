using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Shop;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    private readonly List<SearchableProps> m_Searchable = new();
    private Action<SearchableProps>? m_OnSearched;

    /// <summary>The window of a searched piece of furniture's contents.</summary>
    public PropsInventoryWindow? m_PropsInventoryWindow { get; init; }

    /// <summary>The shop, which the pad's shortcuts open and close.</summary>
    public ShopWindow? m_ShopWindow { get; init; }

    /// <summary>Opens the contents of a piece of furniture beside the inventory, at normal speed.</summary>
    public void ShowPropsInventoty(SearchableProps props)
    {
        AccelerationOff();
        m_PropsInventoryWindow?.Show(props);
    }

    public void ClosePropsInventory() => m_PropsInventoryWindow?.Close();

    // A search that nobody saw opens the furniture's contents; the furniture of the scene is all there when it starts.
    private void ListenToSearches()
    {
        m_OnSearched ??= ShowPropsInventoty;
        foreach (var props in World.FindObjectsOfType<SearchableProps>(includeInactive: true))
        {
            props.Searched += m_OnSearched;
            m_Searchable.Add(props);
        }
    }

    private void StopListeningToSearches()
    {
        foreach (var props in m_Searchable)
        {
            props.Searched -= m_OnSearched;
        }

        m_Searchable.Clear();
    }
}
