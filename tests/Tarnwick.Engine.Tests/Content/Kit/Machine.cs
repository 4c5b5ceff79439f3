using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Tests.Content.Kit;

/// <summary>Holds references inside records, which copies must carry over to the copied objects.</summary>
public sealed class Machine : Component
{
    public Transition[] Transitions { get; set; } = [];

    public SceneObject? Current { get; set; }
}
