using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Residents.Presentation;

/// <summary>Marks the objects of a gathering in a scene; it does nothing of its own.</summary>
public sealed class SocialController : Component;
