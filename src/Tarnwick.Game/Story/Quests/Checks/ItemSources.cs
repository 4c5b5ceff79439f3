using Tarnwick.Engine.Content;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Shop;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Quests.Actions;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// The names of the items the game can put within the landlord's reach, read from the content through every way the
/// code has of making an item appear: furniture filled as built, a tenant's belongings and what his actions and his
/// blackmail leave behind, the tuning's blackmail payment and the belongings every tenant is given, the shop's
/// catalogue, a dealer's stock, a spy device fitted from the start, a dialogue's "get_item", and the quest actions
/// that add items. An item the landlord takes from furniture, or a device he takes out, is one of these already.
/// </summary>
internal sealed class ItemSources
{
    private readonly HashSet<string> m_Any = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Dealt = new(StringComparer.Ordinal);

    private ItemSources()
    {
    }

    /// <summary>Items that some way of the game brings into a flat, a dealer's stock or the landlord's hands.</summary>
    public bool Obtainable(InventoryItemBase item) => m_Any.Contains(item.Name);

    /// <summary>Items some dealer sells: in his job's stock, or added to it by a quest.</summary>
    public bool Dealt(InventoryItemBase item) => m_Dealt.Contains(item.Name);

    public static ItemSources Of(RuleReport report)
    {
        var sources = new ItemSources();
        sources.AddRecords(report.Content);
        sources.AddBuilt(report);
        foreach (var machine in QuestMachines.All(report))
        {
            foreach (var state in QuestMachines.States(machine))
            {
                if (state is Quest quest)
                {
                    sources.AddActions(quest.ActivateActions);
                    sources.AddActions(quest.CompleteActions);
                }
            }
        }

        foreach (var script in report.Content.Assets<DialogueScript>())
        {
            sources.AddCommands(script.Text);
        }

        return sources;
    }

    private void AddRecords(ContentLibrary content)
    {
        foreach (var person in content.Assets<NPCData>())
        {
            Add(person.Items);
            Add(person.BlackmailCraftedItems);
        }

        foreach (var action in content.Assets<NPCAction>())
        {
            Add(action.CraftedItems);
        }

        foreach (var job in content.Assets<Job>())
        {
            foreach (var (item, _) in job.SaleItems)
            {
                AddDealt(item);
            }
        }

        foreach (var settings in content.Assets<GameSettings>())
        {
            Add(settings._BlackmailPaidItem);
            if (settings.GeneratedAllItems is { } everyone)
            {
                Add(everyone.Items);
            }
        }
    }

    private void AddBuilt(RuleReport report)
    {
        var props = new List<SearchableProps>();
        var mounts = new List<CameraDeviceController>();
        var shops = new List<ShopWindow>();
        foreach (var root in Roots(report))
        {
            root.GetComponentsInChildren(props, includeInactive: true);
            foreach (var prop in props)
            {
                Add(prop.Contents);
            }

            root.GetComponentsInChildren(mounts, includeInactive: true);
            foreach (var mount in mounts)
            {
                Add(mount.Preinstall);
            }

            root.GetComponentsInChildren(shops, includeInactive: true);
            foreach (var shop in shops)
            {
                Add(shop.Catalogue?.Items ?? []);
            }
        }
    }

    private void AddActions(List<QuestAction> actions)
    {
        foreach (var action in actions)
        {
            switch (action)
            {
                case AddItemToInventory given:
                    Add(given.Item);
                    break;
                case AddItemToAppartment left:
                    Add(left.Item);
                    break;
                case AddItemToProps hidden:
                    Add(hidden.Item);
                    break;
                case AddItemsToNpcApartment planted:
                    Add(planted.Items);
                    break;
                case AddNpcSaleItem stocked:
                    AddDealt(stocked.Item);
                    break;
            }
        }
    }

    // A dialogue hands the landlord an item with the command line "!get_item name".
    private void AddCommands(string text)
    {
        foreach (var raw in text.Split('\n'))
        {
            var words = raw.Trim().Split(' ');
            if (words.Length > 1 && words[0] == "!get_item" && words[1].Length > 0)
            {
                m_Any.Add(words[1]);
            }
        }
    }

    private void Add<T>(IEnumerable<T?> items)
        where T : InventoryItemBase
    {
        foreach (var item in items)
        {
            Add(item);
        }
    }

    private void Add(InventoryItemBase? item)
    {
        if (item is not null)
        {
            m_Any.Add(item.Name);
        }
    }

    private void AddDealt(InventoryItemBase? item)
    {
        if (item is not null)
        {
            m_Any.Add(item.Name);
            m_Dealt.Add(item.Name);
        }
    }

    private static IEnumerable<SceneObject> Roots(RuleReport report)
    {
        foreach (var scene in report.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                yield return root;
            }
        }

        foreach (var template in report.Templates)
        {
            yield return template;
        }
    }
}
