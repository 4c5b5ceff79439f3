using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// The police carry a piece of furniture out of a flat, unless its tenant is seen doing one of the given actions
/// when they come.
/// </summary>
public sealed class PoliceRemovePropsAction : QuestAction
{
    public ApartmentSettings? ApartmentSettings { get; init; }

    public PropsSettings? PropsSettings { get; init; }

    public NPCData? NpcData { get; init; }

    public NPCAction[] NpcActions { get; init; } = [];

    public override void Run()
    {
        if (QuestLookup.Flat(ApartmentSettings) is not { } flat || QuestLookup.Props(flat, PropsSettings) is not { } props)
        {
            QuestLookup.Log?.Warning($"PoliceRemovePropsAction: no furniture {QuestLookup.NameOf(PropsSettings)} in flat {QuestLookup.NameOf(ApartmentSettings)}");
            return;
        }

        if (Police.instance is not { } police)
        {
            QuestLookup.Log?.Warning("PoliceRemovePropsAction: the scene has no police");
            return;
        }

        police.StartRemoveProps(flat, props, NpcData, NpcActions);
    }
}
