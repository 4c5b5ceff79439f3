namespace Tarnwick.Engine.Rendering;

public enum EffectKind : byte
{
    /// <summary>Darkened corners; Params.X is the strength.</summary>
    Vignette,

    /// <summary>Faint paper grain; Params.X is the strength.</summary>
    Grain,

    /// <summary>Horizontal scan lines over the clip; Params.X strength, Params.Y line spacing in pixels.</summary>
    ScanLines,
}
