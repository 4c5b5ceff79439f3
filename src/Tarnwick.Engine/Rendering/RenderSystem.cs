using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Fills the frame's draw list and hands it to the renderer: the world through each camera (far to near, then its
/// darkness), the dim and the vignette, every screen layer by its sort order, and the grain over all.
/// </summary>
public sealed partial class RenderSystem : EngineSystem
{
    /// <summary>The screen size assumed when neither a display nor <see cref="ScreenSize"/> says otherwise.</summary>
    public static readonly Vector2 DefaultScreenSize = new(1280, 720);

    private readonly List<Camera> m_Cameras = new();
    private readonly List<IScreenLayer> m_Layers = new();
    private readonly List<IScreenLayer> m_ExtraLayers = new();
    private readonly List<ScreenEffects> m_Effects = new();
    private Vector2 m_ScreenSize = DefaultScreenSize;

    public RenderSystem(IRenderer? renderer = null)
    {
        Renderer = renderer;
        m_WorldList = List;
    }

    /// <summary>Draws the list at the end of each frame; none in headless games.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>The list of the last frame drawn.</summary>
    public DrawList List { get; } = new();

    // What the cameras drew while the world was covered: made ready, never drawn.
    private readonly DrawList m_Covered = new();

    // The list the cameras draw into this frame.
    private DrawList m_WorldList;

    /// <summary>
    /// Set while an opaque screen layer of this sort order hides everything under it (the load screen): the world and
    /// the screen layers below it are then not drawn but handed to the renderer to make ready, so that the first
    /// frame after the cover goes leaves nothing out.
    /// </summary>
    public int? CoveredBelow { get; set; }

    private bool Covered => CoveredBelow is not null;

    /// <summary>
    /// While the screen is covered: whether everything the last frame drew, the covered world with it, was ready to
    /// draw (its pictures parsed and their images made). True at other times, and always without a renderer.
    /// </summary>
    public bool FrameReady { get; private set; } = true;

    /// <summary>The size of the screen: the display's when the world has one, else what was set here.</summary>
    public Vector2 ScreenSize
    {
        get => World.GetService<IDisplay>()?.Size ?? m_ScreenSize;
        set => m_ScreenSize = value;
    }

    /// <summary>The colour the screen is cleared to.</summary>
    public Color Background { get; set; } = new(0.106f, 0.133f, 0.22f);

    /// <summary>Adds a screen layer that is not a component (components that are layers are found by themselves).</summary>
    public void AddScreenLayer(IScreenLayer layer)
    {
        if (!m_ExtraLayers.Contains(layer))
        {
            m_ExtraLayers.Add(layer);
        }
    }

    public void RemoveScreenLayer(IScreenLayer layer) => m_ExtraLayers.Remove(layer);

    /// <summary>Begins reading a picture that a coming frame will draw; nothing without a renderer.</summary>
    public void Preload(Picture picture) => Renderer?.Preload(picture);

    /// <summary>Keeps what the renderer makes for a picture, however long it goes undrawn.</summary>
    public void Keep(Picture picture) => Renderer?.Keep(picture);

    protected override void OnAttached()
    {
        // Interface layout measures text with the renderer's own fonts.
        if (Renderer is not null && World.GetService<ITextMeasure>() is null)
        {
            World.SetService<ITextMeasure>(Renderer);
        }
    }

    protected internal override void Draw()
    {
        var list = List;
        list.Clear();
        list.ScreenSize = ScreenSize;
        list.Background = Background;
        m_WorldList = list;
        if (Covered)
        {
            m_WorldList = m_Covered;
            m_Covered.Clear();
            m_Covered.ScreenSize = list.ScreenSize;
            m_Covered.Background = Background;
        }

        FindCameras();
        foreach (var camera in m_Cameras)
        {
            DrawWorld(camera);
        }

        m_Effects.Clear();
        World.FindObjectsOfType(m_Effects);
        var effects = FirstEnabled(m_Effects);
        if (effects is not null)
        {
            DrawWorldFinish(effects);
        }

        DrawScreenLayers();
        if (effects is { ShowsGrain: true })
        {
            AddEffect(list, EffectKind.Grain, new Vector4(effects.Grain, 0, 0, 0));
        }

        if (Renderer is null)
        {
            return;
        }

        Renderer.Render(list);
        // Both lists are looked at, so that what either lacks is begun in the same frame.
        FrameReady = !Covered || (Renderer.Prepare(list) & Renderer.Prepare(m_Covered));
    }

    private void FindCameras()
    {
        m_Cameras.Clear();
        World.FindObjectsOfType(m_Cameras);
        for (var i = m_Cameras.Count - 1; i >= 0; i--)
        {
            if (!m_Cameras[i].Enabled)
            {
                m_Cameras.RemoveAt(i);
            }
        }

        // Few cameras: an insertion sort keeps equal orders as they were found.
        for (var i = 1; i < m_Cameras.Count; i++)
        {
            var camera = m_Cameras[i];
            var j = i - 1;
            for (; j >= 0 && m_Cameras[j].Order > camera.Order; j--)
            {
                m_Cameras[j + 1] = m_Cameras[j];
            }

            m_Cameras[j + 1] = camera;
        }
    }

    private void DrawWorldFinish(ScreenEffects effects)
    {
        if (effects.Dim.A > 0)
        {
            m_WorldList.Rectangle(new Rect(0, 0, m_WorldList.ScreenSize.X, m_WorldList.ScreenSize.Y), Matrix3.Identity, effects.Dim);
        }

        if (effects.ShowsVignette)
        {
            AddEffect(m_WorldList, EffectKind.Vignette, new Vector4(effects.Vignette, 0, 0, 0));
        }
    }

    private static void AddEffect(DrawList list, EffectKind kind, Vector4 parameters)
    {
        ref var c = ref list.Add(DrawKind.Effect, Matrix3.Identity);
        c.Effect = kind;
        c.Params = parameters;
        c.Dest = new Rect(0, 0, list.ScreenSize.X, list.ScreenSize.Y);
    }

    private static T? FirstEnabled<T>(List<T> components)
        where T : Component
    {
        foreach (var c in components)
        {
            if (c.Enabled)
            {
                return c;
            }
        }

        return null;
    }
}
