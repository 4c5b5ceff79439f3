/*
 * Checks that money items lying in an inventory turn into crowns after a short delay, and only
 * once. A Wallet joins an Inventory to an InventoryMoneyConverter whose callback appends to
 * Credits, so a test sees both the sum and the number of payments. Time passes only through
 * RealSeconds, which steps the world of the ItemsGame; the nominals, 50 for coins and 500 for a
 * banknote bundle, come from its items.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Items;

public sealed class MoneyConversionTests
{
    private sealed class Holder : Component;

    private sealed class Wallet : IDisposable
    {
        public Wallet(ItemsGame game)
        {
            Game = game;
            Owner = game.Game.Object("landlord").AddComponent<Holder>();
            Converter = new InventoryMoneyConverter(Owner, Inventory, Credits.Add);
        }

        public ItemsGame Game { get; }

        public Holder Owner { get; }

        public Inventory Inventory { get; } = new();

        public List<int> Credits { get; } = new();

        public InventoryMoneyConverter Converter { get; }

        /// <summary>
        /// Rounds up to whole frames of 0.05 seconds: 0.2 seconds makes 4 frames.
        /// </summary>
        public void RealSeconds(double seconds) => Game.Game.Frames((int)Math.Ceiling(seconds / 0.05), 0.05);

        public void Dispose() => Converter.Detach();
    }

    /// <summary>
    /// What counts is what is held at the moment of conversion: of 3 stacks with 2 put back, one
    /// pays 50.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 50)]
    [InlineData(3, 0, 150)]
    [InlineData(3, 2, 50)]
    [InlineData(3, 3, 0)]
    public void A_stack_of_money_pays_every_unit_still_held_when_it_turns_into_crowns(int arrived, int putBack, int credited)
    {
        using var game = new ItemsGame();
        using var wallet = new Wallet(game);
        var coins = game.Item("coins_stack");

        wallet.Inventory.Add(coins, arrived);
        wallet.RealSeconds(0.2);
        var early = wallet.Credits.Count;
        if (putBack > 0)
        {
            wallet.Inventory.Remove(coins, putBack, false);
        }

        wallet.RealSeconds(0.5);

        Assert.Equal(0, early);
        Assert.Equal(credited, wallet.Credits.Sum());
        // Allows no payment at all, for the case where everything was put back, but never two.
        Assert.True(wallet.Credits.Count <= 1);
        Assert.Equal(0, wallet.Inventory.UnitsOf("coins_stack"));
    }

    [Fact]
    public void Money_added_twice_before_it_converts_pays_once_for_all_units_and_other_items_stay()
    {
        using var game = new ItemsGame();
        using var wallet = new Wallet(game);

        wallet.Inventory.Add(game.Item("banknote_bundle"), 1);
        wallet.Inventory.Add(game.Item("bread"), 1);
        wallet.RealSeconds(0.3);
        // Arrives before the first bundle has converted, so both go into one payment: (1 + 2) ×
        // 500 = 1500.
        wallet.Inventory.Add(game.Item("banknote_bundle"), 2);
        wallet.RealSeconds(1);

        Assert.Equal([1500], wallet.Credits);
        Assert.Equal(["bread"], wallet.Inventory.Select(e => e.Name));
    }

    [Fact]
    public void Money_saved_before_it_converted_pays_once_the_load_has_ended()
    {
        using var game = new ItemsGame(saving: true);
        // No time passes before the save, so the record still holds the coins. This wallet credits
        // a list of its own, apart from the loaded one.
        using var wallet = new Wallet(game);
        wallet.Inventory.Add(game.Item("coins_stack"), 2);
        wallet.Inventory.Add(game.Item("bread"), 1);
        var record = new RecordQueue();
        wallet.Inventory.OnSave(record);

        using var loaded = new Wallet(game);
        game.Saving!.IsLoadInProgress = true;
        loaded.Inventory.OnLoad(record);
        loaded.Converter.ConvertAfterLoad();
        // A full second is far beyond the usual delay, yet nothing may be paid while the load is
        // in progress. Once the flag drops, 0.1 seconds is enough.
        loaded.RealSeconds(1);
        var duringLoad = loaded.Credits.Count;
        game.Saving.IsLoadInProgress = false;
        loaded.RealSeconds(0.1);

        Assert.Equal(0, duringLoad);
        Assert.Equal([100], loaded.Credits);
        Assert.Equal(["bread"], loaded.Inventory.Select(e => e.Name));
    }
}
