using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Residents.Police;

public sealed partial class Police
{
    /// <summary>Searches the flat's furniture for the items.</summary>
    public PoliceSearch StartSearch(Apartment apartment, InventoryItemBase[] items) =>
        (PoliceSearch)Dispatch(new PoliceSearch(apartment, items, CopSearchAction, CopFindAction));

    /// <summary>Takes a piece of furniture out, unless the tenant is busy with one of the listed actions.</summary>
    public PoliceCall StartRemoveProps(Apartment apartment, SearchableProps props, NPCData? npc, NPCAction[]? npcActions) =>
        Dispatch(new PoliceRemoveProps(apartment, props, npc, npcActions));

    /// <summary>Beats the tenant and takes it away.</summary>
    public PoliceCall StartArrest(Npc npc) => Dispatch(new PoliceArrest(npc, CopBeatAction, CopKickAction));

    /// <summary>Takes the tenant away without beating it.</summary>
    public PoliceCall StartArrestOnly(Npc npc) => Dispatch(new PoliceArrestOnly(npc, CopArrestOnlyAction));

    public PoliceCall StartPenalty(Npc npc) => Dispatch(new PolicePenalty(npc, CopPenaltyNpc));

    public PoliceCall StartPenaltyKick(Npc npc) => Dispatch(new PolicePenalty(npc, CopPenaltyKickNpc));

    public PoliceCall StartRemoveBody(Npc body) => Dispatch(new PoliceRemoveBody(body, CopRemoveBody));

    /// <summary>Fines the landlord; none while such a fine already waits or runs.</summary>
    public PoliceCall? StartPenaltyPlayer(Apartment? apartment) =>
        GetCallsCount<PolicePenaltyPlayer>() > 0 ? null : Dispatch(new PolicePenaltyPlayer(apartment, CopOffencePlayerAction), force: true);

    /// <summary>Beats the landlord and leads him away; with <paramref name="dontFire"/> the game goes on afterwards.</summary>
    public PoliceCall StartArrestPlayer(Apartment? apartment, bool dontFire) => Dispatch(NewArrestPlayer(apartment, dontFire), force: true);

    /// <summary>Beats the landlord and puts him out of the flat, with the doctor's bill.</summary>
    public PoliceCall StartBeatPlayer(Apartment? apartment) => Dispatch(NewBeatPlayer(apartment), force: true);

    private PoliceArrestPlayer NewArrestPlayer(Apartment? apartment, bool dontFire) =>
        new(apartment, dontFire, CopBeatPlayerAction, PlayerEscortAction, PlayerWaypoint) { FiredText = ArrestFiredText };

    private PoliceBeatPlayer NewBeatPlayer(Apartment? apartment) => new(apartment, CopBeatPlayerAction) { BillReason = BeatBillReason };
}
