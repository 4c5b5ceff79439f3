using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Content;

/// <summary>
/// An authored call as bound to one event, kept so that a copy of its object binds the same call again: to the
/// copied target when the target was inside the copied tree, else to the same one. A call left unbound because its
/// target lay outside a template's own object has no target and is resolved in each copy.
/// </summary>
internal sealed record EventBinding(EventCall Call, CallShape? Shape, object? Target, SceneObject From);
