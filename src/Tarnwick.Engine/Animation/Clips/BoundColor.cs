/*
 * Sets a colour for a time, taking the earlier key when stepping or on a single key and otherwise
 * blending both.
 */
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Animation;

internal sealed class BoundColor(KeyTrack<Color> track, Action<Color> setter, bool step) : BoundCurve
{
    public override void Apply(float time)
    {
        track.Locate(time, out var from, out var to, out var t);
        var values = track.Values;
        setter(step || from == to ? values[from] : Color.Lerp(values[from], values[to], t));
    }
}
