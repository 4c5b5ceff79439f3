namespace Tarnwick.Engine.Input;

/// <summary>A connected pad: its id in the pad events and the name the system gives it.</summary>
public sealed record InputDevice(long Id, string Name);
