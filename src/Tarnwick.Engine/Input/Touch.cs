/*
 * Describes a finger's contact, which InputState stores by id and advances through phases.
 */
namespace Tarnwick.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen.</summary>
public readonly record struct Touch(long Id, Vector2 Position, Vector2 StartPosition, float Pressure, TouchPhase Phase);
