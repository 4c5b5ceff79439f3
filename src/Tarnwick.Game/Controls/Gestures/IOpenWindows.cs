namespace Tarnwick.Game.Controls.Gestures;

/// <summary>
/// Tells the pointer gestures whether any closeable window is open, which is how windows keep taps from reaching the
/// scene. The window stack answers it, kept as a service of the world; without one no window counts as open.
/// </summary>
public interface IOpenWindows
{
    bool AnyOpen { get; }
}
