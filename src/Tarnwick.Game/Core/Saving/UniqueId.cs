using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// The fixed identity of a saved object, authored with the scene (<c>UniqueId: flat-2-door</c>) and distinct within
/// it. It keys the records of the object's save handlers, and records name other objects by it.
/// </summary>
public sealed class UniqueId : Component
{
    [Main]
    public required string UID { get; set; }
}
