/*
 * A plain class, not a component, nested as a field value.
 */
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Tests.Content.Kit;

public sealed class Outline
{
    public float Width { get; set; } = 1;

    public Color Color { get; set; }
}
