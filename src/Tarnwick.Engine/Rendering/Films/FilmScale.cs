namespace Tarnwick.Engine.Rendering;

/// <summary>How a film is scaled to the screen; its aspect is always kept and it is always centred.</summary>
public enum FilmScale : byte
{
    /// <summary>Fills the screen; what overflows on one axis is cropped.</summary>
    Cover,

    /// <summary>Shows the whole film; the background shows in the bars on one axis.</summary>
    Fit,
}
