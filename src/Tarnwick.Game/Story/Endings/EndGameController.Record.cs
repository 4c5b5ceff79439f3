using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>The groups: their count, then each group's name, its count of entries and each entry's id and score. The flags are not saved.</summary>
    public void OnSave(RecordQueue queue)
    {
        if (IsDuplicate)
        {
            return;
        }

        queue.Add(Endings.Count);
        foreach (var group in Endings)
        {
            queue.Add(group.Name);
            queue.Add(group.Values.Count);
            foreach (var entry in group.Values)
            {
                queue.Add((int)entry.Id);
                queue.Add(entry.Value);
            }
        }
    }

    // The copy that a reloaded game scene brings is on its way out, but still in the scene when the load hands out the
    // records; the record belongs to the kept controller alone.
    private bool IsDuplicate => instance is { } kept && kept != this;

    /// <summary>The saved groups take the place of the authored ones.</summary>
    public void OnLoad(RecordQueue queue)
    {
        if (IsDuplicate)
        {
            return;
        }

        var groups = queue.TakeInt();
        var loaded = new List<EndGame>(groups);
        for (var i = 0; i < groups; i++)
        {
            var group = new EndGame { Name = queue.TakeString() ?? "" };
            var count = queue.TakeInt();
            for (var j = 0; j < count; j++)
            {
                var id = (EndGame.EndGameIds)queue.TakeInt();
                group.Values.Add(new EndGame.EndGameValue { Id = id, Value = queue.TakeInt() });
            }

            loaded.Add(group);
        }

        Endings = loaded;

        // The deaths of a game played before the load are not this game's.
        m_FamilyLost.Clear();
        UpdateCheatUI();
    }
}
