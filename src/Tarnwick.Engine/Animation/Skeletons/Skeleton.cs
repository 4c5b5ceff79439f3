using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// A rig: a tree of bones, slots in draw order, skins that dress the slots with pictures, and named animations. One
/// skeleton with its animations serves everyone of a build; people differ by skin.
/// </summary>
public sealed class Skeleton : Asset, IChecked
{
    private SkeletonModel? m_Model;

    /// <summary>Each parent before its children.</summary>
    public List<SkeletonBone> Bones { get; set; } = new();

    /// <summary>Back to front.</summary>
    public List<SkeletonSlot> Slots { get; set; } = new();

    /// <summary>Skin name to its attachments by name. A slot whose attachment a skin lacks shows nothing in that skin.</summary>
    public Dictionary<string, Dictionary<string, SkinAttachment>> Skins { get; set; } = new();

    public Dictionary<string, SkeletonClip> Animations { get; set; } = new();

    internal SkeletonModel Model => m_Model ??= new SkeletonModel(this);

    /// <summary>Adds what is wrong with this skeleton (unknown bones and slots, tables of the wrong length) to the list.</summary>
    public void Check(List<string> problems) => problems.AddRange(Model.Problems);

    void IChecked.Check(CheckReport report)
    {
        foreach (var problem in Model.Problems)
        {
            report.Error(problem);
        }
    }
}
