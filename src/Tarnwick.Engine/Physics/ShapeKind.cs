/*
 * Selects the formulas ShapeTests uses for a shape: box or sphere.
 */
namespace Tarnwick.Engine.Physics;

internal enum ShapeKind
{
    Box,
    Sphere,
}
