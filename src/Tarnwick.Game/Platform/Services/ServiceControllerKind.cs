namespace Tarnwick.Game.Platform.Services;

/// <summary>Which service controller the program runs the game with.</summary>
public enum ServiceControllerKind
{
    /// <summary><see cref="MobileControllerBase"/>: every chapter is part of the build.</summary>
    Phone,

    /// <summary><see cref="StandaloneController"/>: no capabilities; the facade falls back to the packed content.</summary>
    Desktop,
}
