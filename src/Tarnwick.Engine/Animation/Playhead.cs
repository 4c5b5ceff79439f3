namespace Tarnwick.Engine.Animation;

/// <summary>
/// Where a clip is in its pass, and how far it moved in the last advance. Time is kept inside one pass (plus the count of
/// finished passes) so that an idle loop left running for hours keeps its precision.
/// </summary>
internal struct Playhead
{
    public double Time;
    public int Passes;
    public double Length;
    public bool Loop;

    /// <summary>The last advance covered (From, To] in the time of the pass it started in; To may lie beyond Length.</summary>
    public double From;
    public double To;

    /// <summary>The last advance also covers a key at exactly From: the clip was just entered there.</summary>
    public bool FromIncluded;

    private bool m_Fresh;

    public readonly bool Repeats => Loop && Length > 0;

    /// <summary>Passes done plus the part of this one: 1 at the end of the first pass.</summary>
    public readonly double NormalizedTime => Length > 0 ? Passes + (Time / Length) : 1;

    /// <summary>A clip that does not repeat and has reached its end.</summary>
    public readonly bool Finished => !Repeats && Time >= Length;

    public void Start(double length, bool loop, double time)
    {
        Length = Math.Max(0, length);
        Loop = loop;
        Time = Math.Clamp(time, 0, Length);
        Passes = 0;
        From = To = Time;
        FromIncluded = false;
        m_Fresh = true;
    }

    /// <summary>Jumps to a time of the pass without crossing anything on the way.</summary>
    public void Seek(double time)
    {
        Time = Repeats ? time - (Math.Floor(time / Length) * Length) : Math.Clamp(time, 0, Length);
        From = To = Time;
        m_Fresh = false;
    }

    /// <summary>Moves on by <paramref name="delta"/> seconds and returns the number of passes it finished.</summary>
    public int Advance(double delta)
    {
        // The first advance after a start also covers the start itself, at time scale 0 too.
        FromIncluded = m_Fresh;
        m_Fresh = false;
        From = Time;
        if (delta <= 0)
        {
            To = Time;
            return 0;
        }

        if (!Repeats)
        {
            var wasFinished = Time >= Length;
            To = Math.Min(Time + delta, Length);
            Time = To;
            if (!wasFinished && Time >= Length)
            {
                Passes = 1;
                return 1;
            }

            return 0;
        }

        To = Time + delta;
        var wraps = (int)Math.Floor(To / Length);
        Time = To - (wraps * Length);
        Passes += wraps;
        return wraps;
    }

    /// <summary>How many times the last advance crossed a key at <paramref name="at"/> seconds into the pass.</summary>
    public readonly int Crossings(double at)
    {
        var from = FromIncluded ? Math.BitDecrement(From) : From;
        if (To <= from)
        {
            return 0;
        }

        if (!Repeats)
        {
            return at > from && at <= To ? 1 : 0;
        }

        // Every k >= 0 with from < at + k * Length <= To.
        var first = Math.Max(0, Math.Floor((from - at) / Length) + 1);
        var last = Math.Floor((To - at) / Length);
        return last >= first ? (int)(last - first + 1) : 0;
    }
}
