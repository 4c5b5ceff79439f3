using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A container whose children are item views, one per element of a collection, in display order. Each view made for
/// an element carries a <see cref="ListViewItemMetadata"/> holding it; views and elements are matched by the
/// element's own equality (data assets by name).
/// </summary>
public sealed partial class ListView : Component
{
    /// <summary>The object each view is copied from: a template (<c>@list_row</c>) or an inactive child.</summary>
    public SceneObject? ItemPrefab { get; set; }

    /// <summary>The number of views, counting those destroyed this frame until the frame ends.</summary>
    public int Length => Object.Children.Count;

    /// <summary>For each element, in order: a view from the template, set up by <paramref name="initMethod"/>.</summary>
    public void Append<TView, TItem>(IEnumerable<TItem> list, Action<TView, TItem> initMethod)
        where TView : class => Append(list, ItemPrefab, initMethod);

    public void Append<TView, TItem>(IEnumerable<TItem> list, SceneObject? itemPrefab, Action<TView, TItem> initMethod)
        where TView : class
    {
        foreach (var item in list)
        {
            MakeView(item, itemPrefab, initMethod);
        }
    }

    /// <summary><see cref="Clear"/>, then <see cref="Append{TView, TItem}(IEnumerable{TItem}, Action{TView, TItem})"/>.</summary>
    public void Fill<TView, TItem>(IEnumerable<TItem> list, Action<TView, TItem> initMethod)
        where TView : class => Fill(list, ItemPrefab, initMethod);

    public void Fill<TView, TItem>(IEnumerable<TItem> list, SceneObject? itemPrefab, Action<TView, TItem> initMethod)
        where TView : class
    {
        Clear();
        Append(list, itemPrefab, initMethod);
    }

    /// <summary>One view for one element, at the end.</summary>
    public void Insert<TView, TItem>(TItem item, Action<TView, TItem> initMethod)
        where TView : class => MakeView(item, ItemPrefab, initMethod);

    /// <summary>A copy of <paramref name="template"/>, active, as the last child.</summary>
    public SceneObject CreateItem(SceneObject template)
    {
        var copy = World.Copy(template, Object);
        InsertItem(copy);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>A copy of the item template as the last child, active as the template is.</summary>
    public SceneObject? CreateItem()
    {
        if (ItemPrefab is null)
        {
            World.Log.Error($"ListView ({Object.Path}): no item template");
            return null;
        }

        var copy = World.Copy(ItemPrefab, Object);
        InsertItem(copy);
        copy.SetActive(ItemPrefab.ActiveSelf);
        return copy;
    }

    /// <summary>A copy of a template (the item template when none is given) as the last child, without an element.</summary>
    public TView? CreateItem<TView>(SceneObject? template = null)
        where TView : class
    {
        var source = template ?? ItemPrefab;
        if (source is null)
        {
            World.Log.Error($"ListView ({Object.Path}): no item template");
            return null;
        }

        var copy = World.Copy(source, Object);
        InsertItem(copy);
        copy.SetActive(source.ActiveSelf);
        return copy.GetComponent<TView>();
    }

    /// <summary>Makes an object the last child of the container at scale 1.</summary>
    public void InsertItem(SceneObject item)
    {
        item.SetParent(Object);
        item.SetSiblingIndex(Object.Children.Count - 1);
        item.LocalScale = Vector3.One;
    }

    /// <summary>The first view, in child order, that holds an element equal to <paramref name="item"/>.</summary>
    public SceneObject? GetItem(object? item)
    {
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsAlive && children[i].GetComponent<ListViewItemMetadata>() is { } tag && Equals(tag.metadata, item))
            {
                return children[i];
            }
        }

        return null;
    }

    /// <summary>Takes the view of an element out of the container at once and destroys it.</summary>
    public void RemoveItem(object? item)
    {
        if (GetItem(item) is { } view)
        {
            view.SetParent(null);
            view.Destroy();
        }

        // A grid places the rest again in the same frame, so the gap never shows.
        if (Object.GetComponent<GridLayout>() is not null)
        {
            Object.GetComponent<UiRect>()?.Canvas?.RefreshLayout();
        }
    }

    /// <summary>Destroys every view; they stay children until the end of the frame.</summary>
    public void RemoveAllItems()
    {
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Destroy();
        }
    }

    /// <summary>Ends the binding and destroys every view.</summary>
    public void Clear()
    {
        ClearDataSource();
        RemoveAllItems();
    }

    private SceneObject? MakeView<TView, TItem>(TItem item, SceneObject? template, Action<TView, TItem> initMethod)
        where TView : class
    {
        if (template is null)
        {
            World.Log.Error($"ListView ({Object.Path}): no item template");
            return null;
        }

        var copy = CreateItem(template);
        if (copy.GetComponent<TView>() is { } view)
        {
            initMethod(view, item);
        }

        (copy.GetComponent<ListViewItemMetadata>() ?? copy.AddComponent<ListViewItemMetadata>()).metadata = item;
        return copy;
    }
}
