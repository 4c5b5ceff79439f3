namespace Tarnwick.Engine.Animation;

/// <summary>Keys of a switch; each holds until the next.</summary>
public sealed class BoolCurve : ClipCurve
{
    private KeyTrack<bool>? m_Track;

    /// <summary>Seconds into the clip and the value there.</summary>
    public Dictionary<float, bool> Keys { get; set; } = new();

    internal KeyTrack<bool> Track => m_Track ??= new KeyTrack<bool>(Keys);

    internal override Type ValueType => typeof(bool);

    internal override float LastTime => Track.LastTime;

    internal override BoundCurve Bind(Delegate setter) => new BoundBool(Track, (Action<bool>)setter);
}
