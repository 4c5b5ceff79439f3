using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Building.Doors;

public sealed partial class Door
{
    // A loaded open door holds one level for nobody in particular. Those really in the doorway open it again
    // themselves when the volumes meet after the load, so once one trigger step has passed the loaded level is let
    // go: otherwise it would never be closed, and the door would stand open for good.
    private LoadHold m_LoadHold;

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue) => queue.Add(m_OpenCounter);

    public void OnLoad(RecordQueue queue)
    {
        if (queue.TakeInt() > 0)
        {
            Open();
            m_LoadHold = LoadHold.Loaded;
        }
    }

    // Fixed steps run before the trigger step of the same tick: the first one here lets that trigger step happen,
    // the second one knows who is in the doorway.
    public void FixedStep()
    {
        if (SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        switch (m_LoadHold)
        {
            case LoadHold.Loaded:
                m_LoadHold = LoadHold.Settling;
                break;
            case LoadHold.Settling:
                m_LoadHold = LoadHold.None;
                Close();
                break;
        }
    }

    private enum LoadHold
    {
        None,
        Loaded,
        Settling,
    }
}
