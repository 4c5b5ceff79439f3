namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The game clock's nested pause as the windows reach it: every <c>Pause(true)</c> is answered by one
/// <c>Pause(false)</c>. The clock registers itself as this service of the world.
/// </summary>
public interface IGamePause
{
    void Pause(bool pause);
}
