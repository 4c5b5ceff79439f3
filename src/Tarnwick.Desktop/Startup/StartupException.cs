namespace Tarnwick.Desktop.Startup;

/// <summary>The machine cannot run the game (no display, no OpenGL); its message is the one line the player sees.</summary>
public sealed class StartupException(string message) : Exception(message);
