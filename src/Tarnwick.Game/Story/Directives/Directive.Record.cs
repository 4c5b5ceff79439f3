using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Story.Directives;

// The directive's part of the record of Directives.
public sealed partial class Directive
{
    /// <summary>Whether the state is current, the day, the flags, the number and whether its marker is unread.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(Enabled);
        queue.Add(start_day);
        queue.Add(active);
        queue.Add(canceled);
        queue.Add(number);
        queue.Add(unread is { flag: true } && active);
    }

    /// <summary>Takes the values back; an active one is announced again and gets its marker as it was saved.</summary>
    public void OnLoad(RecordQueue queue)
    {
        Enabled = queue.TakeBool();
        start_day = queue.TakeInt();
        active = queue.TakeBool();
        canceled = queue.TakeBool();
        number = queue.TakeInt();
        var wasUnread = queue.TakeBool();
        if (active)
        {
            ActivatedEvent?.Invoke(this);
            unread = new Badge.Controller(Directives.instance?.unread, wasUnread);
        }

        if (canceled)
        {
            CanceledEvent?.Invoke(this);
        }
    }
}
