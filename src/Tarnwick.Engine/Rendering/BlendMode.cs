/*
 * Chooses a DrawCommand's blending; a default command has Normal, value zero.
 */
namespace Tarnwick.Engine.Rendering;

public enum BlendMode : byte
{
    Normal,
    Multiply,
    Screen,
    Add,
}
