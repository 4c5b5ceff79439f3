using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Story.Quests.Actions;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// A step that waits for the landlord or a tenant to have, get, give, take, put, fit, sell or buy an item, or that
/// takes an item from someone, needs an item the game can bring into play; one that nothing in the content puts
/// anywhere leaves the step waiting for ever. An item to be bought from a dealer must be in some dealer's stock.
/// </summary>
public sealed class ItemSourceRule : IContentRule
{
    public void Check(RuleReport report)
    {
        ItemSources? sources = null;
        foreach (var machine in QuestMachines.All(report))
        {
            foreach (var state in QuestMachines.States(machine))
            {
                if (state is not Quest quest)
                {
                    continue;
                }

                sources ??= ItemSources.Of(report);
                foreach (var completion in quest.Completions)
                {
                    foreach (var condition in completion.CompleteConditions)
                    {
                        CheckCondition(report, sources, quest, condition);
                    }
                }

                CheckActions(report, sources, quest, quest.ActivateActions);
                CheckActions(report, sources, quest, quest.CompleteActions);
            }
        }
    }

    private static void CheckCondition(RuleReport report, ItemSources sources, Quest quest, QuestCondition? condition)
    {
        if (condition is GetItemFromDealerCondition { Item: var bought })
        {
            if (!sources.Dealt(bought))
            {
                report.Error(quest, $"{quest.FullName} waits for {bought.Name} to be bought from a dealer, and no dealer's stock has it");
            }

            return;
        }

        var (item, verb) = condition switch
        {
            ItemInInventoryCondition c => (c.Item, "held"),
            GetToInventoryObjectCondition c => (c.Item, "got"),
            GiveFromInventoryObjectCondition c => (c.Item, "given"),
            TakeObjectCondition c => (c.ItemU, "taken"),
            PutItemToApartment c => (c.Item, "put into a flat"),
            FindObjectCondition c => (c.Item, "found"),
            SellItemToDealer c => (c.Item, "sold"),
            InstallSpyDeviceCondition c => (c.DeviceU, "fitted"),
            AddPosterCondition c => (c.ItemU, "hung"),
            _ => ((InventoryItemBase?)null, ""),
        };
        if (item is not null && !sources.Obtainable(item))
        {
            report.Error(quest, $"{quest.FullName} waits for {item.Name} to be {verb}, and nothing in the content gives it");
        }
    }

    private static void CheckActions(RuleReport report, ItemSources sources, Quest quest, List<QuestAction> actions)
    {
        foreach (var action in actions)
        {
            var item = action switch
            {
                RemoveItemFromInventory a => a.Item,
                RemoveItemFromApartment a => a.Item,
                RemoveItemFromNpcApartment a => a.Item,
                _ => null,
            };
            if (item is not null && !sources.Obtainable(item))
            {
                report.Error(quest, $"{quest.FullName} takes away {item.Name}, which nothing in the content gives");
            }
        }
    }
}
