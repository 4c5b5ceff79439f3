using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>Shows a slider's value as a whole number beside it, following every change.</summary>
public sealed class SliderValueLabel : Component
{
    private UiText? m_Text;

    public required Slider Slider { get; init; }

    /// <summary>Shows the nearest whole number; a half goes to the even neighbour.</summary>
    public void SetValue(float value)
    {
        if (m_Text is not null)
        {
            m_Text.Text = MathF.Round(value, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Awake() => m_Text = GetComponent<UiText>();

    protected override void Start()
    {
        SetValue(Slider.Value);
        Slider.OnValueChanged.AddListener(SetValue);
    }

    protected override void OnDestroy() => Slider.OnValueChanged.RemoveListener(SetValue);
}
