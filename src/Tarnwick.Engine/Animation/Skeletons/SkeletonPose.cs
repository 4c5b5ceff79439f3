using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Animation;

/// <summary>Every bone's local place, turn and scale and every slot's attachment and colour at one moment.</summary>
internal sealed class SkeletonPose
{
    private readonly SkeletonModel m_Model;

    public SkeletonPose(SkeletonModel model)
    {
        m_Model = model;
        At = new Vector2[model.BoneNames.Length];
        Turn = new float[At.Length];
        Scale = new Vector2[At.Length];
        Attachment = new string[model.SlotNames.Length];
        Tint = new Color[Attachment.Length];
        Rest();
    }

    public Vector2[] At { get; }

    public float[] Turn { get; }

    public Vector2[] Scale { get; }

    public string[] Attachment { get; }

    public Color[] Tint { get; }

    public void Rest()
    {
        m_Model.RestAt.CopyTo(At, 0);
        m_Model.RestTurn.CopyTo(Turn, 0);
        m_Model.RestScale.CopyTo(Scale, 0);
        m_Model.SlotAttachments.CopyTo(Attachment, 0);
        m_Model.SlotTints.CopyTo(Tint, 0);
    }

    /// <summary>The rest pose with the animation at <paramref name="time"/> laid over it.</summary>
    public void Sample(SkeletonClipModel clip, float time)
    {
        Rest();
        clip.Locate(time, out var a, out var b, out var t);
        if (a < 0)
        {
            return;
        }

        foreach (var line in clip.Rotate)
        {
            Turn[line.Target] += line.Values[a] + ((line.Values[b] - line.Values[a]) * t);
        }

        foreach (var line in clip.Translate)
        {
            At[line.Target] += Vector2.Lerp(line.Values[a], line.Values[b], t);
        }

        foreach (var line in clip.Scale)
        {
            Scale[line.Target] *= Vector2.Lerp(line.Values[a], line.Values[b], t);
        }

        foreach (var line in clip.Attachment)
        {
            // Between keys the earlier one holds; on the closing stretch that is the last key.
            Attachment[line.Target] = line.Values[t >= 1 ? b : a];
        }

        foreach (var line in clip.Tint)
        {
            Tint[line.Target] = Color.Lerp(line.Values[a], line.Values[b], t);
        }
    }

    /// <summary>Moves from <paramref name="from"/> towards this pose; weight 1 keeps this pose.</summary>
    public void BlendFrom(SkeletonPose from, float weight)
    {
        for (var i = 0; i < At.Length; i++)
        {
            At[i] = Vector2.Lerp(from.At[i], At[i], weight);
            Turn[i] = from.Turn[i] + ((Turn[i] - from.Turn[i]) * weight);
            Scale[i] = Vector2.Lerp(from.Scale[i], Scale[i], weight);
        }

        for (var i = 0; i < Tint.Length; i++)
        {
            Tint[i] = Color.Lerp(from.Tint[i], Tint[i], weight);
        }
    }
}
