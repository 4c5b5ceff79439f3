using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// The landlord has looked at a page of his mail: its face, its back, or both, in any order. With neither side asked
/// for, the first view of any page completes it.
/// </summary>
public sealed class ReadMailCondition : QuestCondition, IChecked, IConditionCheck<string, bool>
{
    public void Check(CheckReport report)
    {
        if (Page is null && !report.Wrote(nameof(Page)) && (Face || Back))
        {
            report.Error(nameof(Page), "the page whose sides are to be seen; without one, nothing completes it");
        }
    }

    private bool m_FaceSeen;
    private bool m_BackSeen;

    /// <summary>The page, matched by its object's name.</summary>
    public SceneObject? Page { get; init; }

    /// <summary>The face must have been seen.</summary>
    public bool Face { get; init; } = true;

    /// <summary>The back must have been seen.</summary>
    public bool Back { get; init; }

    /// <param name="page">The name of the page viewed.</param>
    /// <param name="face">True for its face, false for its back.</param>
    public bool CheckCondition(string page, bool face)
    {
        if (Page is { } wanted && string.Equals(page, wanted.Name, StringComparison.Ordinal))
        {
            if (face)
            {
                m_FaceSeen = true;
            }
            else
            {
                m_BackSeen = true;
            }
        }

        return (!Face || m_FaceSeen) && (!Back || m_BackSeen);
    }

    public override void OnSave(RecordQueue queue)
    {
        base.OnSave(queue);
        queue.Add(m_FaceSeen);
        queue.Add(m_BackSeen);
    }

    public override void OnLoad(RecordQueue queue)
    {
        base.OnLoad(queue);
        m_FaceSeen = queue.TakeBool();
        m_BackSeen = queue.TakeBool();
    }
}
