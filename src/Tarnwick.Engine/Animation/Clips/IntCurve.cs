namespace Tarnwick.Engine.Animation;

/// <summary>Keys of a whole number; each holds until the next.</summary>
public sealed class IntCurve : ClipCurve
{
    private KeyTrack<int>? m_Track;

    /// <summary>Seconds into the clip and the value there.</summary>
    public Dictionary<float, int> Keys { get; set; } = new();

    internal KeyTrack<int> Track => m_Track ??= new KeyTrack<int>(Keys);

    internal override Type ValueType => typeof(int);

    internal override float LastTime => Track.LastTime;

    internal override BoundCurve Bind(Delegate setter) => new BoundInt(Track, (Action<int>)setter);
}
