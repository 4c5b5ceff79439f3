using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Endings;

public sealed partial class EndGameController
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>
    /// The groups: their count, then each group's name, its count of entries and each entry's id and score; then the
    /// family members lost so far, their count and each one, those whose scene still waits among them. The flags are
    /// not saved.
    /// </summary>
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

        // The spring tide may take a second of the family after a save made between the two deaths: the scene that
        // plays after the load must not seat the first one at the table again.
        var lost = FamilyLostAndWaiting();
        queue.Add(lost.Count);
        foreach (var member in lost)
        {
            queue.Add((int)member);
        }
    }

    private List<FamilyMember> FamilyLostAndWaiting()
    {
        var lost = new List<FamilyMember>(m_FamilyLost);
        foreach (var member in m_FamilyQueue)
        {
            if (!lost.Contains(member))
            {
                lost.Add(member);
            }
        }

        return lost;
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

        // The deaths of a game played before the load are not this game's; the saved game's own come with its
        // record (a record from before they were kept has none).
        m_FamilyLost.Clear();
        m_FamilyQueue.Clear();
        var lost = queue.Count > 0 ? queue.TakeInt() : 0;
        for (var i = 0; i < lost; i++)
        {
            var member = (FamilyMember)queue.TakeInt();
            if (Enum.IsDefined(member))
            {
                m_FamilyLost.Add(member);
            }
        }

        UpdateCheatUI();
    }
}
