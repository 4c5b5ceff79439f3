/*
 * Turns an authored clip into index-based tables that a pose can sample without looking up names.
 * The constructor checks the key times first, then settles the duration, then lets Tables resolve
 * and check each table against those times. Faults go to the caller's problem list instead of
 * being thrown, and the rest of the clip stays usable. SkeletonPose.Sample calls Locate for two
 * key indices and a fraction, and reads every timeline with them.
 */
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Animation;

/// <summary>An animation with its bones and slots looked up and its tables checked.</summary>
internal sealed class SkeletonClipModel
{
    private readonly float[] m_Times;

    public SkeletonClipModel(string name, SkeletonClip clip, SkeletonModel skeleton, List<string> problems)
    {
        Name = name;
        Stride = clip.Stride;
        m_Times = clip.Times.ToArray();
        var owner = $"animation '{name}'";
        for (var i = 1; i < m_Times.Length; i++)
        {
            // Equal times are refused too, as Locate divides by the distance between neighbouring
            // keys. Emptying the array makes Locate answer -1, so the clip leaves the rest pose,
            // and each table that has values is reported as well.
            if (m_Times[i] <= m_Times[i - 1])
            {
                problems.Add($"{owner}: the key times must rise");
                m_Times = [];
                break;
            }
        }

        var last = m_Times.Length == 0 ? 0 : m_Times[^1];
        Duration = clip.Duration > 0 ? clip.Duration : last;
        // The longer time wins: a duration of 1 with a last key at 1.5 becomes 1.5, so no key lies
        // beyond the end.
        if (Duration < last)
        {
            problems.Add($"{owner}: lasts {Duration} s but has a key at {last} s");
            Duration = last;
        }

        Rotate = Tables(clip.Rotate, skeleton.BoneIndex, "bone", owner, problems);
        Translate = Tables(clip.Translate, skeleton.BoneIndex, "bone", owner, problems);
        Scale = Tables(clip.Scale, skeleton.BoneIndex, "bone", owner, problems);
        Attachment = Tables(clip.Attachment, skeleton.SlotIndex, "slot", owner, problems);
        Tint = Tables(clip.Tint, skeleton.SlotIndex, "slot", owner, problems);

        // Sorting a copy leaves the authored list in its order. Array.Sort is not stable, so
        // events at the same time may come out in either order.
        var events = clip.Events.ToArray();
        Array.Sort(events, static (a, b) => a.Time.CompareTo(b.Time));
        Events = events;
    }

    public string Name { get; }

    public float Duration { get; }

    public float Stride { get; }

    public Timeline<float>[] Rotate { get; }

    public Timeline<Vector2>[] Translate { get; }

    public Timeline<Vector2>[] Scale { get; }

    public Timeline<string>[] Attachment { get; }

    public Timeline<Color>[] Tint { get; }

    public SkeletonEvent[] Events { get; }

    /// <summary>
    /// The keys on either side of a time and how far it lies between them. Past the last key an animation that lasts
    /// longer runs back to its first key; otherwise the nearest key holds. Without keys both are -1.
    /// </summary>
    public void Locate(float time, out int from, out int to, out float t)
    {
        var n = m_Times.Length;
        t = 0;
        if (n == 0)
        {
            from = to = -1;
            return;
        }

        var first = m_Times[0];
        var last = m_Times[n - 1];
        // Seconds from the last key to the first key of the next pass: keys from 0.2 to 1.0 with a
        // duration of 1.2 give 0.4.
        var gap = first + Duration - last;
        if (time >= last || time < first)
        {
            from = n - 1;
            to = 0;
            // Without a gap there is nothing to blend over, and the division below would be by
            // zero.
            if (gap <= 0 || n == 1)
            {
                from = to = time < first ? 0 : n - 1;
                return;
            }

            // A time before the first key lies late in the same gap. With the keys above, 1.1
            // gives 0.1 / 0.4 = 0.25 and 0.1 gives 0.3 / 0.4 = 0.75.
            t = (time >= last ? time - last : time + Duration - last) / gap;
            return;
        }

        var i = Array.BinarySearch(m_Times, time);
        if (i >= 0)
        {
            from = to = i;
            return;
        }

        // A miss returns the complement of the next larger key's index. For keys 0, 0.5, 1 and
        // time 0.6 that is 2, so from is 1 and t is 0.2.
        to = ~i;
        from = to - 1;
        t = (time - m_Times[from]) / (m_Times[to] - m_Times[from]);
    }

    private Timeline<T>[] Tables<T>(Dictionary<string, List<T>> tables, Dictionary<string, int> index, string kind, string owner, List<string> problems)
    {
        var list = new List<Timeline<T>>(tables.Count);
        foreach (var (name, values) in tables)
        {
            if (!index.TryGetValue(name, out var target))
            {
                problems.Add($"{owner}: there is no {kind} '{name}'");
            }
            else if (values.Count != m_Times.Length)
            {
                problems.Add($"{owner}: '{name}' has {values.Count} values for {m_Times.Length} key times");
            }
            else
            {
                // The count matches the key times here, so each index Locate returns other than -1
                // is valid in Values.
                list.Add(new Timeline<T>(target, values.ToArray()));
            }
        }

        return list.ToArray();
    }
}
