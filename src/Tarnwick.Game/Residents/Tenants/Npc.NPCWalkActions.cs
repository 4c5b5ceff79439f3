namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    /// <summary>The walk animations, written to the animator's integer "walk_state" while the person walks.</summary>
    public enum NPCWalkActions
    {
        Walk = 0,
        WalkBag = 1,
    }
}
