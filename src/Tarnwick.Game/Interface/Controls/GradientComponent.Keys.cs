using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Game.Interface.Controls;

public sealed partial class GradientComponent
{
    /// <summary>An opacity at a time from 0 to 1.</summary>
    public readonly record struct AlphaKey(float alpha, float time);

    /// <summary>A colour at a time from 0 to 1.</summary>
    public readonly record struct ColorKey(Color color, float time);
}
