/*
 * Records each call in plain properties, so tests can tell which methods ran, how often and with
 * what arguments, and whether the component woke.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

/// <summary>Something events call: it counts what was done to it.</summary>
public sealed class Box : Component, IChecked
{
    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value { get; set; }

    public int Opened { get; private set; }

    public string Said { get; private set; } = "";

    public bool Woke { get; private set; }

    protected override void Awake() => Woke = true;

    public void Open() => Opened++;

    public void OpenBy(int times) => Opened += times;

    /// <summary>
    /// Keeps one decimal at most and drops a zero: 2.5 stays 2.5, and 3 is written without a point.
    /// </summary>
    public void Say(string text, float loudness) => Said = $"{text} {loudness:0.#}";

    /// <summary>A static member with a reference argument.</summary>
    public static void Kick(Box box) => box.Opened += 100;

    public void Check(CheckReport report)
    {
        // Equal bounds pass, and so do the defaults of 0 and 1.
        if (Min > Max)
        {
            report.Error(nameof(Max), "Max is below Min");
        }
    }
}
