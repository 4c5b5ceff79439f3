using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Controls.Gamepad;

public sealed partial class GuiManager
{
    /// <summary>Takes the focus off the focused control, switching off its toggle when it asks for that.</summary>
    public void ClearCurrent()
    {
        if (m_CurrentSelectable is not { } current)
        {
            return;
        }

        if (current.ClickOnSelect && current.Selectable is Toggle toggle)
        {
            toggle.IsOn = false;
        }

        current.View?.OnGamepadDeselect();
        m_CurrentSelectable = null;
        current.Deselect();
        World.GetSystem<EventSystem>()?.SetSelectedObject(null);
    }

    /// <summary>
    /// Focuses the focused pane's control that was saved when its front window was covered, else the one nearest to
    /// the outline the focus comes from, else the top-most one (the left-most of a row).
    /// </summary>
    public void SelectFirst(FocusState state, bool getSaved, bool selectNearest)
    {
        var from = Front(m_CurrentFocus);
        from?.Hide();
        ClearCurrent();
        m_CurrentFocus = state;
        LayOut(state, from);
        var front = Front(state);
        front?.Show();
        var candidate = getSaved ? GetSavedSelectable() : null;
        if (candidate is null && from is not null && selectNearest && front != from)
        {
            candidate = GetNearest(from);
        }

        SetCurrent(candidate ?? TopLeft(state));
    }

    /// <summary>The usable control of the focused pane's layer nearest to an outline; the first listed of equals.</summary>
    public GamepadSelectable? GetNearest(WindowOutline from)
    {
        var pane = (int)m_CurrentFocus;
        var target = from.ScreenPosition;
        GamepadSelectable? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var selectable in m_GamepadSelectables[pane])
        {
            if (selectable.Layer != m_Layers[pane] || !selectable.IsUsable)
            {
                continue;
            }

            var distance = Vector2.Distance(selectable.ScreenPosition, target);
            if (distance < best)
            {
                best = distance;
                nearest = selectable;
            }
        }

        return nearest;
    }

    /// <summary>Keeps the focused control to go back to once the focused pane's front window is again in front.</summary>
    public void SaveSelectable()
    {
        if (Front(m_CurrentFocus) is { } front)
        {
            m_SavedSelectables.Add((front, m_CurrentSelectable));
        }
    }

    public void SaveSelectable(WindowOutline outline, GamepadSelectable? selectable) => m_SavedSelectables.Add((outline, selectable));

    /// <summary>Moves the focus to the nearest usable control in a direction, or on to the next pane when there is none.</summary>
    public void Select(SelectDirection direction)
    {
        var pane = (int)m_CurrentFocus;
        if (!HasLayer(m_GamepadSelectables[pane], m_Layers[pane]))
        {
            m_Layers[pane] = 0;
        }

        if (m_CurrentSelectable is null)
        {
            SelectFirst(m_CurrentFocus, false, true);
        }

        var current = m_CurrentSelectable;
        LayOut(m_CurrentFocus, null);
        if (current is not null && Neighbour(current, direction) is { } next)
        {
            SetCurrent(next);
            return;
        }

        if (current is { ChangeFocus: false })
        {
            return;
        }

        if (direction == SelectDirection.Left)
        {
            MoveFocusLeft();
        }
        else if (direction == SelectDirection.Right)
        {
            MoveFocusRight();
        }
    }

    /// <summary>Puts a control among its pane's controls.</summary>
    public void AddSelectable(GamepadSelectable selectable)
    {
        var list = m_GamepadSelectables[Pane(selectable)];
        if (!list.Contains(selectable))
        {
            list.Add(selectable);
        }

        if (m_CurrentSelectable is null)
        {
            m_NeedSelect = true;
        }
    }

    /// <summary>Takes a control out of its pane; the focus it had goes to the control that takes its place in the list.</summary>
    public void RemoveSelectable(GamepadSelectable selectable)
    {
        var list = m_GamepadSelectables[Pane(selectable)];
        var index = list.IndexOf(selectable);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }

        if (m_CurrentSelectable != selectable)
        {
            return;
        }

        ClearCurrent();
        if (index >= 0 && HasLayer(list, selectable.Layer))
        {
            SetCurrent(index < list.Count ? list[index] : list[^1]);
        }
    }

    /// <summary>Gives a control the focus, and its pane with it.</summary>
    public void SetCurrent(GamepadSelectable? selectable)
    {
        if (selectable is null || selectable == m_CurrentSelectable)
        {
            return;
        }

        ClearCurrent();
        selectable.View?.OnGamepadSelect();
        m_CurrentSelectable = selectable;
        selectable.Select();
        m_CurrentFocus = selectable.FocusState;
    }

    private GamepadSelectable? GetSavedSelectable()
    {
        if (Front(m_CurrentFocus) is not { } front)
        {
            return null;
        }

        for (var i = 0; i < m_SavedSelectables.Count; i++)
        {
            if (m_SavedSelectables[i].Outline == front)
            {
                var saved = m_SavedSelectables[i].Selectable;
                m_SavedSelectables.RemoveAt(i);
                return saved is { IsUsable: true } ? saved : null;
            }
        }

        return null;
    }

    private GamepadSelectable? TopLeft(FocusState state)
    {
        var pane = (int)state;
        GamepadSelectable? first = null;
        var at = Vector2.Zero;
        foreach (var selectable in m_GamepadSelectables[pane])
        {
            if (selectable.Layer != m_Layers[pane] || !selectable.IsUsable)
            {
                continue;
            }

            var position = selectable.ScreenPosition;
            if (first is null || position.Y > at.Y || (position.Y == at.Y && position.X < at.X))
            {
                first = selectable;
                at = position;
            }
        }

        return first;
    }

    /// <summary>
    /// The nearest usable control of the layer that way: left and right only within the same row, up and down to any
    /// row; the nearest row first, then the nearest in it.
    /// </summary>
    private GamepadSelectable? Neighbour(GamepadSelectable current, SelectDirection direction)
    {
        var pane = (int)m_CurrentFocus;
        var from = current.ScreenPosition;
        GamepadSelectable? best = null;
        var bestD = float.PositiveInfinity;
        var bestE = float.PositiveInfinity;
        foreach (var candidate in m_GamepadSelectables[pane])
        {
            if (candidate == current || candidate.Layer != m_Layers[pane] || !candidate.IsUsable)
            {
                continue;
            }

            var at = candidate.ScreenPosition;
            var d = from.Y - at.Y;
            var e = from.X - at.X;
            var lies = direction switch
            {
                SelectDirection.Left => e > 0 && d == 0,
                SelectDirection.Right => e < 0 && d == 0,
                SelectDirection.Up => d < 0,
                _ => d > 0,
            };
            if (!lies)
            {
                continue;
            }

            var absD = MathF.Abs(d);
            var absE = MathF.Abs(e);
            if (absD < bestD || (absD == bestD && absE < bestE))
            {
                best = candidate;
                bestD = absD;
                bestE = absE;
            }
        }

        return best;
    }

    /// <summary>
    /// Lays out anew the canvases of a pane's controls (and of the outline the focus comes from): a window shown in
    /// this frame has not been laid out yet, and focus goes by where controls are.
    /// </summary>
    private void LayOut(FocusState state, WindowOutline? from)
    {
        m_Canvases.Clear();
        foreach (var selectable in m_GamepadSelectables[(int)state])
        {
            AddCanvasOf(selectable.Object);
        }

        if (from is not null)
        {
            AddCanvasOf(from.Object);
        }

        foreach (var canvas in m_Canvases)
        {
            canvas.RefreshLayout();
        }

        m_Canvases.Clear();
    }

    private void AddCanvasOf(SceneObject obj)
    {
        if (obj.GetComponentInParent<Canvas>()?.RootCanvas is { } root && !m_Canvases.Contains(root))
        {
            m_Canvases.Add(root);
        }
    }

    private static bool HasLayer(List<GamepadSelectable> list, int layer)
    {
        foreach (var selectable in list)
        {
            if (selectable.Layer == layer)
            {
                return true;
            }
        }

        return false;
    }

    private static int Pane(GamepadSelectable selectable) => Math.Clamp((int)selectable.FocusState, 0, PaneCount - 1);
}
