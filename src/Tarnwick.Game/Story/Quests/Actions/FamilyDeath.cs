/*
 * Passes Member on to the endings controller, which plays the scene; without a controller, the
 * death is only logged.
 */
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Plays the death of a member of the landlord's family.</summary>
public sealed class FamilyDeath : QuestAction
{
    /// <summary>
    /// Left unset, this is the enum's zero value, which Run cannot tell from a chosen member.
    /// </summary>
    public EndGameController.FamilyMember Member { get; init; }

    public override void Run()
    {
        if (EndGameController.instance is not { } endings)
        {
            QuestLookup.Log?.Warning($"FamilyDeath: the game has no endings controller; the death of the {Member} is not shown");
            return;
        }

        endings.FamilyMemberDeath(Member);
    }
}
