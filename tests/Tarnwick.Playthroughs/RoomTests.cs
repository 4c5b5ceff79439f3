/*
 * Drives the "room" scene headless through one harness: a click on the floor, then a click on the
 * panel, with the world read between stretches of simulated time. The order matters, because the
 * walk begun by the first click must still be under way at the first checks and be over by the
 * later ones.
 */
using Tarnwick.Engine.Animation;

namespace Tarnwick.Playthroughs;

/// <summary>The first room, played headless with the real content.</summary>
public sealed class Room
{
    [Fact]
    public void The_landlord_walks_to_where_the_floor_is_clicked_and_stands_there()
    {
        using var game = new GameHarness("room");
        var walker = game.World.FindObjectOfType<Player>()!;
        var body = walker.Object.GetComponentInChildren<SkeletonAnimation>()!;
        game.Shot("room-start");
        var start = walker.Object.Position;

        // Only half a second passes, so he must still be walking when the next checks read him.
        game.ClickWorld(new Vector3(4.8f, 0, 0.7f)).Seconds(0.5f);
        Assert.True(walker.IsMoving());
        Assert.Equal("walk", body.CurrentAnimation);
        Assert.True(body.Object.LocalScale.X < 0, "walking right, he faces right");
        game.Shot("room-walking");

        var clock = game.World.FindByName("clock", includeInactive: false)!;
        var shown = game.World.FindObjectOfType<Tarnwick.Game.Interface.Hud.ClockText>()!.GetComponent<Tarnwick.Engine.UI.UiText>()!;
        var before = shown.Text;
        // These seconds serve two checks: the clock's text must differ from the one read before
        // them, and the walk must end within 3.5 seconds of the click.
        game.Seconds(3);
        Assert.NotNull(clock);
        Assert.NotEqual(before, shown.Text);
        Assert.Contains("1984", shown.Text, StringComparison.Ordinal);
        Assert.False(walker.IsMoving());
        Assert.Equal("idle", body.CurrentAnimation);
        Assert.True(Vector3.Distance(new Vector3(4.8f, 0, 0.7f), walker.Object.Position) < 0.1f, $"he stopped at {walker.Object.Position}, from {start}");
        game.Shot("room-arrived");

        game.ClickControl("panel/card/leave");
        Assert.True(game.World.FindObjectOfType<Tarnwick.Game.Interface.Menus.InGameMenuWindow>()!.Shown, "the panel's button opens the game's menu");
    }
}
