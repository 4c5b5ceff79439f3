using Tarnwick.Game.Platform.Achievements;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// A platform's service controller. It carries no operations of its own: what a platform can do is told by the
/// capability interfaces it also implements (<see cref="IDlcController"/>, <see cref="IAchievementsController"/>),
/// which <see cref="ServicesController"/> asks for and falls back from.
/// </summary>
public interface IServiceController
{
}
