namespace Tarnwick.Engine.Animation;

/// <summary>Keys of a vector (a field of two components takes x and y).</summary>
public sealed class VectorCurve : ClipCurve
{
    private KeyTrack<Vector3>? m_Track;

    /// <summary>Seconds into the clip and the value there.</summary>
    public Dictionary<float, Vector3> Keys { get; set; } = new();

    internal KeyTrack<Vector3> Track => m_Track ??= new KeyTrack<Vector3>(Keys);

    internal override Type ValueType => typeof(Vector3);

    internal override float LastTime => Track.LastTime;

    internal override BoundCurve Bind(Delegate setter) => new BoundVector(Track, (Action<Vector3>)setter, Step);
}
