/*
 * Sets a vector for a time, holding the earlier key when stepping and otherwise moving all axes by
 * one fraction.
 */
namespace Tarnwick.Engine.Animation;

internal sealed class BoundVector(KeyTrack<Vector3> track, Action<Vector3> setter, bool step) : BoundCurve
{
    public override void Apply(float time)
    {
        track.Locate(time, out var from, out var to, out var t);
        var values = track.Values;
        setter(step || from == to ? values[from] : Vector3.Lerp(values[from], values[to], t));
    }
}
