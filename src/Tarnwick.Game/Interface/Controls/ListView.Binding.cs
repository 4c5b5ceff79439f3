using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Controls;

public sealed partial class ListView
{
    private IList? m_DataSource;
    private Type? m_ItemType;
    private Action<Component, object?>? m_InitMethod;
    private bool m_IsGrouped;

    /// <summary>The bound collection, or null.</summary>
    public IList? DataSource => m_DataSource;

    /// <summary>Whether removed elements keep their views (a grouped list removes by group).</summary>
    public bool IsGrouped => m_IsGrouped;

    /// <summary>
    /// Shows every element of <paramref name="list"/> with a view set up by <paramref name="initMethod"/>, after
    /// ending any earlier binding. Later changes of the list reach the views through <see cref="ItemsAdded"/>,
    /// <see cref="ItemsRemoved"/> and <see cref="RemoveAllItems"/> (a clear).
    /// </summary>
    public void SetDataSource<TView, TItem>(IList list, Action<TView, TItem> initMethod, bool grouped)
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
        for (var i = 0; i < list.Count; i++)
        {
            MakeBoundView(list[i]);
        }
    }

    /// <summary>Sets the item template, then binds without grouping.</summary>
    public void SetDataSource<TView, TItem>(IList list, SceneObject itemPrefab, Action<TView, TItem> initMethod)
        where TView : Component
    {
        ItemPrefab = itemPrefab;
        SetDataSource(list, initMethod, grouped: false);
    }

    /// <summary>Forgets the bound list; the views and the set-up stay.</summary>
    public void ClearDataSource()
    {
        m_DataSource = null;
        m_ItemType = null;
        m_IsGrouped = false;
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
