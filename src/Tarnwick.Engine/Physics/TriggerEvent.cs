namespace Tarnwick.Engine.Physics;

/// <summary>A trigger message waiting to be told to both parties once the step's contacts are all known.</summary>
internal readonly record struct TriggerEvent(TriggerEventKind Kind, Collider A, Collider B);
