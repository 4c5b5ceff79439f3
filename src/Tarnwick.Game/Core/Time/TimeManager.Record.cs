using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Core.Time;

public sealed partial class TimeManager
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>The clock's ticks, the day flag and the day number. Pauses and speed-up are not kept.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(Ticks);
        queue.Add(dayNow);
        queue.Add(day);
    }

    public void OnLoad(RecordQueue queue)
    {
        Ticks = queue.TakeLong();
        dayNow = queue.TakeBool();
        day = queue.TakeInt();
    }
}
