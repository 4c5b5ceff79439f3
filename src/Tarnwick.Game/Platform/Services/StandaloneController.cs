namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// The desktop's service controller. It has no capabilities, so every add-on query takes the facade's fallback,
/// which looks at the content the program itself carries.
/// </summary>
public sealed class StandaloneController : IServiceController
{
}
