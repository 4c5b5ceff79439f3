using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Animation;

/// <summary>Keys of a colour.</summary>
public sealed class ColorCurve : ClipCurve
{
    private KeyTrack<Color>? m_Track;

    /// <summary>Seconds into the clip and the value there.</summary>
    public Dictionary<float, Color> Keys { get; set; } = new();

    internal KeyTrack<Color> Track => m_Track ??= new KeyTrack<Color>(Keys);

    internal override Type ValueType => typeof(Color);

    internal override float LastTime => Track.LastTime;

    internal override BoundCurve Bind(Delegate setter) => new BoundColor(Track, (Action<Color>)setter, Step);
}
