using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>
/// The root of an interface tree, drawn over the world as a screen layer. A canvas below another canvas is laid out
/// with its parent's tree but drawn and hit on its own, at its own sort order: lists that open over everything.
/// </summary>
public sealed partial class Canvas : Component, IScreenLayer
{
    private Vector2 m_LastScreenSize;
    private long m_LaidOutFrame = -1;

    /// <summary>Lower orders draw first, and are hit last.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas pixel, as of the last layout.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>The canvas's size in canvas pixels, as of the last layout.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The nearest canvas above this one, or this one when it is a root.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var o = Object.Parent; o is not null; o = o.Parent)
            {
                if (UiLayout.Find<Canvas>(o) is { } canvas)
                {
                    root = canvas;
                }
            }

            return root;
        }
    }

    public bool IsRoot => RootCanvas == this;

    /// <summary>The canvas's own rectangle; on a root canvas it covers the screen.</summary>
    public UiRect Area { get; private set; } = null!;

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public Vector2 CanvasToScreen(Vector2 canvasPoint) => canvasPoint * Scale;

    protected internal override void Awake() => Area = Object.GetComponent<UiRect>() ?? Object.AddComponent<UiRect>();

    protected internal override void OnEnable() => UiRegistry.Of(World).Canvases.Add(this);

    protected internal override void OnDisable() => UiRegistry.Of(World).Canvases.Remove(this);

    /// <summary>Lays the tree out for the screen this canvas knows: the display's, else the last one drawn on.</summary>
    public void RefreshLayout() => RefreshLayout(KnownScreenSize());

    /// <summary>Lays the whole tree out for a screen of the given size; a nested canvas asks its root.</summary>
    public void RefreshLayout(Vector2 screenSize)
    {
        var root = RootCanvas;
        if (root != this)
        {
            root.RefreshLayout(screenSize);
            return;
        }

        m_LastScreenSize = screenSize;
        var display = World.GetService<IDisplay>();
        Scale = UiLayout.Find<CanvasScaler>(Object)?.ScaleFor(screenSize, display?.Dpi ?? 0) ?? 1;
        Size = screenSize / Scale;
        UiLayout.Run(this, Area, Size);
        m_LaidOutFrame = World.Time.FrameCount;
    }

    /// <summary>Lays out unless this frame already did.</summary>
    internal void EnsureLayout(Vector2 screenSize)
    {
        var root = RootCanvas;
        if (root.m_LaidOutFrame != World.Time.FrameCount || root.m_LastScreenSize != screenSize)
        {
            root.RefreshLayout(screenSize);
        }
    }

    internal Vector2 KnownScreenSize()
    {
        var root = RootCanvas;
        if (World.GetService<IDisplay>() is { Size: { X: > 0, Y: > 0 } size })
        {
            return size;
        }

        if (root.m_LastScreenSize is { X: > 0, Y: > 0 })
        {
            return root.m_LastScreenSize;
        }

        return UiLayout.Find<CanvasScaler>(root.Object)?.ReferenceResolution ?? new Vector2(1920, 1080);
    }

    /// <summary>The screen transform of the canvas's root space.</summary>
    internal Matrix3 CanvasToScreenMatrix => Matrix3.Scale(Scale, Scale);
}
