using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// The tooltip's panel. A request waits <see cref="WaitAppearTime"/>, then the panel fades in and is placed over its
/// first five frames; leaving fades it out. All of it runs in real time, so tooltips work while the game is paused.
/// </summary>
public sealed class ToolTipContent : Component, IStep
{
    private float m_AppearTimer = -1;
    private float m_AlphaTimer;
    private float m_StartAlpha;
    private float m_EndAlpha;
    private int m_LayoutUpdates;
    private IToolTipPositionGetter? m_PositionGetter;
    private CanvasGroup? m_Group;

    /// <summary>The panel's background; its object is what shows and hides.</summary>
    public required UiImage Image { get; init; }

    public required UiText Text { get; init; }

    public float ShowHideTime { get; init; } = 0.5f;

    public float WaitAppearTime { get; init; } = 0.5f;

    /// <summary>The pointer picture's size in canvas pixels: how far the panel keeps from the pointer.</summary>
    public Vector2 CursorSize { get; init; } = new(10, 20);

    public bool IsVisible => Image.Object.ActiveSelf;

    /// <summary>The alpha the panel is drawn at.</summary>
    public float Alpha => m_Group?.Alpha ?? 1;

    /// <summary>The text; set as a string-table key or a text.</summary>
    public string text
    {
        get => Text.Text;
        set => InterfaceText.Show(Text, value);
    }

    public void Init(IToolTipPositionGetter getter) => m_PositionGetter = getter;

    public void OnPointerEnter() => m_AppearTimer = WaitAppearTime;

    public void OnPointerExit()
    {
        if (IsVisible)
        {
            Fade(m_Group?.Alpha ?? 1, 0);
        }

        m_AppearTimer = -1;
    }

    protected override void Start()
    {
        m_Group = Image.Object.GetComponent<CanvasGroup>() ?? Image.Object.AddComponent<CanvasGroup>();
        Image.Object.SetActive(false);
    }

    public void Step()
    {
        var dt = World.Time.UnscaledDeltaTime;
        if (m_AppearTimer >= 0)
        {
            m_AppearTimer = MathF.Max(0, m_AppearTimer - dt);
            if (m_AppearTimer == 0)
            {
                Image.Object.SetActive(true);
                m_AppearTimer = -1;
                Fade(0, 1);
                m_LayoutUpdates = 5;
                Object.SetSiblingIndex(Object.Parent is { } parent ? parent.Children.Count - 1 : 0);
            }
        }

        if (m_LayoutUpdates > 0 && Image.Object.GetComponent<UiRect>() is { } rect)
        {
            m_LayoutUpdates--;
            m_PositionGetter?.UpdateTransform(rect, CursorSize);
        }

        if (!IsVisible || m_Group is null)
        {
            return;
        }

        var alpha = m_StartAlpha + ((m_EndAlpha - m_StartAlpha) * Math.Clamp(ShowHideTime > 0 ? m_AlphaTimer / ShowHideTime : 1, 0, 1));
        m_Group.Alpha = alpha;
        if (m_EndAlpha == 0 && alpha <= 0)
        {
            Image.Object.SetActive(false);
        }

        m_AlphaTimer += dt;
    }

    private void Fade(float from, float to)
    {
        m_StartAlpha = from;
        m_EndAlpha = to;
        m_AlphaTimer = 0;
    }
}
