using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// An element with a tooltip. Following the pointer, the panel appears after a short wait beside the pointer while
/// the pointer rests on the element; otherwise code shows it above the element with <see cref="Show"/>.
/// </summary>
public sealed class ToolTip : Component, IPointerEnterHandler, IPointerExitHandler
{
    public required ToolTipContent Content { get; init; }

    /// <summary>Whether the panel is placed at the pointer and the pointer's coming and going drive it.</summary>
    public bool FollowPointer { get; init; } = true;

    /// <summary>An object whose top edge bounds an element-anchored panel sideways.</summary>
    public UiRect? ParentEdge { get; init; }

    /// <summary>The panel's text; set as a string-table key or a text.</summary>
    public string text
    {
        get => Content.text;
        set => Content.text = value;
    }

    /// <summary>Requests the panel: it appears after its wait.</summary>
    public void Show() => Content.OnPointerEnter();

    public void Hide() => Content.OnPointerExit();

    public void OnPointerEnter(PointerEventData data)
    {
        if (FollowPointer)
        {
            Content.OnPointerEnter();
        }
    }

    public void OnPointerExit(PointerEventData data)
    {
        if (FollowPointer)
        {
            Content.OnPointerExit();
        }
    }

    protected override void Start()
    {
        // Under the root canvas the panel draws over everything, whichever page or list the element sits in.
        var canvas = UiLayoutRoot();
        if (canvas is not null)
        {
            Content.Object.SetParent(canvas.Object);
        }

        var rect = Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();
        Content.Init(FollowPointer && canvas is not null
            ? new MouseToolTipPositionGetter(canvas)
            : new ObjectToolTipPositionGetter(rect, ParentEdge));
    }

    protected override void OnDisable() => Content.OnPointerExit();

    protected override void OnDestroy()
    {
        if (Content.IsAlive)
        {
            Content.Object.Destroy();
        }
    }

    private Canvas? UiLayoutRoot()
    {
        Canvas? root = null;
        for (var o = Object; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } canvas)
            {
                root = canvas;
            }
        }

        return root;
    }
}
