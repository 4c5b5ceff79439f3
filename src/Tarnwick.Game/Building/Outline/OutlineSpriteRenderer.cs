using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building.Outline;

/// <summary>
/// Draws the glowing outline of the object under the pointer, pulsing between <see cref="ColorMin"/> and
/// <see cref="ColorMax"/>, and the steady outline of every registered <see cref="OutlineSpriteEffect"/>. Put one on the
/// scene's camera. What to outline is collected only when the selection or the registrations change; each frame only
/// projects those renderers' outlines through the camera.
/// </summary>
public sealed partial class OutlineSpriteRenderer : BehaviourSingleton<OutlineSpriteRenderer>, IStep, IScreenLayer
{
    /// <summary>The most renderers of the selected object that are outlined.</summary>
    public const int MaxSelectedRenderers = 10;

    private readonly List<OutlineSpriteEffect> m_Objects = new();
    private readonly List<Renderer> m_Found = new();
    private readonly List<Renderer> m_Selected = new();
    private readonly List<Renderer> m_Steady = new();
    private SceneObject? m_SelectedObject;
    private float m_CurrentTime;
    private int m_Direction = 1;
    private bool m_NeedRefresh;

    /// <summary>Width of the glow around the line, in pixels.</summary>
    public float BlurSize { get; set; } = 5;

    /// <summary>Width of the line itself, in pixels.</summary>
    public float LineWidth { get; set; } = 2;

    /// <summary>The colour of the steady outlines of registered effects.</summary>
    public Color Color { get; set; } = new(0.616f, 0.733f, 0.706f, 0.8f);

    /// <summary>The one layer whose renderers of the selected object are outlined.</summary>
    public LayerMask SelectionMask { get; set; } = LayerMask.Of(0);

    public Color ColorMin { get; set; } = new(0.85f, 0.62f, 0.3f, 0.55f);

    public Color ColorMax { get; set; } = new(1f, 0.86f, 0.55f, 1f);

    /// <summary>Seconds of the pulse's way up and again of its way down.</summary>
    public float Seconds { get; set; } = 1;

    /// <summary>Drawn under the interface, over the world and its darkness.</summary>
    public int SortOrder { get; set; } = -100;

    /// <summary>The camera the outlines are seen through; the one on this object when none is given.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The pulse's colour now.</summary>
    public Color SelectionColor { get; private set; }

    public SceneObject? SelectedObject => m_SelectedObject;

    /// <summary>The renderers outlined in the pulse colour, as of the last refresh.</summary>
    public IReadOnlyList<Renderer> SelectedRenderers => m_Selected;

    /// <summary>Makes the object the outlined one; nothing when the scene has no outline renderer.</summary>
    public static void Select(SceneObject obj) => instance?.SelectObject(obj);

    /// <summary>Clears the selection whichever object holds it: the exit of one object can follow the enter of the next.</summary>
    public static void Unselect(SceneObject obj) => instance?.UnselectObject(obj);

    public static void Add(OutlineSpriteEffect effect) => instance?.AddObj(effect);

    public static void Rem(OutlineSpriteEffect effect) => instance?.RemObj(effect);

    public void SelectObject(SceneObject obj)
    {
        m_SelectedObject = obj;
        m_NeedRefresh = true;
    }

    public void UnselectObject(SceneObject obj)
    {
        m_SelectedObject = null;
        m_NeedRefresh = true;
    }

    public void AddObj(OutlineSpriteEffect effect)
    {
        if (!m_Objects.Contains(effect))
        {
            m_Objects.Add(effect);
            m_NeedRefresh = true;
        }
    }

    public void RemObj(OutlineSpriteEffect effect)
    {
        if (m_Objects.Remove(effect))
        {
            m_NeedRefresh = true;
        }
    }

    protected override void Start() => Camera ??= Object.GetComponent<Camera>();

    public void Step()
    {
        if (m_NeedRefresh)
        {
            Refresh();
        }

        if (m_CurrentTime < 0)
        {
            m_CurrentTime = 0;
            m_Direction = 1;
        }
        else if (m_CurrentTime > Seconds)
        {
            m_CurrentTime = Seconds;
            m_Direction = -1;
        }

        m_CurrentTime += World.Time.UnscaledDeltaTime * m_Direction;

        // The blend goes by the time itself, not by its share of the way: a long pulse rests at the bright end.
        SelectionColor = Color.Lerp(ColorMin, ColorMax, Math.Clamp(m_CurrentTime, 0, 1));
    }

    private void Refresh()
    {
        m_NeedRefresh = false;
        m_Steady.Clear();
        foreach (var effect in m_Objects)
        {
            effect.GetRenderes(m_Steady);
        }

        m_Selected.Clear();
        if (m_SelectedObject is not { IsAlive: true } selected)
        {
            return;
        }

        m_Found.Clear();
        selected.GetComponentsInChildren(m_Found);
        foreach (var renderer in m_Found)
        {
            if (m_Selected.Count == MaxSelectedRenderers)
            {
                break;
            }

            // The mask names one layer; a mask of several (or none) outlines nothing.
            if (renderer.Enabled && SelectionMask.Bits == 1u << renderer.Object.Layer)
            {
                m_Selected.Add(renderer);
            }
        }

        m_Found.Clear();
    }
}
