using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>Spy devices fitted (−1 each) and taken out (+1 each), of one kind or any, in one flat or any.</summary>
public sealed class InstallSpyDeviceCondition : CountingCondition, IConditionCheck<InventoryItemSpyDevice, Apartment?, int>
{
    /// <summary>The flat that holds the mount; empty for any.</summary>
    public ApartmentSettings? SettingsU { get; init; }

    /// <summary>The device; empty for any.</summary>
    public InventoryItemSpyDevice? DeviceU { get; init; }

    public bool CheckCondition(InventoryItemSpyDevice device, Apartment? apartment, int change) =>
        ConditionMatch.Optional(DeviceU, device)
        && ConditionMatch.Optional(SettingsU, ConditionMatch.Settings(apartment))
        && Progress(change);
}
