using Tarnwick.Game.Residents.Police;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>The police arrest the landlord, and he is dismissed.</summary>
public sealed class ArrestPlayer : QuestAction
{
    public override void Run()
    {
        if (Police.instance is not { } police)
        {
            QuestLookup.Log?.Warning("ArrestPlayer: the scene has no police");
            return;
        }

        police.StartArrestPlayer(null, false);
    }
}
