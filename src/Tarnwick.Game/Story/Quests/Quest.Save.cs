using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests;

public sealed partial class Quest
{
    /// <summary>The quest's record: its state's enabled flag, running, complete, then each completion's record.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(Enabled);
        queue.Add(active);
        queue.Add(complete);
        foreach (var completion in Completions)
        {
            completion.OnSave(queue);
        }
    }

    /// <summary>
    /// Takes the record back. Entering the state (when it was current) starts the quest afresh, then the saved flags and
    /// conditions go over it; the first late step afterwards decides what the loaded quest does.
    /// </summary>
    public void OnLoad(RecordQueue queue)
    {
        var enabled = queue.TakeBool();
        Enabled = enabled;
        if (enabled)
        {
            OnEnter();
        }

        active = queue.TakeBool();
        complete = queue.TakeBool();
        m_WasLoaded = enabled;
        if (active || complete)
        {
            LoadDialogues();
        }

        foreach (var completion in Completions)
        {
            completion.OnLoad(queue);
        }
    }
}
