using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// A place in a scene kept for the services facade's set-up. The facade is set up by the chapters settings when they
/// come into force, so this does nothing.
/// </summary>
public sealed class ServicesControllerInitializer : Component
{
}
