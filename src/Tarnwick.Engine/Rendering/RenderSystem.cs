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

    public RenderSystem(IRenderer? renderer = null) => Renderer = renderer;

    /// <summary>Draws the list at the end of each frame; none in headless games.</summary>
    public IRenderer? Renderer { get; set; }

    /// <summary>The list of the last frame drawn.</summary>
    public DrawList List { get; } = new();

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
            AddEffect(EffectKind.Grain, new Vector4(effects.Grain, 0, 0, 0));
        }

        Renderer?.Render(list);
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
            List.Rectangle(new Rect(0, 0, List.ScreenSize.X, List.ScreenSize.Y), Matrix3.Identity, effects.Dim);
        }

        if (effects.ShowsVignette)
        {
            AddEffect(EffectKind.Vignette, new Vector4(effects.Vignette, 0, 0, 0));
        }
    }

    private void AddEffect(EffectKind kind, Vector4 parameters)
    {
        ref var c = ref List.Add(DrawKind.Effect, Matrix3.Identity);
        c.Effect = kind;
        c.Params = parameters;
        c.Dest = new Rect(0, 0, List.ScreenSize.X, List.ScreenSize.Y);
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
