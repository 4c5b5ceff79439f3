/*
 * Builds the scene objects that carry a skeleton's figure and writes poses to them. Build drops
 * the old rig, creates one object per bone and per slot from the model, then shows the rest pose
 * and starts the chosen animation. Pose copies m_Pose to the bones and ends in Dress, which gives
 * the slots their pictures and colours. m_Bones shares its indices with the model's bone arrays,
 * m_Slots and m_Shown with its slot arrays, so they are replaced together. Dress and Pose need a
 * Build that found a model.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

public sealed partial class SkeletonAnimation
{
    private SkeletonModel? m_Model;
    private SkeletonPose? m_Pose;
    private SkeletonPose? m_MixPose;
    private SceneObject? m_Rig;
    private SceneObject[] m_Bones = [];
    private SlotPicture[] m_Slots = [];
    /// <summary>
    /// The attachment name each slot was last dressed with, compared by reference in Dress to skip
    /// slots that did not change.
    /// </summary>
    private string?[] m_Shown = [];

    /// <summary>The object of a bone, to hang things on (a held key goes under a hand); null for an unknown name.</summary>
    public SceneObject? FindBone(string name) =>
        m_Model is not null && m_Model.BoneIndex.TryGetValue(name, out var i) ? m_Bones[i] : null;

    /// <summary>What a slot shows; null for an unknown name.</summary>
    public SlotPicture? FindSlot(string name) =>
        m_Model is not null && m_Model.SlotIndex.TryGetValue(name, out var i) ? m_Slots[i] : null;

    // Things hung on the bones go with the old rig: a new skeleton has other bones.
    private void Build()
    {
        if (m_Rig is not null)
        {
            m_Rig.DestroyImmediate();
            m_Rig = null;
        }

        m_Model = m_Skeleton?.Model;
        // The Skin setter dresses the slots only while m_Pose is set, so null keeps it away from a
        // figure without a model.
        m_Pose = m_MixPose = null;
        // A track's clip holds bone and slot indices of the old model, which would point at the
        // wrong entries of the new one.
        m_Track = m_Previous = default;
        m_Bones = [];
        m_Slots = [];
        if (m_Model is null)
        {
            return;
        }

        foreach (var problem in m_Model.Problems)
        {
            World.Log.Error($"{Object.Path}: skeleton '{m_Skeleton!.Name}': {problem}");
        }

        m_Rig = new SceneObject(World, "rig");
        m_Rig.SetParent(Object);
        SlotPicture.Group(m_Rig);
        var names = m_Model.BoneNames;
        m_Bones = new SceneObject[names.Length];
        for (var i = 0; i < names.Length; i++)
        {
            m_Bones[i] = new SceneObject(World, names[i]);
            // Parents come before their children in the model, so the parent's object already
            // exists here; -1 hangs the bone on the rig itself.
            m_Bones[i].SetParent(m_Model.Parents[i] >= 0 ? m_Bones[m_Model.Parents[i]] : m_Rig);
        }

        m_Slots = new SlotPicture[m_Model.SlotNames.Length];
        m_Shown = new string?[m_Slots.Length];
        for (var i = 0; i < m_Slots.Length; i++)
        {
            var slot = new SceneObject(World, m_Model.SlotNames[i]);
            slot.SetParent(m_Bones[m_Model.SlotBones[i]]);
            m_Slots[i] = slot.AddComponent<SlotPicture>();
            m_Slots[i].Setup(i);
        }

        m_Pose = new SkeletonPose(m_Model);
        m_MixPose = new SkeletonPose(m_Model);
        // A new SkeletonPose starts at rest, so this shows the rest attachments even when no
        // animation follows.
        Dress(force: true);
        Pose();
        if (!string.IsNullOrEmpty(Animation))
        {
            Play(Animation, Loop, 0);
        }
    }

    // Pictures change only when a slot's attachment does; colours may change every frame.
    private void Dress(bool force)
    {
        var skins = m_Model!.Skeleton.Skins;
        Dictionary<string, SkinAttachment>? skin = null;
        if (!string.IsNullOrEmpty(m_Skin))
        {
            // An unknown skin name leaves skin null, and every slot then shows no picture.
            skins.TryGetValue(m_Skin, out skin);
        }
        else
        {
            foreach (var first in skins.Values)
            {
                skin = first;
                break;
            }
        }

        for (var i = 0; i < m_Slots.Length; i++)
        {
            var name = m_Pose!.Attachment[i];
            // An equal name in another string instance counts as a change, which only repeats the
            // work below. A new skin needs force, since the names stay the same while their
            // pictures differ.
            if (!force && ReferenceEquals(name, m_Shown[i]))
            {
                m_Slots[i].Show(m_Slots[i].Picture, m_Pose.Tint[i]);
                continue;
            }

            m_Shown[i] = name;
            SkinAttachment? attachment = null;
            if (name.Length > 0)
            {
                skin?.TryGetValue(name, out attachment);
            }

            var slot = m_Slots[i].Object;
            // Without an attachment the slot returns to its bone's joint, so no offset of the
            // previous picture remains.
            slot.LocalPosition = new Vector3(attachment?.At ?? Vector2.Zero, 0);
            slot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (attachment?.Turn ?? 0) * (MathF.PI / 180f));
            m_Slots[i].Show(attachment?.Picture, m_Pose.Tint[i]);
        }
    }

    private void Pose()
    {
        var pose = m_Pose!;
        for (var i = 0; i < m_Bones.Length; i++)
        {
            var bone = m_Bones[i];
            var at = new Vector3(pose.At[i], 0);
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose.Turn[i] * (MathF.PI / 180f));
            var scale = new Vector3(pose.Scale[i], 1);

            // Each write marks the bone's whole subtree as moved, so unchanged values are left alone.
            if (bone.LocalPosition != at)
            {
                bone.LocalPosition = at;
            }

            if (bone.LocalRotation != turn)
            {
                bone.LocalRotation = turn;
            }

            if (bone.LocalScale != scale)
            {
                bone.LocalScale = scale;
            }
        }

        Dress(force: false);
    }
}
