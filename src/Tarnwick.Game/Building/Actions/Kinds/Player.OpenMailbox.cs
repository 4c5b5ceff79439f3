/*
 * Turns off time acceleration and shows the mailbox window found among the target's children, or
 * logs a warning when there is none.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Mail;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Opens the letterboxes in the hall: the day's post in the mailbox window below the target.</summary>
    public sealed class OpenMailbox : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) => true;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            SceneGui.instance?.AccelerationOff();
            // Inactive objects are searched too, since a window that is switched off would
            // otherwise be missed.
            if (target?.GetComponentInChildren<MailboxWindow>(includeInactive: true) is { } window)
            {
                window.Show();
            }
            else
            {
                // A null target also ends up here; its name then adds nothing to the text.
                player.World.Log.Warning("Player: the mailbox " + target?.Name + " holds no mailbox window");
            }
        }
    }
}
