using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Interface.Quests;

/// <summary>
/// A view of one quest, or of the quests that share a group: a card of the notebook or an entry of the quest log.
/// Its controller makes it, merges the group's later quests into it and destroys it when its quests leave its list.
/// </summary>
public abstract class GroupedQuestView : Component
{
    /// <summary>The quests shown, in the order added.</summary>
    public List<Quest> Quests { get; } = new();

    /// <summary>The view stands in the running list (true) or the finished one.</summary>
    public bool ActiveQuests { get; set; }

    /// <summary>The group of the first quest, or the empty text for a view without quests.</summary>
    public string QuestsGroupId => Quests.Count > 0 ? Quests[0].GroupId : "";

    public virtual void AddQuest(Quest quest) => Quests.Add(quest);

    /// <summary>
    /// Lets go of the conditions the view follows. Its controller calls it before destroying it: a view whose page was
    /// never shown has not woken, and is not told when it is destroyed.
    /// </summary>
    public virtual void StopListening()
    {
    }

    /// <summary>Some quests of either list changed; true when the view is to go.</summary>
    public abstract bool OnQuestsModified(IReadOnlyList<Quest> quests);

    /// <summary>The quest is done with, one way or the other.</summary>
    public static bool IsOver(Quest quest) => quest.complete || quest.disabled;

    /// <summary>Whether every quest of the list is over; true for an empty list.</summary>
    public static bool AllOver(IReadOnlyList<Quest> quests)
    {
        for (var i = 0; i < quests.Count; i++)
        {
            if (!IsOver(quests[i]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the view's quest (or its group) has left the list the view stands in.</summary>
    protected bool LeftItsList()
    {
        if (Quests.Count == 0)
        {
            return false;
        }

        var first = Quests[0];
        if (first.GroupId.Length == 0)
        {
            return ActiveQuests ? IsOver(first) : !IsOver(first);
        }

        var group = QuestManager.instance?.GetQuestsGroup(first.GroupId) ?? [.. Quests];
        return ActiveQuests ? AllOver(group) : !AllOver(group);
    }
}
