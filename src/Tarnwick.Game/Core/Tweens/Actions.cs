namespace Tarnwick.Game.Core.Tweens;

/// <summary>
/// Small animations over frames: moving, turning and fading objects, and interpolating a number. Each function only
/// builds the routine; start it on one of your own components, so it stops when that component's object goes away.
/// All but <see cref="Lerp"/> run on scaled time: they stand still while the game is paused and hurry while it is sped up.
/// </summary>
public static partial class Actions
{
    /// <summary>Called once when a tween has reached its end.</summary>
    public delegate void CompleteDelegate();

    // A time of 0 or less jumps straight to the end.
    private static float Factor(float timer, float time) => time > 0 ? Math.Clamp(timer / time, 0, 1) : 1;
}
