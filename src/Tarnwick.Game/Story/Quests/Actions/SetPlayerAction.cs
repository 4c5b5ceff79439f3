using Tarnwick.Game.Building;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Has the landlord do one of his actions where he stands.</summary>
public sealed class SetPlayerAction : QuestAction
{
    public PlayerAction? Action { get; init; }

    public override void Run()
    {
        if (Action is null || Player.instance is not { } player)
        {
            QuestLookup.Log?.Warning("SetPlayerAction: no action or no landlord; nothing is done");
            return;
        }

        player.ApplyAction(Action);
    }
}
