using Tarnwick.Engine.Scenes;

namespace Tarnwick.Benchmarks;

/// <summary>A component with a little work in its step, so that the loop around it is what is measured.</summary>
public sealed class Stepper : Component, IStep
{
    public float Value;

    public void Step() => Value = (Value * 0.5f) + 1f;
}
