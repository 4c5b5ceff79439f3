using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Moves a person into a flat: the home of another tenant when <see cref="OwnerU"/> is set, else the flat of
/// <see cref="ApartmentU"/>. With <see cref="Force"/> the person is at home at once; otherwise the flat is let to it
/// and it comes as a new tenant does. The person may be one not yet in play.
/// </summary>
public sealed class MoveinNpc : QuestAction
{
    public NPCData? Candidate { get; init; }

    public NPCData? OwnerU { get; init; }

    public ApartmentSettings? ApartmentU { get; init; }

    public bool Force { get; init; }

    public override void Run()
    {
        var flat = OwnerU is not null ? QuestLookup.Tenant(OwnerU)?.apartment : QuestLookup.Flat(ApartmentU);
        if (flat is null)
        {
            QuestLookup.Log?.Warning($"MoveinNpc: no flat of {QuestLookup.NameOf(OwnerU)} {QuestLookup.NameOf(ApartmentU)}; nobody moves in");
            return;
        }

        if (QuestLookup.AnyTenant(Candidate) is not { } npc)
        {
            QuestLookup.Log?.Warning($"MoveinNpc: no person {QuestLookup.NameOf(Candidate)}; nobody moves into {flat.Object.Path}");
            return;
        }

        if (Force)
        {
            npc.ForceRent(flat);
        }
        else
        {
            flat.Rent([npc]);
        }
    }
}
