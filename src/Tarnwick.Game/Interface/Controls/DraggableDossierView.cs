using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A view whose element can be dragged onto a <see cref="DropHandler{T}"/>: while the primary button drags it, a ghost
/// of its picture follows the pointer and the element is published in <see cref="DropHandler{T}.draggingItem"/>.
/// The derived view decides when a drag is allowed and what its end does.
/// </summary>
/// <typeparam name="T">The element type.</typeparam>
public abstract class DraggableDossierView<T> : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IPulseImage
    where T : class
{
    /// <summary>The view's picture; its picture becomes the ghost.</summary>
    public UiImage? m_Image { get; set; }

    /// <summary>The ghost while a drag runs, else null.</summary>
    public SceneObject? m_DragObject { get; private set; }

    /// <summary>The element the view shows.</summary>
    public T? item { get; set; }

    /// <summary>Every ghost of this element type made and not yet destroyed, in the current game.</summary>
    public static IReadOnlyList<SceneObject> draggedObjects => (IReadOnlyList<SceneObject>?)DragState<T>.Current?.Ghosts ?? [];

    public Component GetObject() => this;

    public UiGraphic GetImage() => m_Image ?? Object.GetComponent<UiGraphic>() ?? throw new InvalidOperationException($"{Object.Path} has no picture");

    protected abstract bool CanDrag();

    protected abstract void OnBeginDragStep(PointerEventData data);

    protected abstract void OnDragStep(PointerEventData data);

    protected abstract void OnEndDragStep(PointerEventData data);

    public void OnBeginDrag(PointerEventData data)
    {
        if (m_DragObject is not null || data.Button != MouseButton.Left || !CanDrag())
        {
            return;
        }

        DestroyImage();
        m_DragObject = MakeGhost(data.Position);
        DragState<T>.Of(World).Ghosts.Add(m_DragObject);
        DropHandler<T>.draggingItem = item;
        OnBeginDragStep(data);
    }

    public void OnDrag(PointerEventData data)
    {
        if (!World.Input.Button(MouseButton.Left))
        {
            DestroyImage();
            return;
        }

        if (m_DragObject is null || data.Button != MouseButton.Left || !CanDrag())
        {
            return;
        }

        MoveGhost(m_DragObject, data.Position);
        OnDragStep(data);
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (data.Button != MouseButton.Left || !CanDrag())
        {
            return;
        }

        OnEndDragStep(data);
        DestroyImage();
        DropHandler<T>.draggingItem = null;
    }

    /// <summary>Removes this view's ghost and every other ghost of the element type left by an interrupted drag.</summary>
    public void DestroyImage()
    {
        if (m_DragObject is { } own)
        {
            own.SetActive(false);
            own.Destroy();
            m_DragObject = null;
        }

        var ghosts = DragState<T>.Of(World).Ghosts;
        for (var i = 0; i < ghosts.Count; i++)
        {
            if (ghosts[i].IsAlive)
            {
                ghosts[i].SetActive(false);
                ghosts[i].Destroy();
            }
        }

        ghosts.Clear();
    }

    protected override void OnDisable() => DestroyImage();

    private SceneObject MakeGhost(Vector2 screen)
    {
        var canvas = Object.GetComponentInParent<Canvas>();
        var ghost = new SceneObject(World, "drag_ghost");
        ghost.SetParent(canvas?.Object ?? Object.Parent ?? Object);
        ghost.LocalScale = Vector3.One;
        var rect = ghost.AddComponent<UiRect>();
        var picture = m_Image?.Shown;
        var size = picture?.Size ?? (m_Image?.Rect.Rect.Size ?? new Vector2(48, 48));
        rect.Place(Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var image = ghost.AddComponent<UiImage>();
        image.Picture = picture;
        image.RaycastTarget = false;
        MoveGhost(ghost, screen);
        return ghost;
    }

    private static void MoveGhost(SceneObject ghost, Vector2 screen)
    {
        if (ghost.GetComponent<UiRect>() is not { } rect)
        {
            return;
        }

        var canvas = ghost.GetComponentInParent<Canvas>();
        var scale = canvas?.RootCanvas.Scale ?? 1;
        var origin = canvas is { IsRoot: false } ? canvas.Area.CanvasBounds.Min : Vector2.Zero;
        rect.AnchoredPosition = (screen / scale) - origin;
    }
}
