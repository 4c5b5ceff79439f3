namespace Tarnwick.Engine.Animation;

/// <summary>Whole numbers never move between keys: each holds until the next.</summary>
internal sealed class BoundInt(KeyTrack<int> track, Action<int> setter) : BoundCurve
{
    public override void Apply(float time)
    {
        track.Locate(time, out var from, out _, out _);
        setter(track.Values[from]);
    }
}
