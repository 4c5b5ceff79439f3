/*
 * Starts the sanitation through the scene's Paramedic; the action has no settings of its own, so
 * StartGlobalSanitation decides which flats are treated.
 */
using Tarnwick.Game.Residents.Paramedics;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>The doctors sanitise every lived-in flat numbered below 10.</summary>
public sealed class ParamedicSanitationAction : QuestAction
{
    public override void Run()
    {
        if (Paramedic.instance is not { } ambulance)
        {
            QuestLookup.Log?.Warning("ParamedicSanitationAction: the scene has no ambulance");
            return;
        }

        ambulance.StartGlobalSanitation();
    }
}
