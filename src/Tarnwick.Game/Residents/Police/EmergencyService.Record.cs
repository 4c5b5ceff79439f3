using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Residents.Police;

public abstract partial class EmergencyService<TSelf, TCall>
{
    private readonly List<TCall> m_Savable = new();

    /// <summary>
    /// A new call of the kind saved under that class name, to read its values into; none for a name this service
    /// does not save. Only these kinds are ever made from a save.
    /// </summary>
    protected abstract TCall? CreateSavedCall(string kind);

    // The waiting calls in queue order, then the crew's calls in crew order: a call that was running is saved as
    // waiting and starts over after the load.
    public void OnSave(RecordQueue queue)
    {
        if (!SaveLoadData.CheckSavesVersion(SAVE_VERSION))
        {
            return;
        }

        m_Savable.Clear();
        foreach (var call in m_CallQueue)
        {
            AddSavable(call);
        }

        foreach (var call in m_Calls)
        {
            AddSavable(call);
        }

        var kinds = new List<string>(m_Savable.Count);
        foreach (var call in m_Savable)
        {
            kinds.Add(call.GetType().Name);
        }

        queue.Add(kinds);
        foreach (var call in m_Savable)
        {
            call.OnSave(queue);
        }

        m_Savable.Clear();
    }

    public void OnLoad(RecordQueue queue)
    {
        if (!SaveLoadData.CheckSavesVersion(SAVE_VERSION))
        {
            return;
        }

        var kinds = queue.TakeStringList() ?? new List<string>();
        foreach (var kind in kinds)
        {
            if (CreateSavedCall(kind) is not { } call)
            {
                // The values that follow belong to a kind unknown here, so nothing after them can be read in order.
                World.Log.Error($"{GetType().Name}: cannot restore a call of kind \"{kind}\"; the calls after it are dropped.");
                break;
            }

            call.OnLoad(queue);

            // The tenants' records, read first, may already have handed the same work over again.
            if (call.IsRestored && FindDuplicate(call) is null)
            {
                AddCall(call);
            }
        }

        if (m_CallQueue.Count > 0)
        {
            CarIn(false);
        }
    }

    private void AddSavable(TCall? call)
    {
        if (call is not null && !call.IsEnded && call.IsSavable())
        {
            m_Savable.Add(call);
        }
    }
}
