namespace Tarnwick.Game.Story.Quests.Files;

/// <summary>
/// The short words of the quest files for the kinds a story uses most, beside the words made from the class names
/// (which always work too). A word whose class the game does not have is not offered.
/// </summary>
internal static class QuestVocabulary
{
    public static readonly IReadOnlyDictionary<string, string> Conditions = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["talk"] = "TalkNpcCondition",
        ["day"] = "BeginDayCondition",
        ["started"] = "StartedQuestCondition",
        ["found"] = "FindObjectCondition",
        ["learned"] = "FindInfoCondition",
        ["camera"] = "InstallSpyDeviceCondition",
        ["searched"] = "SearchApartmentCondition",
        ["report"] = "SendReportCondition",
        ["characteristic"] = "SendCharacteristicCondition",
        ["blackmail"] = "SendBlackmailCondition",
        ["repaired"] = "RepairApartmentCondition",
        ["let"] = "RentApartmentCondition",
        ["phone"] = "AnswerPhoneCondition",
        ["got"] = "GetToInventoryObjectCondition",
        ["gave"] = "GiveFromInventoryObjectCondition",
        ["holds"] = "ItemInInventoryCondition",
        ["took"] = "TakeObjectCondition",
        ["timer"] = "TimedOutCondition",
    };

    public static readonly IReadOnlyDictionary<string, string> Actions = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["give"] = "AddItemToInventory",
        ["take"] = "RemoveItemFromInventory",
        ["dialog"] = "SetNpcDialog",
        ["lock_basement"] = "BasementLock",
        ["unlock_basement"] = "BasementUnlock",
        ["for_rent"] = "AddNpcForRent",
        ["bill"] = "BillForPlayer",
    };
}
