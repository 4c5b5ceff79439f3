using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>A path waiting for its tree to be built, with where to put what it finds.</summary>
internal sealed record PendingReference(
    ContentScalar Path,
    Type Wanted,
    Action<object?> Assign,
    SceneObject From,
    object? Holder,
    ContentMember? Member);
