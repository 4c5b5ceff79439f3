using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// One figure of the day's accounts: its text comes from a function, and a tooltip beside it lists the figures it is
/// made of when the function for those gives any.
/// </summary>
public sealed class DayStatisticsText : Component, IStep
{
    private Func<string>? m_GetValue;
    private Func<IReadOnlyList<string>>? m_GetValues;
    private bool m_UpdateValues;

    /// <summary>Where the figure shows; the text on the same object when not set.</summary>
    public UiText? m_Text { get; set; }

    /// <summary>Lists what the figure is made of, one a line.</summary>
    public ToolTip? m_ToolTip { get; init; }

    /// <summary>Whether the figure is drawn again every frame, for a day still running.</summary>
    public bool UpdatesValues => m_UpdateValues;

    /// <summary>Sets the figure's functions and draws it once.</summary>
    public void Init(Func<string> getValue, Func<IReadOnlyList<string>>? getValues, bool updateValues)
    {
        m_GetValue = getValue;
        m_GetValues = getValues;
        m_UpdateValues = updateValues;
        Draw();
    }

    public void Step()
    {
        if (m_UpdateValues)
        {
            Draw();
        }
    }

    private void Draw()
    {
        var text = m_Text ??= GetComponent<UiText>();
        if (text is not null && m_GetValue is { } value)
        {
            text.Text = value();
        }

        if (m_ToolTip is not { } tooltip)
        {
            return;
        }

        tooltip.Hide();
        if (m_GetValues?.Invoke() is { Count: > 0 } values)
        {
            tooltip.text = string.Join("\n", values);
            tooltip.Show();
        }
    }
}
