using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Living;

/// <summary>A flat of the real block that its tenant has opened to the landlord: he needs no key there.</summary>
public sealed class BlockOpenedFlatTests
{
    [Fact]
    public void In_a_flat_opened_to_him_the_landlord_walks_in_from_elsewhere_and_searches_the_furniture_without_a_key()
    {
        using var game = new GameHarness("block");
        game.Seconds(1);
        var flat = FlatDriver.Flat(2);
        game.World.FindByName("tuttle")!.GetComponent<Npc>()!.GrantFullAccess();
        var landlord = Building.Player.instance!;
        Assert.NotSame(flat, landlord.CurrentApartment);

        var window = FlatDriver.Search(game, FlatDriver.Piece(2, "bath").Object);

        Assert.True(window.Shown);
        Assert.Same(flat, landlord.CurrentApartment);
        Assert.True(flat.FullAccess, "walking in by leave keeps the leave");
    }
}
