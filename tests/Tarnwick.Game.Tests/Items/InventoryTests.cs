/*
 * Checks the rules an Inventory keeps for its entries, the events it raises and the form in which
 * it is saved. An item is held as one entry with a count, and the inventory listens to that entry,
 * so a change made through the entry by someone else reaches it as well. Heard records the events
 * as text with the count at that moment. It is attached after the setup, so the recorded lists
 * hold only what the tested call caused.
 */
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Items;

public sealed class InventoryTests
{
    private sealed class Heard
    {
        public Heard(Inventory inventory)
        {
            inventory.ItemAddedEvent += e => Added.Add($"{e.Name}:{e.count}");
            inventory.ItemRemovedEvent += e => Removed.Add($"{e.Name}:{e.count}");
            inventory.ItemCountChangedEvent += e => Changed.Add($"{e.Name}:{e.count}");
            // Only the kind of change is kept. These events concern entries joining or leaving the
            // list, not their counts.
            inventory.sourceList.ChangedEventT += (kind, _) => List.Add(kind);
        }

        public List<string> Added { get; } = new();

        public List<string> Removed { get; } = new();

        public List<string> Changed { get; } = new();

        public List<ObservableCollectionEvent> List { get; } = new();
    }

    [Fact]
    public void Adding_to_a_held_item_grows_its_one_entry_and_tells_the_count_twice()
    {
        using var game = new ItemsGame();
        var inventory = new Inventory();
        inventory.Add(game.Item("bread"), 2);
        var heard = new Heard(inventory);

        var entry = inventory.Add(game.Item("bread"), 3);

        // The two units already held and the three new ones make 5. The events carry that total
        // and not the 3 that were added, and the list stays silent because the existing entry
        // grows in place.
        Assert.Equal((1, 5), (inventory.Count, entry.count));
        Assert.Equal(["bread:5"], heard.Added);
        Assert.Equal(["bread:5", "bread:5"], heard.Changed);
        Assert.Empty(heard.List);
    }

    [Fact]
    public void Entries_are_private_copies_newest_first_and_never_the_asset()
    {
        using var game = new ItemsGame();
        var bread = game.Item("bread");
        var carried = (InventoryItemBase)bread.Clone();
        carried.count = 4;
        var mine = new Inventory();
        var theirs = new Inventory();

        // Without a count given, the copy takes over the 4 units of the item passed in.
        var entry = mine.Add(carried)!;
        // A requested count of 0 still puts one unit in, as the check of eel_jar below shows.
        mine.Add(game.Item("eel_jar"), 0);
        theirs.Add(bread, 1);
        entry.AddCount(10);

        Assert.NotSame(carried, entry);
        Assert.NotSame(bread, entry);
        Assert.Equal(["eel_jar", "bread"], mine.Select(e => e.Name));
        // The 10 units added to the entry make 4 + 10 = 14 in this inventory alone. The carried
        // item keeps its 4, the other inventory its 1 and the asset its 0.
        Assert.Equal((14, 1, 1, 4, 0), (mine.UnitsOf("bread"), mine.UnitsOf("eel_jar"), theirs.UnitsOf("bread"), carried.count, bread.count));
    }

    /// <summary>
    /// A removed value of -1 selects the overload without a count, which takes everything. Taking 5
    /// of 3 stops at 0. The removal event depends on the callback flag and also comes when units
    /// are left, as with 3 minus 1.
    /// </summary>
    [Theory]
    [InlineData(3, 5, false, 0, 0, 0)]
    [InlineData(3, 1, true, 2, 1, 1)]
    [InlineData(3, 3, true, 0, 0, 1)]
    [InlineData(3, -1, false, 0, 0, 0)]
    public void Removing_takes_units_never_below_zero_and_an_emptied_entry_leaves(
        int held, int removed, bool invokeCallback, int left, int entries, int removedEvents)
    {
        using var game = new ItemsGame();
        var inventory = new Inventory();
        inventory.Add(game.Item("bread"), held);
        var heard = new Heard(inventory);

        var entry = removed < 0
            ? inventory.Remove(game.Item("bread"), invokeCallback)
            : inventory.Remove(game.Item("bread"), removed, invokeCallback);

        // The entry is returned even when it has just left the inventory, so its count of 0 can
        // still be read.
        Assert.Equal((left, entries, left), (entry!.count, inventory.Count, inventory.UnitsOf("bread")));
        Assert.Equal(removedEvents, heard.Removed.Count);
        // The count is told once per removal, whatever the callback flag says.
        Assert.Equal([$"bread:{left}"], heard.Changed);
        Assert.Equal(left == 0 ? [ObservableCollectionEvent.Removed] : [], heard.List);
        Assert.Null(inventory.Remove(game.Item("eel_jar"), true));
    }

    [Fact]
    public void An_entry_counted_down_to_zero_by_another_holder_leaves_after_telling_its_count()
    {
        using var game = new ItemsGame();
        var inventory = new Inventory();
        var entry = inventory.Add(game.Item("eel_jar"), 1);
        var listedWhenTold = new List<bool>();
        inventory.ItemCountChangedEvent += e => listedWhenTold.Add(inventory.Find(e.Name) is not null);

        // The count change is told while the entry can still be found, and only then does it
        // leave. The inventory has stopped listening by the next line, so the added unit is
        // neither told nor brings the entry back.
        entry.RemCount(1);
        entry.AddCount(1);

        Assert.Equal([true], listedWhenTold);
        Assert.Equal(0, inventory.Count);
    }

    [Fact]
    public void A_count_set_directly_to_zero_stays_listed_until_the_next_counted_change()
    {
        using var game = new ItemsGame();
        var inventory = new Inventory();
        var entry = inventory.Add(game.Item("bread"), 2);

        // Setting the field raises nothing, so the inventory does not notice. AddCount(0) changes
        // no number but makes it look at the count again and drop the entry.
        entry.count = 0;
        var listed = inventory.Count;
        entry.AddCount(0);

        Assert.Equal((1, 0), (listed, inventory.Count));
    }

    [Fact]
    public void Clearing_unsubscribes_from_every_entry_and_raises_none_of_its_events()
    {
        using var game = new ItemsGame();
        var inventory = new Inventory();
        var entry = inventory.Add(game.Item("bread"), 2);
        var heard = new Heard(inventory);

        inventory.Clear();
        // Taking the last units would normally be told as a count change. Silence here shows that
        // the cleared inventory no longer listens.
        entry.RemCount(2);

        Assert.Empty(heard.Added);
        Assert.Empty(heard.Changed);
        Assert.Equal([ObservableCollectionEvent.Cleared], heard.List);
    }

    [Fact]
    public void A_saved_inventory_loads_in_reverse_order_and_skips_a_lost_item_without_losing_its_place()
    {
        using var game = new ItemsGame();
        var saved = new Inventory();
        saved.Add(game.Item("eel_jar"), 1);
        saved.Add(game.Item("bread"), 2);
        var queue = new RecordQueue();
        saved.OnSave(queue);
        // The elements are evaluated from left to right, so they are read in the order they were
        // saved: the number of entries, then name and count for each, newest first.
        var values = new object?[] { queue.TakeInt(), queue.TakeString(), queue.TakeInt(), queue.TakeString(), queue.TakeInt() };

        var record = new RecordQueue();
        record.Add(3);
        foreach (var (name, count) in new[] { ("bread", 2), ("withdrawn_item", 7), ("eel_jar", 1) })
        {
            record.Add(name);
            record.Add(count);
        }

        // This value follows the inventory in the same record. It can only be read correctly
        // afterwards if loading takes the count of the unknown item along with its name.
        record.Add("owner's next value");
        var loaded = new Inventory();
        // The radio must be gone after loading, which replaces the content and does not add to it.
        loaded.Add(game.Item("radio"), 1);
        var heard = new Heard(loaded);
        loaded.OnLoad(record);

        Assert.Equal([2, "bread", 2, "eel_jar", 1], values);
        // Each loaded entry goes to the front, so the last one read, the eel jar, comes first.
        Assert.Equal(["eel_jar:1", "bread:2"], loaded.Select(e => $"{e.Name}:{e.count}"));
        Assert.Equal("owner's next value", record.TakeString());
        Assert.Empty(heard.Added);
        Assert.Empty(heard.Changed);
        Assert.Contains(game.Game.Log.Messages(Engine.Diagnostics.LogLevel.Warning), m => m.Contains("withdrawn_item", StringComparison.Ordinal));
        // Loading is silent, but the inventory must listen to the loaded entries afterwards.
        // Emptying the bread through its entry removes it.
        loaded.Find("bread")!.RemCount(2);
        Assert.Equal(["eel_jar"], loaded.Select(e => e.Name));
    }

    [Fact]
    public void Every_kind_copies_as_its_own_kind_with_all_its_fields()
    {
        using var game = new ItemsGame();
        // Clone returns the common base type, so the casts fail if a copy has lost its own kind.
        var camera = (InventoryItemSpyDevice)game.Item("camera_2").Clone();
        var coins = (InventoryItemMoney)game.Item("coins_stack").Clone();
        var eel = (InventoryItem)game.Item("eel_jar").Clone();
        var radio = game.Item("radio").Clone();

        Assert.Equal(("camera_2", InventoryItemSpyDevice.DeviceType.Camera, 1, 700, "$1008"), (camera.Name, camera.Type, camera.Level, camera.Price, camera.Title));
        Assert.Equal(("coins_stack", 50), (coins.Name, coins.Nominal));
        Assert.Equal((true, "$1004", "$1003"), (eel.Info, eel.InfoText, eel.Description));
        Assert.IsType<InventoryItemFurniture>(radio);
        // Compare accepts a copy as equal to its asset, while FindItem returns the asset itself.
        Assert.True(radio.Compare(game.Item("radio")));
        Assert.False(radio.Compare(null));
        Assert.Same(game.Item("bread"), InventoryItemBase.FindItem("bread"));
        Assert.Null(InventoryItemBase.FindItem("no_such_item"));
    }
}
