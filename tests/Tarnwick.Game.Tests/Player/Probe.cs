/*
 * Gives tests an action callback whose answer they set through Possible and whose effects they can
 * count. Action wraps a probe in a PlayerAction, and Choose runs such an action while recording
 * the states it reports.
 */
using Tarnwick.Game.Building;
using Tarnwick.Engine.Scenes;
using State = Tarnwick.Game.Building.Player.PlayerActionCallback.State;

namespace Tarnwick.Game.Tests.Player;

/// <summary>A behaviour whose possibility the test sets, counting the effects it applies.</summary>
internal sealed class Probe : Building.Player.PlayerActionCallback
{
    public bool Possible { get; set; } = true;

    public int Applied { get; private set; }

    public List<State> Heard { get; } = new();

    public override bool Available(Building.Player player, SceneObject? target, PlayerAction action) => Possible;

    protected override void Apply(Building.Player player, SceneObject? target, PlayerAction action) => Applied++;

    public static PlayerAction Action(Probe probe, float duration = 1, bool blockClicks = true) => new()
    {
        Name = "probe",
        Duration = duration,
        BlockClicks = blockClicks,
        Action = Building.Player.ActivityState.Search,
        Callback = probe,
    };

    /// <summary>
    /// Heard.Add is passed as the listener, so states are kept in the order they arrive and add up
    /// over repeated calls on one probe.
    /// </summary>
    public void Choose(Building.Player player, SceneObject target, PlayerAction action) => TryRun(player, target, action, Heard.Add);
}
