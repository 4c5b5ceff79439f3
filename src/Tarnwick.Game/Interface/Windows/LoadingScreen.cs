using System.Collections;
using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The screen over a scene switch: a progress bar that grows from <see cref="MinWidth"/> to <see cref="MaxWidth"/>,
/// and hints from the string table that change every <see cref="HintTime"/> seconds, each shown once before any repeats.
/// </summary>
public sealed class LoadingScreen : Component
{
    private readonly List<int> m_StringsToShow = new();

    /// <summary>The bar whose width shows the progress.</summary>
    public required UiRect Progress { get; init; }

    public float MinWidth { get; init; } = 100;

    public float MaxWidth { get; init; } = 980;

    public UiText? HintText { get; init; }

    /// <summary>Seconds each hint stays.</summary>
    public int HintTime { get; init; } = 5;

    /// <summary>The string-table numbers of the hints.</summary>
    public int[] HintsStrings { get; init; } = [];

    /// <summary>Sets the bar for a progress from 0 to 1.</summary>
    public void SetProgress(float value)
    {
        var width = Math.Clamp(MinWidth + ((MaxWidth - MinWidth) * value), MinWidth, MaxWidth);
        Progress.SizeDelta = Progress.SizeDelta with { X = width };
    }

    protected override void OnEnable()
    {
        if (HintText is not null && HintsStrings.Length > 0)
        {
            StartRoutine(Hints());
        }
    }

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator Hints()
    {
        while (true)
        {
            if (m_StringsToShow.Count == 0)
            {
                m_StringsToShow.AddRange(HintsStrings);
            }

            var index = World.Random.Range(0, m_StringsToShow.Count);
            InterfaceText.Show(HintText!, "$" + m_StringsToShow[index].ToString(CultureInfo.InvariantCulture));
            m_StringsToShow.RemoveAt(index);

            // Real seconds: a switch often starts from a paused game, and its clock must not hold the hints still.
            yield return Wait.RealSeconds(HintTime);
        }
    }
}
