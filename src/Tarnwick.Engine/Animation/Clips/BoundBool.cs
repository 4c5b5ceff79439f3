namespace Tarnwick.Engine.Animation;

/// <summary>Switches never move between keys: each holds until the next.</summary>
internal sealed class BoundBool(KeyTrack<bool> track, Action<bool> setter) : BoundCurve
{
    public override void Apply(float time)
    {
        track.Locate(time, out var from, out _, out _);
        setter(track.Values[from]);
    }
}
