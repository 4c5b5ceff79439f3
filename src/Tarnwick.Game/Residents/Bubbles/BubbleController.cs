using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Bubbles;

/// <summary>
/// A tenant's overhead bubbles: what it does, that it talks, what it thinks. A bubble fades in, holds and fades out;
/// whether it can be seen at all is decided every frame by its kind's access counter (a spy camera sees the tenant,
/// or the tenant forces its bubbles) and by the tenant being visible, so an unseen bubble runs its cycle and shows
/// mid-cycle when a camera turns to the tenant. An action that is forbidden or matches an interest carries a mark,
/// and while a recording camera watches, a click on it records the action.
/// </summary>
public sealed partial class BubbleController : Component, ILateStep
{
    /// <summary>The widget's size factor; the bubbles are laid out by their template, so nothing reads it.</summary>
    public const float Scale = 50;

    private const int Kinds = 3;

    private readonly int[] m_Access = new int[Kinds];
    private Part[]? m_Parts;
    private float m_Show;
    private float m_Hide;
    private float m_Delay;
    private double m_StartTime;
    private bool m_IsHidden = true;
    private float m_AlphaKoeff;
    private bool m_IsVisible = true;
    private int m_Type = (int)BubbleActions.None;
    private bool m_Interactive;
    private bool m_Forbidden;
    private bool m_Interest;
    private Rect m_ScreenRect;

    /// <summary>Seconds of the fade-in, and of the fade-out.</summary>
    public float FadeTime { get; init; } = 0.4f;

    /// <summary>Seconds a bubble holds when it is shown with a delay of -2 or less, the default time.</summary>
    public float ShowDelay { get; init; } = 3;

    /// <summary>The pad's hint shown while the bubble is the pad's selection.</summary>
    public SceneObject? m_GamepadGuide { get; init; }

    /// <summary>Plays "clicked" when a click records the action; without one the bubble swells by itself.</summary>
    public Engine.Animation.Animator? ClickAnimator { get; init; }

    /// <summary>The bubble counts and fades in real time, so that it moves while the game stands still (a conversation).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Nothing is shown and the frame step does nothing.</summary>
    public bool IsHidden => m_IsHidden;

    /// <summary>The opacity last applied.</summary>
    public float Alpha => m_AlphaKoeff;

    /// <summary>The kind of the current bubble.</summary>
    public BubbleActions Type => (BubbleActions)m_Type;

    /// <summary>Hold seconds left; -1 holds until the bubble is hidden.</summary>
    public float Delay => m_Delay;

    /// <summary>The current action is forbidden by a directive; refreshes the marks when it changes.</summary>
    public bool ActionIsForbidden
    {
        set
        {
            if (m_Forbidden != value)
            {
                m_Forbidden = value;
                RefreshMarks(m_Type, m_Interactive);
            }
        }
    }

    /// <summary>Whether the current bubble carries the forbidden mark's state.</summary>
    public bool Forbidden => m_Forbidden;

    /// <summary>Whether the current bubble matches one of the tenant's interests.</summary>
    public bool Interest => m_Interest;

    /// <summary>
    /// Finds the parts of the three kinds, takes the screen's rectangle and hides everything. A widget still carried
    /// by its person binds to that person here; pinned elsewhere, it is bound through <see cref="Init(Npc)"/>.
    /// </summary>
    public void Init()
    {
        m_Npc ??= Object.GetComponentInParent<Npc>();
        var size = World.GetSystem<RenderSystem>()?.ScreenSize ?? RenderSystem.DefaultScreenSize;
        m_ScreenRect = new Rect(0, 0, size.X, size.Y);
        m_Parts ??= new[]
        {
            new Part(RequireChild("action")),
            new Part(RequireChild("conversation")),
            new Part(RequireChild("thoughts")),
        };
        HideAll();
    }

    /// <summary>
    /// Shows a bubble of one kind with an icon for <paramref name="delay"/> seconds: -1 until hidden, -2 or less the
    /// default time. No icon, or the kind <see cref="BubbleActions.None"/>, shows nothing.
    /// </summary>
    public void ShowBubble(BubbleActions kind, Picture? sprite, float delay, bool negative, bool forbidden, bool interest)
    {
        HideAll();
        m_Type = (int)kind;
        if (kind == BubbleActions.None || sprite is null || Parts is not { } parts || m_Type >= Kinds)
        {
            return;
        }

        var part = parts[m_Type];
        if (part.Frame is not null)
        {
            part.Frame.Enabled = !negative;
        }

        if (part.Negative is not null)
        {
            part.Negative.Enabled = negative;
        }

        m_Forbidden = forbidden;
        m_Interest = interest;
        RefreshMarks(m_Type, m_Interactive);
        SetIcon(sprite, delay);
    }

    public void ActionBubble(Picture? sprite, float delay) => ShowBubble(BubbleActions.Action, sprite, delay, false, false, false);

    public void ConversationBubble(Picture? sprite, float delay) => ShowBubble(BubbleActions.Conversation, sprite, delay, false, false, false);

    public void ThoughtsBubble(Picture? sprite, float delay) => ShowBubble(BubbleActions.Thoughts, sprite, delay, false, false, false);

    /// <summary>Starts the fade cycle of the current kind again with a new icon.</summary>
    public void SetIcon(Picture? sprite, float delay)
    {
        m_Show = FadeTime;
        m_Delay = delay <= -2 ? ShowDelay : delay;
        if (Parts is { } parts && m_Type < Kinds && parts[m_Type].Icon is { } icon)
        {
            icon.Picture = sprite;
        }

        m_Hide = FadeTime;
        m_StartTime = Clock;
        m_IsHidden = false;
    }

    /// <summary>Ends the hold, so that the fade-out follows.</summary>
    public void HideBubble() => m_Delay = 0;

    /// <summary>Hides everything at once. Access counters, visibility, the clock switch and the kind stay.</summary>
    public void HideAll()
    {
        ClearAll();
        m_Delay = 0;
        m_Show = 0;
        m_Hide = 0;
        m_Interactive = false;
        m_Forbidden = false;
        m_Interest = false;
        m_IsHidden = true;
    }

    /// <summary>Lets a kind be seen (counter 1) or not (counter 0).</summary>
    public void SetFlag(BubbleActions kind, bool value)
    {
        if ((int)kind is >= 0 and < Kinds)
        {
            m_Access[(int)kind] = value ? 1 : 0;
        }
    }

    public void AddFlag(BubbleActions kind)
    {
        if ((int)kind is >= 0 and < Kinds)
        {
            m_Access[(int)kind]++;
        }
    }

    public void RemFlag(BubbleActions kind)
    {
        if ((int)kind is >= 0 and < Kinds)
        {
            m_Access[(int)kind]--;
        }
    }

    /// <summary>Whether a kind may be seen now.</summary>
    public bool CanSee(BubbleActions kind) => (int)kind is >= 0 and < Kinds && m_Access[(int)kind] > 0;

    /// <summary>A recording spy camera sees the tenant, or no longer does.</summary>
    public void SetInteractive(bool value)
    {
        if (m_Interactive != value)
        {
            m_Interactive = value;
            RefreshMarks(m_Type, m_Interactive);
        }
    }

    public void UpdateInteractive() => RefreshMarks(m_Type, m_Interactive);

    public bool IsInteractive() => m_Interactive;

    /// <summary>The tenant was hidden or shown: the last opacity is applied again.</summary>
    public void SetVisible(bool value)
    {
        m_IsVisible = value;
        SetAlpha(m_AlphaKoeff);
    }

    // Late, so that whatever the tenant and the cameras set during the frame decides what a shown bubble displays.
    public void LateStep()
    {
        if (m_IsHidden)
        {
            return;
        }

        var now = Clock;
        var step = UnscaledTime ? World.Time.UnscaledDeltaTime : World.Time.FrameDeltaTime;
        float opacity;
        if (m_Show > 0)
        {
            m_Show -= step;
            opacity = Smooth(Elapsed(now));
        }
        else if (m_Delay > 0)
        {
            SetAlpha(1);
            m_Delay -= step;
            m_StartTime = now;
            return;
        }
        else if (m_Delay == -1)
        {
            opacity = 1;
        }
        else
        {
            if (m_Hide <= 0)
            {
                HideAll();
                return;
            }

            m_Hide -= step;
            opacity = 1 - Smooth(Elapsed(now));
        }

        SetAlpha(opacity);
    }

    private Part[]? Parts => m_Parts;

    private double Clock => UnscaledTime ? World.Time.RealTime : World.Time.Time;

    private static float Smooth(float t) => t * t * (3 - (2 * t));

    private float Elapsed(double now) => FadeTime <= 0 ? 1 : Math.Clamp((float)((now - m_StartTime) / FadeTime), 0, 1);

    private void SetAlpha(float opacity)
    {
        m_AlphaKoeff = opacity;
        if (Parts is not { } parts)
        {
            return;
        }

        var seen = m_Type < Kinds && m_Access[m_Type] > 0 && m_IsVisible;
        if (seen)
        {
            var part = parts[m_Type];
            part.Fade(opacity);
            part.FrameObject?.SetActive(opacity > 0);
        }
        else
        {
            ClearAll();
        }

        RefreshMarks(m_Type, seen);
    }

    private void ClearAll()
    {
        if (Parts is not { } parts)
        {
            return;
        }

        for (var k = 0; k < Kinds; k++)
        {
            parts[k].Fade(0);
            parts[k].FrameObject?.SetActive(false);
            SetMarks(parts[k], false, false, false);
        }
    }

    private void RefreshMarks(int kind, bool value)
    {
        if (Parts is not { } parts || kind < 0 || kind >= Kinds)
        {
            return;
        }

        var shown = value && m_IsVisible;
        SetMarks(parts[kind], shown && m_Forbidden, shown && m_Interest && !m_Forbidden, shown && m_Forbidden);
    }

    private static void SetMarks(Part part, bool forbidden, bool interest, bool highlight)
    {
        SetActive(part.Forbidden, forbidden);
        SetActive(part.Interest, interest);
        SetActive(part.Interactive, highlight);
    }

    private static void SetActive(SceneObject? target, bool active)
    {
        if (target is not null && target.ActiveSelf != active)
        {
            target.SetActive(active);
        }
    }

    private SceneObject RequireChild(string name) =>
        Object.Find(name) ?? throw new InvalidOperationException($"{Object.Path}: the bubble has no \"{name}\"");
}
