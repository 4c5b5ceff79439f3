using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Lists;

namespace Tarnwick.Game.Interface.Controls;

public sealed partial class ListView
{
    private IObservableCollection? m_DataSource;
    private Type? m_ItemType;
    private Action<Component, object?>? m_InitMethod;
    private bool m_IsGrouped;

    /// <summary>The bound list, or null.</summary>
    public IObservableCollection? DataSource => m_DataSource;

    /// <summary>Whether removed elements keep their views (a grouped list removes by group).</summary>
    public bool IsGrouped => m_IsGrouped;

    /// <summary>
    /// Shows every element of <paramref name="list"/> with a view set up by <paramref name="initMethod"/>, after ending
    /// any earlier binding, and follows the list's changes from then on: added elements get views at their places,
    /// removed ones lose theirs (unless <paramref name="grouped"/>), a clear removes every view.
    /// </summary>
    public void SetDataSource<TView, TItem>(IObservableCollection list, Action<TView, TItem> initMethod, bool grouped)
        where TView : Component
    {
        Clear();
        m_DataSource = list;
        m_IsGrouped = grouped;
        m_ItemType = typeof(TView);
        m_InitMethod = (view, item) =>
        {
            if (view is TView typed && item is TItem element)
            {
                initMethod(typed, element);
            }
        };
        foreach (var item in list)
        {
            MakeBoundView(item);
        }

        // A method of this component: the list stops telling it once it is destroyed.
        list.ChangedEvent += OnSourceChanged;
    }

    /// <summary>Sets the item template, then binds without grouping.</summary>
    public void SetDataSource<TView, TItem>(IObservableCollection list, SceneObject itemPrefab, Action<TView, TItem> initMethod)
        where TView : Component
    {
        ItemPrefab = itemPrefab;
        SetDataSource(list, initMethod, grouped: false);
    }

    /// <summary>Stops following the bound list; the views and the set-up stay.</summary>
    public void ClearDataSource()
    {
        if (m_DataSource is not null)
        {
            m_DataSource.ChangedEvent -= OnSourceChanged;
        }

        m_DataSource = null;
        m_ItemType = null;
        m_IsGrouped = false;
    }

    /// <summary>
    /// Shows elements added to <paramref name="source"/>: a view for each at the end, then each moved to the element's
    /// place in the list, so an element inserted in the middle shows in the middle.
    /// </summary>
    public void ItemsAdded(IObservableCollection source, IReadOnlyList<object?> added)
    {
        for (var i = 0; i < added.Count; i++)
        {
            MakeBoundView(added[i]);
        }

        for (var i = 0; i < added.Count; i++)
        {
            var index = source.IndexOf(added[i]);
            if (index >= 0 && GetItem(added[i]) is { } view)
            {
                view.SetSiblingIndex(Math.Min(index, Object.Children.Count - 1));
            }
        }
    }

    /// <summary>Takes away the views of removed elements, unless the binding is grouped.</summary>
    public void ItemsRemoved(IReadOnlyList<object?> removed)
    {
        if (m_IsGrouped)
        {
            return;
        }

        for (var i = 0; i < removed.Count; i++)
        {
            RemoveItem(removed[i]);
        }
    }

    private void OnSourceChanged(ObservableCollectionEvent kind, object?[] items)
    {
        switch (kind)
        {
            case ObservableCollectionEvent.Added:
                ItemsAdded(m_DataSource!, items);
                break;
            case ObservableCollectionEvent.Removed:
                ItemsRemoved(items);
                break;
            case ObservableCollectionEvent.Cleared:
                RemoveAllItems();
                break;
            default:
                // No list of the game replaces an element in place; a view cannot tell which one was replaced.
                throw new NotImplementedException($"ListView ({Object.Path}): a list element was replaced, which no view follows");
        }
    }

    private void MakeBoundView(object? item)
    {
        if (ItemPrefab is null)
        {
            World.Log.Error($"ListView ({Object.Path}): no item template");
            return;
        }

        var copy = CreateItem(ItemPrefab);
        var tag = copy.GetComponent<ListViewItemMetadata>() ?? copy.AddComponent<ListViewItemMetadata>();
        tag.metadata = item;
        if (m_InitMethod is null || m_ItemType is null)
        {
            return;
        }

        var components = copy.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (m_ItemType.IsInstanceOfType(components[i]))
            {
                m_InitMethod(components[i], item);
                return;
            }
        }
    }
}
