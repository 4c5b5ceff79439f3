/*
 * Checks where RenderSystem puts the lines of a WorldText by mapping the origin through the
 * transform of each draw command. A one-line text gives the reference, a three-line text is
 * compared with it, and then the sign itself is moved to measure the same drop another way.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class WorldTextTests
{
    [Fact]
    public void Each_line_of_a_world_text_is_drawn_a_line_below_the_one_before()
    {
        using var game = new TestWorld();
        var system = game.World.AddSystem(new RenderSystem(new CountingRenderer()));
        game.Camera(new Vector3(0, 1, -10));
        var sign = game.Object("sign");
        sign.LocalPosition = new Vector3(0, 2, 0);
        var text = new WorldText { Text = "FLAT 1", Size = 0.3f, LineSpacing = 1.5f };
        sign.AddComponent(text);
        game.Frames();
        var one = system.List.Commands[0].Transform.Transform(Vector2.Zero);

        text.Text = "FLAT 1\n\nTUTTLE";
        game.Frames();
        var commands = system.List.Commands;
        // The empty middle line gives no command of its own but still takes up a line step, so the
        // second command is the third line.
        Assert.Equal(2, commands.Length);
        Assert.Equal(["FLAT 1", "TUTTLE"], [commands[0].Text!, commands[1].Text!]);
        var first = commands[0].Transform.Transform(Vector2.Zero);
        var third = commands[1].Transform.Transform(Vector2.Zero);
        // Adding lines below must not shift the first one, as centring the whole block would.
        Assert.Equal(one, first);
        Assert.Equal(first.X, third.X, 3);

        // Two line steps of 0.45 units down, seen from 10 units away: the same drop as the sign's own 0.9 units.
        sign.LocalPosition = new Vector3(0, 2 - 0.9f, 0);
        game.Frames();
        Assert.Equal(third.Y, system.List.Commands[0].Transform.Transform(Vector2.Zero).Y, 2);
    }
}
