using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// The finish laid over the whole picture. The dim and the vignette darken the world only, under the interface
/// (the interface never tints); the paper grain goes over everything. <see cref="Quality"/> turns the costly parts off.
/// </summary>
public sealed class ScreenEffects : Component
{
    /// <summary>The lowest quality at which the grain is drawn.</summary>
    public const int GrainQuality = 1;

    /// <summary>The lowest quality at which the vignette is drawn.</summary>
    public const int VignetteQuality = 2;

    /// <summary>From 0 (no effects) to 3 (all).</summary>
    public int Quality { get; set; } = 3;

    /// <summary>How dark the corners get, from 0 to 1.</summary>
    public float Vignette { get; set; } = 0.35f;

    /// <summary>How strong the paper grain is, from 0 to 1.</summary>
    public float Grain { get; set; } = 0.05f;

    /// <summary>Laid over the world under the interface, whatever the quality: a menu dims the block by Ink at 66%.</summary>
    public Color Dim { get; set; } = Color.Clear;

    public bool ShowsVignette => Quality >= VignetteQuality && Vignette > 0;

    public bool ShowsGrain => Quality >= GrainQuality && Grain > 0;
}
