namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    /// <summary>
    /// Also calls <paramref name="listener"/> when the current action ends, however it ends (the bus line waits so for
    /// the errand of someone it took away). Forgotten when the next action starts.
    /// </summary>
    public void AddActionEndListener(Action listener) => CustomCallback += listener;
}
