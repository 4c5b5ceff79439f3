using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Police;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Police;

public sealed class CallTests
{
    [Fact]
    public void A_search_shows_one_find_per_piece_of_furniture_and_ends_after_the_last_piece()
    {
        using var street = new Precinct(withParamedic: false);
        var police = street.Police!;
        var tenant = street.Tenant("tuttle");
        var eel = street.Item("eel");
        var barometer = street.Item("barometer");
        street.Wardrobe.Inventory.Add(barometer, 1);
        street.Wardrobe.Inventory.Add(eel, 1);
        street.Bed.Inventory.Add(eel, 1);
        var finds = new List<(Npc? Owner, string Item)>();
        var ends = 0;

        var search = police.StartSearch(street.Flat, [eel, barometer]);
        search.FindItem += (owner, item) => finds.Add((owner, item.Name));
        search.CompleteCallback += call => ends += call.Cancelled ? 100 : 1;
        street.Until(() => search.IsEnded);

        Assert.Equal([(tenant, "eel"), (tenant, "eel")], finds);
        Assert.Equal(1, ends);
        street.Until(() => police.CarState == Tarnwick.Game.Residents.Police.Police.CarStates.Free);
    }
}
