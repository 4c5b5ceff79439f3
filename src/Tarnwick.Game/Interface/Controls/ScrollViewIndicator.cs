using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// Arrows that show on which sides a scroll view has more content, and a view that never rests beyond its ends.
/// An axis works when both of its arrows are given. With a <see cref="Step"/> the vertical view comes to rest only
/// on whole steps (an entry and its spacing), so no entry shows cut in half at either edge.
/// </summary>
public sealed class ScrollViewIndicator : Component, ILateStep
{
    private const float Edge = 0.0001f;

    private ScrollView? m_View;

    public SceneObject? ArrowUp { get; init; }

    public SceneObject? ArrowDown { get; init; }

    public SceneObject? ArrowLeft { get; init; }

    public SceneObject? ArrowRight { get; init; }

    /// <summary>The height of an entry and the spacing after it; 0 lets the view rest anywhere.</summary>
    public float Step { get; init; }

    protected override void Awake() => m_View = GetComponent<ScrollView>();

    public void LateStep()
    {
        if (m_View is not { } view)
        {
            return;
        }

        var viewport = view.Viewport ?? Object.GetComponent<UiRect>();
        if (viewport is null)
        {
            return;
        }

        if (Step > 0 && !view.IsDragging)
        {
            RestOnStep(view, viewport);
        }

        if (ArrowUp is not null && ArrowDown is not null)
        {
            Axis(view, 1, view.Content.Rect.Height > viewport.Rect.Height, ArrowDown, ArrowUp);
        }

        if (ArrowLeft is not null && ArrowRight is not null)
        {
            Axis(view, 0, view.Content.Rect.Width > viewport.Rect.Width, ArrowLeft, ArrowRight);
        }
    }

    // The content hangs from the top of the view: its y is how far it is scrolled down.
    private void RestOnStep(ScrollView view, UiRect viewport)
    {
        var position = view.Content.AnchoredPosition;
        var end = MathF.Max(0, view.Content.Rect.Height - viewport.Rect.Height);
        var rest = Math.Clamp(MathF.Round(position.Y / Step) * Step, 0, end);
        if (MathF.Abs(rest - position.Y) > 0.01f)
        {
            view.StopMovement();
            view.Content.AnchoredPosition = position with { Y = rest };
        }
    }

    private static void Axis(ScrollView view, int axis, bool overflows, SceneObject low, SceneObject high)
    {
        if (!overflows)
        {
            low.SetActive(false);
            high.SetActive(false);
            return;
        }

        var position = view.NormalizedPosition;
        var value = axis == 0 ? position.X : position.Y;
        low.SetActive(value > Edge);
        high.SetActive(value < 1 - Edge);
        var clamped = Math.Clamp(value, 0, 1);
        if (MathF.Abs(clamped - value) > 1e-6f)
        {
            view.NormalizedPosition = axis == 0 ? position with { X = clamped } : position with { Y = clamped };
        }
    }
}
