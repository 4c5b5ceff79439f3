/*
 * Sets a number for a time: keys 2 at 0 s and 6 at 1 s give 3 at 0.25 s, or 2 when stepping.
 */
namespace Tarnwick.Engine.Animation;

internal sealed class BoundFloat(KeyTrack<float> track, Action<float> setter, bool step) : BoundCurve
{
    public override void Apply(float time)
    {
        track.Locate(time, out var from, out var to, out var t);
        var values = track.Values;
        setter(step || from == to ? values[from] : values[from] + ((values[to] - values[from]) * t));
    }
}
