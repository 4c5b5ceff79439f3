using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Cursors;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// A text that acts as a link: hovered it takes <see cref="OverColor"/>, shows its underline and changes the pointer;
/// a click runs <see cref="OnClick"/>.
/// </summary>
public sealed class HyperLink : Component, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, ILateStep
{
    private UiText? m_Text;
    private Color m_Color;
    private bool m_Overed;

    /// <summary>The underline, as wide as the text.</summary>
    public UiRect? Line { get; init; }

    /// <summary>Whether hovering shows the underline.</summary>
    public bool ShowLine { get; init; } = true;

    public Color OverColor { get; init; } = Color.White;

    public SceneEvent OnClick { get; init; } = new();

    /// <summary>The pointer shown while the link is hovered.</summary>
    public GameCursors.Types CursorType { get; init; } = GameCursors.Types.Hand;

    public bool IsHovered => m_Overed;

    protected override void Start()
    {
        m_Text = GetComponent<UiText>();
        m_Color = m_Text?.Color ?? Color.White;
        if (Line is not null)
        {
            if (Line.GetComponent<UiGraphic>() is { } graphic)
            {
                graphic.Color = OverColor;
            }

            Line.Object.SetActive(false);
        }
    }

    public void LateStep()
    {
        if (Line is not null && m_Text is not null)
        {
            // The text's own width, not its box's: the line runs under the words.
            var width = MathF.Min(m_Text.Rect.PreferredSize.X, m_Text.Rect.Rect.Width);
            Line.SizeDelta = Line.SizeDelta with { X = width };
        }
    }

    public void OnPointerEnter(PointerEventData data)
    {
        Line?.Object.SetActive(ShowLine);
        if (m_Text is not null)
        {
            m_Text.Color = OverColor;
        }

        GameCursors.instance?.SetCursor(CursorType);
        m_Overed = true;
    }

    public void OnPointerExit(PointerEventData data) => Leave();

    public void OnPointerClick(PointerEventData data) => OnClick.Invoke();

    protected override void OnDisable() => Leave();

    private void Leave()
    {
        if (!m_Overed)
        {
            return;
        }

        Line?.Object.SetActive(false);
        if (m_Text is not null)
        {
            m_Text.Color = m_Color;
        }

        GameCursors.instance?.SetCursor(GameCursors.Types.Default);
        m_Overed = false;
    }
}
