using NPCCallbacks;

namespace Tarnwick.Game.Residents.Records;

public partial class NPCAction
{
    /// <summary>The lasting effect of the action, run at a normal completion after the used-up items are taken.</summary>
    public NPCActionCallback? Callback { get; set; }
}
