using Tarnwick.Game.Residents.Police;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>The police search every lived-in flat for what the directives forbid now.</summary>
public sealed class StartGlobalSearch : QuestAction
{
    public override void Run()
    {
        if (Police.instance is not { } police)
        {
            QuestLookup.Log?.Warning("StartGlobalSearch: the scene has no police");
            return;
        }

        police.StartGlobalSearch();
    }
}
