namespace Tarnwick.Game.Interface.Windows;

public sealed partial class Popup
{
    /// <summary>Where the toast is in its round: hidden, sliding in, in view, fading out.</summary>
    public enum State
    {
        Hidden,
        Show,
        Visible,
        Hide,
    }
}
