using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    /// <summary>One queued action: where to do it instead of a waypoint, a fixed partner, and what to call when it ends.</summary>
    public sealed class QueueElement(NPCAction action, SceneObject? target, Npc? partner, Action? callback)
    {
        public NPCAction action { get; } = action;

        public SceneObject? target { get; } = target;

        public Npc? partner { get; } = partner;

        /// <summary>Runs once when this element ends: completed, cut short, failed to start or removed from the queue.</summary>
        public Action? callback { get; set; } = callback;

        /// <summary>Offered again while its action was being performed: the end of that performance leaves it queued.</summary>
        internal bool Renewed { get; set; }
    }
}
