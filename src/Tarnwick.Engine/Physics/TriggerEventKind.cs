/*
 * Tells whether a TriggerEvent reports an overlap beginning, continuing or ending.
 */
namespace Tarnwick.Engine.Physics;

internal enum TriggerEventKind
{
    Enter,
    Stay,
    Exit,
}
