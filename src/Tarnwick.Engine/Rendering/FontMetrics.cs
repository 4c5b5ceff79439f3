namespace Tarnwick.Engine.Rendering;

/// <summary>Vertical measures of a font at a size, in pixels; ascent and descent both positive.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);
