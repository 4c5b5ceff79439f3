using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Saving;

/// <summary>The fixed identity of a saved object, authored with the scene and distinct within it. It keys the object's records.</summary>
public sealed class UniqueId : Component
{
    public required string UID { get; set; }
}
