/*
 * Checks that a TapDeviceController counts holds up and down and shows its object's children at a
 * count of zero.
 */
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Sight;

public sealed class TapMountTests
{
    [Fact]
    public void The_tap_s_children_show_only_while_nothing_holds_it_back()
    {
        using var game = new TestWorld();
        var mount = game.Object("tap").AddComponent<TapDeviceController>();
        var wire = game.Object("wire");
        wire.SetParent(mount.Object);
        var earpiece = game.Object("earpiece");
        earpiece.SetParent(mount.Object);

        mount.Increase();
        mount.Increase();
        mount.Decrease();
        Assert.False(wire.ActiveSelf || earpiece.ActiveSelf);

        mount.Decrease();
        Assert.True(wire.ActiveSelf && earpiece.ActiveSelf);
        // One Decrease more than the Increases takes the count to -1, not a stop at zero, and
        // hides the children again.
        mount.Decrease();
        Assert.Equal(-1, mount.Count);
        Assert.False(wire.ActiveSelf);
    }
}
