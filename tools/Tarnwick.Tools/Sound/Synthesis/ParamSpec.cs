namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>A parameter that a kind of instrument reads, with the form its value must have.</summary>
public sealed record ParamSpec(string Name, ParamSpec.Forms Form, params string[] Words)
{
    public enum Forms
    {
        /// <summary>A number, range or sweep.</summary>
        Number,

        /// <summary>A number in hertz or a note name.</summary>
        Pitch,

        /// <summary>One of <see cref="Words"/>.</summary>
        Word,

        /// <summary>Numbers separated by commas.</summary>
        List,
    }

    /// <summary>The least value a number may have; outside its bounds a parameter means nothing to its kind.</summary>
    public double Min { get; init; } = double.NegativeInfinity;

    public double Max { get; init; } = double.PositiveInfinity;

    public static ParamSpec Num(string name) => new(name, Forms.Number);

    public static ParamSpec Num(string name, double min, double max) => new(name, Forms.Number) { Min = min, Max = max };

    public static ParamSpec Lst(string name) => new(name, Forms.List);
}
