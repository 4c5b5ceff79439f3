namespace Tarnwick.Engine.Animation;

/// <summary>A named value that code sets on an animator and transitions test.</summary>
public sealed class AnimatorParameter
{
    public required string Name { get; set; }

    public AnimatorParameterKind Kind { get; set; }

    /// <summary>The value at start: a number, a whole number, or 1 for a switch that starts on.</summary>
    public float Default { get; set; }
}
