using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>A scrollbar stepped by two buttons: one step is a notch of the bar, or a tenth when it has none.</summary>
public sealed class ScrollbarWithButtons : Component
{
    private Scrollbar? m_Bar;

    public Button? Next { get; init; }

    public Button? Previous { get; init; }

    public float Step => m_Bar is { Steps: > 1 } bar ? 1f / (bar.Steps - 1) : 0.1f;

    /// <summary>Moves on (down a list, whose top is 1).</summary>
    public void StepNext()
    {
        if (m_Bar is not null)
        {
            m_Bar.Value -= Step;
        }
    }

    public void StepPrevious()
    {
        if (m_Bar is not null)
        {
            m_Bar.Value += Step;
        }
    }

    protected override void Awake() => m_Bar = GetComponent<Scrollbar>();

    protected override void Start()
    {
        Next?.OnClick.AddListener(StepNext);
        Previous?.OnClick.AddListener(StepPrevious);
    }
}
