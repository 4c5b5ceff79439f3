using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// Reading helpers of the quest manager's record, and its check before a load. The record has no lengths or end
/// marker: a quest of the save that the scene lacks would leave every value behind it out of place.
/// </summary>
internal static class QuestRecord
{
    /// <summary>
    /// Walks a copy of the record with the reads a load makes (the scene's objects, its quests with their completions
    /// and their conditions' own values, the passing states) without applying any of it. Returns why the record does
    /// not fit the scene, or null when it does. A quest of the scene whose name is not at the head of the record,
    /// because it came after the save, reads nothing, as it does at the load.
    /// </summary>
    public static string? Misfit(RecordQueue queue, SceneObject manager, IReadOnlyList<Quest> quests, int autoInvokes)
    {
        var copy = Copy(queue);
        try
        {
            copy.TakeString();
            TakeObjects(manager, copy);
            for (var i = 0; i < quests.Count; i++)
            {
                var head = PeekName(copy);
                if (head is null)
                {
                    // The save's quests end here; the scene's others came after it, when the rest is the passing states'.
                    break;
                }

                if (head == quests[i].FullName)
                {
                    copy.Skip();
                    TakeQuest(quests[i], copy);
                }
                else if (!Later(quests, i + 1, head))
                {
                    return Missing(head);
                }
            }

            if (PeekName(copy) is { } left)
            {
                return Missing(left);
            }

            for (var i = 0; i < autoInvokes; i++)
            {
                copy.TakeBool();
            }

            return copy.Count == 0 ? null : Misread(queue, quests, $"{copy.Count} values are left over");
        }
        catch (SaveFormatException e)
        {
            return Misread(queue, quests, e.Message);
        }
    }

    /// <summary>The string at the head of the queue, or null when the head holds no string.</summary>
    public static string? PeekName(RecordQueue queue) =>
        queue.PeekKind == RecordKind.String ? (string?)Head(queue).Reference : null;

    /// <summary>The value at the head of the queue for a message: a string as it stands.</summary>
    public static string DescribeHead(RecordQueue queue) => queue.Count == 0
        ? "(the record has ended)"
        : PeekName(queue) ?? Head(queue).ToString();

    private static string Missing(string name) => $"This save holds the quest \"{name}\", which the game no longer has.";

    // Out of place, the values say little; a quest's record begins with its full name (a machine's and a state's,
    // joined by '/') and three flags, so the first such name that the scene lacks is most likely why.
    private static string Misread(RecordQueue queue, IReadOnlyList<Quest> quests, string detail)
    {
        var values = queue.Values;
        for (var i = values.Count - queue.Count + 1; i + 3 < values.Count; i++)
        {
            if (values[i].Reference is string name && values[i].Kind == RecordKind.String && name.Contains('/', StringComparison.Ordinal)
                && values[i + 1].Kind == RecordKind.Bool
                && values[i + 2].Kind == RecordKind.Bool && values[i + 3].Kind == RecordKind.Bool && !Later(quests, 0, name))
            {
                return Missing(name);
            }
        }

        return $"This save was made with other quests than the game has now: {detail}";
    }

    private static bool Later(IReadOnlyList<Quest> quests, int from, string name)
    {
        for (var i = from; i < quests.Count; i++)
        {
            if (quests[i].FullName == name)
            {
                return true;
            }
        }

        return false;
    }

    private static void TakeObjects(SceneObject parent, RecordQueue queue)
    {
        foreach (var child in parent.Children)
        {
            queue.TakeBool();
            TakeObjects(child, queue);
        }
    }

    // Running and complete after the enabled flag; each completion's id (not used), then its conditions' records, whose
    // kinds are those each condition writes now.
    private static void TakeQuest(Quest quest, RecordQueue queue)
    {
        queue.TakeBool();
        queue.TakeBool();
        queue.TakeBool();
        foreach (var completion in quest.Completions)
        {
            queue.TakeString();
            foreach (var condition in completion.CompleteConditions)
            {
                if (condition is null)
                {
                    continue;
                }

                var shape = new RecordQueue();
                condition.OnSave(shape);
                foreach (var value in shape.Values)
                {
                    TakeLike(value.Kind, queue);
                }
            }
        }
    }

    // The empty reference stands for a missing string or object of any kind.
    private static void TakeLike(RecordKind kind, RecordQueue queue)
    {
        var found = queue.PeekKind;
        if (found != kind && !(kind == RecordKind.Null && IsReference(found)) && !(found == RecordKind.Null && IsReference(kind)))
        {
            throw new SaveFormatException($"{queue}: a value of kind {kind} was expected, but it is {found}.");
        }

        queue.Skip();
    }

    private static bool IsReference(RecordKind kind) => kind is RecordKind.String or RecordKind.Enum
        or RecordKind.StringArray or RecordKind.StringList or RecordKind.Dictionary or RecordKind.Record;

    private static RecordValue Head(RecordQueue queue) => queue.Values[queue.Values.Count - queue.Count];

    private static RecordQueue Copy(RecordQueue queue)
    {
        var copy = new RecordQueue { Key = queue.Key };
        for (var i = queue.Values.Count - queue.Count; i < queue.Values.Count; i++)
        {
            copy.AddValue(queue.Values[i]);
        }

        return copy;
    }
}
