using Tarnwick.Engine.Input;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The real program in a real window, driven as a newcomer would: the logos, the menu, a new game in the block where a
/// click on the floor changes the picture as the landlord walks, then out through the menus until it closes cleanly.
/// Needs an X display (test.sh starts a virtual one).
/// </summary>
public sealed class RealWindow
{
    private static readonly System.Numerics.Vector3 s_FloorPoint = new(13.6f, -3, 0.8f);

    [Fact]
    public void The_program_opens_goes_into_a_game_walks_on_a_click_and_closes_from_its_menus()
    {
        Assert.True(RealProgram.Display is not null, "no X display: run under Xvfb (test.sh starts one)");
        using var program = RealProgram.Start("--windowed", "--seed", "3");
        program.WaitForWindow(TimeSpan.FromSeconds(60));
        var (_, _, width, height) = program.Geometry();
        var route = Route.Through(width, height);
        (int X, int Y) Window(System.Numerics.Vector2 screen) => ((int)screen.X, height - (int)screen.Y);

        var folder = Directory.CreateTempSubdirectory("tarnwick-window-").FullName;
        Thread.Sleep(1500);
        var logo = program.Screenshot(Path.Combine(folder, "logo.png"));
        // A loaded machine may take a while to draw the next screen: click on, as a player would, until the menu shows.
        var menu = logo;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(40))
        {
            program.Click(width / 2, height / 2);
            Thread.Sleep(1000);
            program.Click(width / 2, height / 2);
            Thread.Sleep(3000);
            menu = program.Screenshot(Path.Combine(folder, "menu.png"));
            if (Screenshots.ColourCount(menu) > 40 && Screenshots.Difference(logo, menu) > 0.05)
            {
                break;
            }
        }

        Assert.True(Screenshots.ColourCount(menu) > 40, "the menu shows a picture, not a blank");
        Assert.True(Screenshots.Difference(logo, menu) > 0.05, "two clicks skip the logo and the film to the menu");

        program.Click(Window(route.NewGame).X, Window(route.NewGame).Y);
        Thread.Sleep(800);
        program.Click(Window(route.Mode).X, Window(route.Mode).Y);

        // The opening film waits for a key; its Skip button comes up three seconds after.
        Thread.Sleep(4000);
        program.Key("space");
        Thread.Sleep(5000);
        program.Click(Window(route.Skip).X, Window(route.Skip).Y);
        Thread.Sleep(1500);

        // The loading screen stands until the block is ready, which on a busy machine takes a while.
        var loading = program.Screenshot(Path.Combine(folder, "loading.png"));
        var before = loading;
        waited.Restart();
        while (waited.Elapsed < TimeSpan.FromSeconds(90) && Screenshots.Difference(loading, before) < 0.05)
        {
            Thread.Sleep(1000);
            before = program.Screenshot(Path.Combine(folder, "before.png"));
        }

        Assert.True(Screenshots.Difference(loading, before) >= 0.05, "the block comes after the loading screen");
        Thread.Sleep(1500);
        before = program.Screenshot(Path.Combine(folder, "before.png"));
        // A click the block's first busy frames let pass is made again, as a player would.
        var after = before;
        for (var tries = 0; tries < 3 && Screenshots.Difference(before, after) <= 0.002; tries++)
        {
            program.Click(Window(route.Floor).X, Window(route.Floor).Y);
            Thread.Sleep(1200);
            after = program.Screenshot(Path.Combine(folder, "after.png"));
        }

        Assert.True(Screenshots.Difference(before, after) > 0.002, "the picture changes as he walks");
        Screenshots.Keep(menu, "window-menu");
        Screenshots.Keep(after, "window-walking");

        // Out to the menu by the pause menu's Leave: on a busy machine a click may land before its window is up, so
        // a player who still sees the block after a while goes through it again. The log tells when the menu shows.
        var menus = program.TimesShown("menu_main");
        for (var tries = 0; tries < 3 && program.TimesShown("menu_main") == menus; tries++)
        {
            program.Key("Escape");
            Thread.Sleep(800);
            program.Click(Window(route.Leave).X, Window(route.Leave).Y);
            Thread.Sleep(800);
            program.Click(Window(route.LeaveYes).X, Window(route.LeaveYes).Y);
            waited.Restart();
            while (program.TimesShown("menu_main") == menus && waited.Elapsed < TimeSpan.FromSeconds(20))
            {
                Thread.Sleep(500);
            }
        }

        Assert.True(program.TimesShown("menu_main") > menus, "the pause menu's Leave goes back to the main menu");
        Thread.Sleep(2000);

        // The menu takes no input in its first moments, which on a busy machine last longer: a player tries again.
        var closed = false;
        for (var tries = 0; tries < 4 && !closed; tries++)
        {
            program.Key("Escape");
            Thread.Sleep(600);
            program.Click(Window(route.QuitYes).X, Window(route.QuitYes).Y);
            closed = program.WaitForExit(TimeSpan.FromSeconds(tries < 3 ? 5 : 20));
        }

        Assert.True(closed, "the program closes from its menu");
        Assert.Equal(0, program.ExitCode);
        Assert.DoesNotContain(program.Output, line => line.Contains("[ERR]", StringComparison.Ordinal) || line.Contains("Exception", StringComparison.Ordinal));
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Where each control of the way through is on a screen of the window's size, found by walking the same way headless.</summary>
    private sealed record Route(
        System.Numerics.Vector2 NewGame,
        System.Numerics.Vector2 Mode,
        System.Numerics.Vector2 Skip,
        System.Numerics.Vector2 Floor,
        System.Numerics.Vector2 Leave,
        System.Numerics.Vector2 LeaveYes,
        System.Numerics.Vector2 QuitYes)
    {
        public static Route Through(int width, int height)
        {
            using var game = new GameHarness("logo");
            game.Display.Size = new System.Numerics.Vector2(width, height);
            var middle = new System.Numerics.Vector2(width / 2f, height / 2f);
            game.Frames(2).Click(middle).Frames(2).Click(middle).WaitForScene("menu_main");
            var newGame = MenuDriver.ControlPoint(game, "menu/buttons/new_game");
            game.Click(newGame);
            var mode = MenuDriver.ControlPoint(game, "modes/panel/choices/low");
            game.Click(mode).WaitForScene("cutscene_main").Press(Key.Space).Seconds(4);
            var skip = MenuDriver.ControlPoint(game, "cutscene/ui/skip");
            game.Click(skip).WaitForScene("block");
            var floor = game.ScreenPoint(s_FloorPoint);
            game.Press(Key.Escape);
            var leave = MenuDriver.ControlPoint(game, "game_menu/panel/card/leave");
            game.Click(leave);
            var leaveYes = MenuDriver.ControlPoint(game, "game_menu/exit/panel/yes");
            game.Click(leaveYes).WaitForScene("menu_main").Press(Key.Escape);
            var quitYes = MenuDriver.ControlPoint(game, "exit/panel/yes");
            return new Route(newGame, mode, skip, floor, leave, leaveYes, quitYes);
        }
    }
}
