/*
 * Starts the dialogue of the Npc found below the telephone, marking the phone as in use until the
 * dialogue's end callback runs.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Residents.Presentation;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Answers the telephone: the caller on the line talks, and the phone stays in use until the talk ends.</summary>
    public sealed class Callphone : PlayerActionCallback
    {
        public override bool Available(Player player, SceneObject? target, PlayerAction action) => true;

        protected override void Apply(Player player, SceneObject? target, PlayerAction action)
        {
            SceneGui.instance?.AccelerationOff();
            var phone = target?.GetComponent<SpyPhone>();
            if (phone is not null)
            {
                // Set before the dialogue starts, so that the end callback is the later of the two
                // writes.
                phone.InUse = true;
            }

            if (target?.GetComponentInChildren<Npc>(includeInactive: true) is { } caller)
            {
                player.StartDialogue(caller.DialogId, caller, () =>
                {
                    // The callback runs after Apply has set it up, so the phone may be missing or
                    // destroyed by then.
                    if (phone is { IsAlive: true })
                    {
                        phone.InUse = false;
                    }
                });
            }

            // Stands outside the branch, so the quest condition is invoked with or without a
            // caller.
            QuestManager.InvokeCondition<AnswerPhoneCondition>();
        }
    }
}
