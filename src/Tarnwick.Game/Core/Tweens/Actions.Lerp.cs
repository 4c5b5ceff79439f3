using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Core.Tweens;

public static partial class Actions
{
    /// <summary>
    /// Interpolates a number over <paramref name="time"/> real seconds, so it also runs while the game is paused: the
    /// callback hears each value with false, then the end value with true.
    /// </summary>
    public static IEnumerator Lerp(float from, float to, float time, Action<float, bool> callback)
    {
        var world = World.Current ?? throw new InvalidOperationException("Actions: no game is running.");
        var value = from;
        for (var timer = 0f; !Misc.Approximately(value, to);)
        {
            value = from + ((to - from) * Factor(timer, time));
            timer += world.Time.UnscaledDeltaTime;
            callback(value, false);
            yield return null;
        }

        callback(to, true);
    }
}
