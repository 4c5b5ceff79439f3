/*
 * Flattens a skeleton into parallel arrays, so that poses, clips and the rig can address bones and
 * slots by index. The constructor works in a fixed order: bones first, then the slots that hang on
 * them, then the clips, which look up both. Nothing is thrown for a bad reference; it is added to
 * Problems, which SkeletonAnimation logs when it builds the rig.
 */
using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Animation;

/// <summary>A skeleton with every name looked up once; what cannot be resolved is listed in <see cref="Problems"/> and left out.</summary>
internal sealed class SkeletonModel
{
    public SkeletonModel(Skeleton skeleton)
    {
        Skeleton = skeleton;
        var bones = skeleton.Bones;
        BoneNames = new string[bones.Count];
        Parents = new int[bones.Count];
        RestAt = new Vector2[bones.Count];
        RestTurn = new float[bones.Count];
        RestScale = new Vector2[bones.Count];
        for (var i = 0; i < bones.Count; i++)
        {
            var bone = bones[i];
            BoneNames[i] = bone.Name;
            RestAt[i] = bone.At;
            RestTurn[i] = bone.Turn;
            RestScale[i] = bone.Scale;
            Parents[i] = -1;
            // The bone enters BoneIndex only further down, so it cannot find itself or a later
            // bone as parent; a found parent's index is therefore below i.
            if (!string.IsNullOrEmpty(bone.Parent) && !BoneIndex.TryGetValue(bone.Parent, out Parents[i]))
            {
                Problems.Add($"bone '{bone.Name}': its parent '{bone.Parent}' is not a bone given before it");
                // A failed TryGetValue has written 0, which would hang the bone on the first bone.
                Parents[i] = -1;
            }

            // A repeated bone keeps its place in the arrays and its own object, but the name still
            // leads to the first one.
            if (!BoneIndex.TryAdd(bone.Name, i))
            {
                Problems.Add($"the bone '{bone.Name}' is given twice");
            }
        }

        var slots = new List<SkeletonSlot>(skeleton.Slots.Count);
        var slotBones = new List<int>(skeleton.Slots.Count);
        foreach (var slot in skeleton.Slots)
        {
            // The bone is checked before the name is claimed, so a slot left out here does not
            // block a later one of the same name.
            if (!BoneIndex.TryGetValue(slot.Bone, out var bone))
            {
                Problems.Add($"slot '{slot.Name}': there is no bone '{slot.Bone}'");
            }
            else if (!SlotIndex.TryAdd(slot.Name, slots.Count))
            {
                Problems.Add($"the slot '{slot.Name}' is given twice");
            }
            else
            {
                // Slots are numbered as they are kept, not as authored: if the second of three is
                // left out, the third gets index 1.
                slots.Add(slot);
                slotBones.Add(bone);
            }
        }

        SlotNames = new string[slots.Count];
        SlotAttachments = new string[slots.Count];
        SlotTints = new Color[slots.Count];
        SlotBones = slotBones.ToArray();
        for (var i = 0; i < slots.Count; i++)
        {
            SlotNames[i] = slots[i].Name;
            // Only null falls back to the slot's name; an empty string stays and means no picture.
            SlotAttachments[i] = slots[i].Attachment ?? slots[i].Name;
            SlotTints[i] = slots[i].Tint;
        }

        foreach (var (name, clip) in skeleton.Animations)
        {
            // The clip reads BoneIndex and SlotIndex from this half-built model, so both must be
            // complete by now.
            Clips[name] = new SkeletonClipModel(name, clip, this, Problems);
        }
    }

    public Skeleton Skeleton { get; }

    public string[] BoneNames { get; }

    /// <summary>Each bone's parent, or -1; a parent always comes before its children.</summary>
    public int[] Parents { get; }

    public Vector2[] RestAt { get; }

    public float[] RestTurn { get; }

    public Vector2[] RestScale { get; }

    public string[] SlotNames { get; }

    public int[] SlotBones { get; }

    /// <summary>The attachment each slot shows at rest; empty for none.</summary>
    public string[] SlotAttachments { get; }

    public Color[] SlotTints { get; }

    public Dictionary<string, int> BoneIndex { get; } = new();

    public Dictionary<string, int> SlotIndex { get; } = new();

    public Dictionary<string, SkeletonClipModel> Clips { get; } = new();

    public List<string> Problems { get; } = new();
}
