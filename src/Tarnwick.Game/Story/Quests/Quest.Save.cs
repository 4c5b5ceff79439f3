using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Quests;

public sealed partial class Quest
{
    /// <summary>
    /// The quest's record: its full state name, its state's enabled flag, running, complete, then each completion's
    /// record. A quest whose own object is switched off is switched on and off again before its completions are
    /// written, which runs its enable step when its state is enabled.
    /// </summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(FullName);
        queue.Add(Enabled);
        queue.Add(active);
        queue.Add(complete);
        Reawake();
        foreach (var completion in Completions)
        {
            completion.OnSave(queue);
        }
    }

    /// <summary>
    /// Takes the record back when the name at the head of the queue is this quest's; otherwise logs it and reads
    /// nothing, keeping its state, so that the next quest looks at the same value. Entering the state (when it was
    /// current) starts the quest afresh, then the saved flags and conditions go over it; the first late step
    /// afterwards decides what the loaded quest does.
    /// </summary>
    public void OnLoad(RecordQueue queue)
    {
        if (QuestRecord.PeekName(queue) != FullName)
        {
            World.Log.Error("Trying to load wrong quest " + QuestRecord.DescribeHead(queue));
            return;
        }

        queue.Skip();
        var enabled = queue.TakeBool();
        Enabled = enabled;
        if (enabled)
        {
            OnEnter();
        }

        active = queue.TakeBool();
        complete = queue.TakeBool();
        m_WasLoaded = enabled;
        Reawake();
        if (active || complete)
        {
            LoadDialogues();
        }

        foreach (var completion in Completions)
        {
            completion.OnLoad(queue);
        }
    }

    private void Reawake()
    {
        if (!Object.ActiveSelf)
        {
            Object.SetActive(true);
            Object.SetActive(false);
        }
    }
}
