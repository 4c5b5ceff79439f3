using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Controls.Keys;

namespace Tarnwick.Game.Controls;

public static partial class InputService
{
    /// <summary>
    /// Takes this frame's press of Escape (or of the active pad's menu button, which the Start action shares with it)
    /// for one use. The first caller in a frame with such a press gets true and every later caller false, so the
    /// window stack, the head-up display and the pad shortcuts together close one window per press. Nothing is given
    /// while a key binder waits for a key or the key that ended its wait is still down.
    /// </summary>
    public static bool TakeEscape()
    {
        if (World.Current is not { } world || KeyBinder.HoldsEscape)
        {
            return false;
        }

        // The Start action only sees the input after the set was made; the key itself is read too for the first frame.
        if (!Of(world).Start.WasPressed && !world.Input.KeyDown(Key.Escape))
        {
            return false;
        }

        var claim = EscapeClaim.Of(world);
        var frame = world.Time.FrameCount;
        if (claim.Frame == frame)
        {
            return false;
        }

        claim.Frame = frame;
        return true;
    }
}
