/*
 * Looks values up by name and returns the caller's fallback both when a name is absent and when
 * its value has another form, such as a word read as a number.
 */
namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>The parameters of one sound, with defaults for those the score leaves out.</summary>
public sealed class SoundParams(Dictionary<string, Resolved> values)
{
    /// <summary>
    /// A sweep read here gives only its start value.
    /// </summary>
    public double Num(string name, double fallback) => values.TryGetValue(name, out var v) && v.Word is null && v.List is null ? v.From : fallback;

    public (double From, double To) Sweep(string name, double fallback) =>
        values.TryGetValue(name, out var v) && v.Word is null && v.List is null ? (v.From, v.To) : (fallback, fallback);

    public string Word(string name, string fallback) => values.TryGetValue(name, out var v) && v.Word is not null ? v.Word : fallback;

    public double[] List(string name, double[] fallback) => values.TryGetValue(name, out var v) && v.List is not null ? v.List : fallback;

    /// <summary>
    /// Tests the name alone, so it can be true where Num still falls back.
    /// </summary>
    public bool Has(string name) => values.ContainsKey(name);
}
