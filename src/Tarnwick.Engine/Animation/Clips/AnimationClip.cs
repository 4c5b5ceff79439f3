using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Keys for fields of the objects below an animator, and calls at times. A state of an animator plays one clip, looped
/// or once; the clip itself does not say which.
/// </summary>
public sealed class AnimationClip : Asset
{
    private float m_Measured = -1;

    /// <summary>Seconds of one pass; when 0 the last key or event ends the pass.</summary>
    public float Length { get; set; }

    public List<ClipCurve> Curves { get; set; } = new();

    public List<ClipEvent> Events { get; set; } = new();

    /// <summary>The seconds one pass lasts.</summary>
    public float Duration
    {
        get
        {
            if (Length > 0)
            {
                return Length;
            }

            if (m_Measured < 0)
            {
                var last = 0f;
                foreach (var curve in Curves)
                {
                    last = Math.Max(last, curve.LastTime);
                }

                foreach (var e in Events)
                {
                    last = Math.Max(last, e.Time);
                }

                m_Measured = last;
            }

            return m_Measured;
        }
    }
}
