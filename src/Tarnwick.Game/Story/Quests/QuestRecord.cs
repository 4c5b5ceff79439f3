using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests;

/// <summary>The quest manager's record as read from a save, whole, before any of it is applied.</summary>
internal sealed class QuestRecord
{
    public string? ActiveQuest { get; private set; }

    public Dictionary<string, bool> Objects { get; } = new();

    public List<(string Name, RecordQueue Record)> Quests { get; } = new();

    public Dictionary<string, bool> AutoInvokes { get; } = new();

    /// <summary>Takes the record off the queue; a record that is not a quest manager's throws.</summary>
    public static QuestRecord Read(RecordQueue queue)
    {
        var record = new QuestRecord { ActiveQuest = queue.TakeString() };
        var objects = Count(queue);
        for (var i = 0; i < objects; i++)
        {
            var path = queue.TakeString() ?? "";
            record.Objects[path] = queue.TakeBool();
        }

        var quests = Count(queue);
        for (var i = 0; i < quests; i++)
        {
            var name = queue.TakeString() ?? "";
            record.Quests.Add((name, queue.TakeSlice()));
        }

        var invokes = Count(queue);
        for (var i = 0; i < invokes; i++)
        {
            var name = queue.TakeString() ?? "";
            record.AutoInvokes[name] = queue.TakeBool();
        }

        return record;
    }

    private static int Count(RecordQueue queue)
    {
        var count = queue.TakeInt();
        return count >= 0 && count <= queue.Count
            ? count
            : throw new SaveFormatException($"{queue}: a count of {count} does not fit the record.");
    }
}
