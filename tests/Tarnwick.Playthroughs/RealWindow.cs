using Tarnwick.Engine.UI;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The real program in a real window: it opens, a click on the floor changes the picture as the landlord walks, and
/// the panel's button closes it cleanly. Needs an X display (test.sh starts a virtual one).
/// </summary>
public sealed class RealWindow
{
    [Fact]
    public void The_program_opens_a_window_walks_on_a_click_and_closes_from_its_button()
    {
        Assert.True(RealProgram.Display is not null, "no X display: run under Xvfb (test.sh starts one)");
        using var program = RealProgram.Start("--windowed", "--seed", "3");
        program.WaitForWindow(TimeSpan.FromSeconds(60));
        var (_, _, width, height) = program.Geometry();

        // Where the floor and the button are on a screen of the window's size, asked of the same game headless.
        System.Numerics.Vector2 floor;
        System.Numerics.Vector2 leave;
        using (var game = new GameHarness())
        {
            game.Display.Size = new System.Numerics.Vector2(width, height);
            game.Frames(2);
            floor = game.ScreenPoint(new System.Numerics.Vector3(4.8f, 0, 0.7f));
            leave = game.World.FindByName("leave")!.GetComponent<UiRect>()!.ScreenBounds.Center;
        }

        Thread.Sleep(3000);
        var folder = Directory.CreateTempSubdirectory("tarnwick-window-").FullName;
        var before = program.Screenshot(Path.Combine(folder, "before.png"));
        Assert.True(Screenshots.ColourCount(before) > 40, "the window shows a picture, not a blank");

        program.Click((int)floor.X, height - (int)floor.Y);
        Thread.Sleep(1200);
        var after = program.Screenshot(Path.Combine(folder, "after.png"));
        Assert.True(Screenshots.Difference(before, after) > 0.002, "the picture changes as he walks");
        Screenshots.Keep(before, "window-before");
        Screenshots.Keep(after, "window-after");

        program.Click((int)leave.X, height - (int)leave.Y);
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(20)), "the program closes from its button");
        Assert.Equal(0, program.ExitCode);
        Assert.DoesNotContain(program.Output, line => line.Contains("[ERR]", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal));
        Directory.Delete(folder, recursive: true);
    }
}
