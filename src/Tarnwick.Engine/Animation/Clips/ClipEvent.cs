namespace Tarnwick.Engine.Animation;

/// <summary>
/// A call at a time of a clip: every component on the animator's object with a public method of this name gets it,
/// with <see cref="Text"/> or <see cref="Number"/> when the method takes one argument.
/// </summary>
public sealed class ClipEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    public required string Method { get; set; }

    /// <summary>The argument of a method that takes a text.</summary>
    public string? Text { get; set; }

    /// <summary>The argument of a method that takes a number.</summary>
    public float? Number { get; set; }
}
