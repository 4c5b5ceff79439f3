using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Scrolls the scroll view beside it with the right stick, easing there, while the right trigger is not held.</summary>
public sealed class ScrollByStick : Component, IStep
{
    private ScrollView? m_Scroll;
    private UiRect? m_View;

    /// <summary>Canvas units a full push moves the content, and how fast it eases there.</summary>
    public float ScrollSpeed { get; set; } = 70;

    protected override void Awake()
    {
        m_Scroll = GetComponent<ScrollView>();
        m_View = GetComponent<UiRect>();
    }

    public void Step()
    {
        if (m_Scroll is not { } scroll)
        {
            return;
        }

        var actions = InputService.Of(World);
        var s = actions.RightStickY.Value;
        if (s == 0 || actions.RightTrigger.IsPressed)
        {
            return;
        }

        var view = scroll.Viewport ?? m_View;
        var range = scroll.Content.Rect.Height - (view?.Rect.Height ?? 0);
        if (range <= 0)
        {
            return;
        }

        var position = scroll.NormalizedPosition;
        var goal = Math.Clamp(((range * position.Y) + (s * ScrollSpeed)) / range, 0, 1);
        var t = Math.Clamp(ScrollSpeed * World.Time.UnscaledDeltaTime, 0, 1);
        scroll.NormalizedPosition = new Vector2(position.X + ((0 - position.X) * t), position.Y + ((goal - position.Y) * t));
    }
}
