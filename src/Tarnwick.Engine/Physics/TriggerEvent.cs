namespace Tarnwick.Engine.Physics;

internal enum TriggerEventKind
{
    Enter,
    Stay,
    Exit,
}

internal readonly record struct TriggerEvent(TriggerEventKind Kind, Collider A, Collider B);
