using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Building;

// What the landlord tells the story: conversations begun and ended, things coming into his pockets or leaving them
// through a conversation, posters hung and taken down, spy devices fitted and taken out.
public sealed partial class Player
{
    private static void TellTalk(Npc npc, TalkNpcCondition.TalkType type) =>
        QuestManager.InvokeCondition<TalkNpcCondition, Npc, TalkNpcCondition.TalkType>(npc, type);

    // Every addition counts, whatever brought it: theft, a purchase, a conversation, a camera taken down.
    private static void TellAdded(InventoryItemBase entry) =>
        QuestManager.InvokeCondition<GetToInventoryObjectCondition, InventoryItemBase>(entry);

    private static void TellGiven(InventoryItemBase entry) =>
        QuestManager.InvokeCondition<GiveFromInventoryObjectCondition, InventoryItemBase>(entry);

    private static void TellReceived(InventoryItemBase entry) =>
        QuestManager.InvokeCondition<TakeObjectCondition, InventoryItemBase, int>(entry, -1);

    // −1 when a poster goes up, +1 when one comes down.
    private static void TellPoster(InventoryItemFurniture poster, int change) =>
        QuestManager.InvokeCondition<AddPosterCondition, InventoryItemFurniture, int>(poster, change);

    // −1 when a device is fitted, +1 when one is taken out; the flat is the one around the mount.
    private static void TellDevice(InventoryItemSpyDevice device, Apartment? flat, int change) =>
        QuestManager.InvokeCondition<InstallSpyDeviceCondition, InventoryItemSpyDevice, Apartment?, int>(device, flat, change);
}
