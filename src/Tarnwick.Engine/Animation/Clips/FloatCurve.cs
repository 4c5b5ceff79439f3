namespace Tarnwick.Engine.Animation;

/// <summary>Keys of a number.</summary>
public sealed class FloatCurve : ClipCurve
{
    private KeyTrack<float>? m_Track;

    /// <summary>Seconds into the clip and the value there.</summary>
    public Dictionary<float, float> Keys { get; set; } = new();

    internal KeyTrack<float> Track => m_Track ??= new KeyTrack<float>(Keys);

    internal override Type ValueType => typeof(float);

    internal override float LastTime => Track.LastTime;

    internal override BoundCurve Bind(Delegate setter) => new BoundFloat(Track, (Action<float>)setter, Step);
}
