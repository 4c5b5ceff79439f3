/*
 * Checks how a FilmPlayer component runs through a short film: its timing, looping, skipping,
 * drawing and memory use. The Player helper loads the fixture, attaches the player to an object
 * and collects one list entry per Finished event, so tests can count how often it fired. The world
 * is then run frame by frame with a fixed Tick, and the tests read the player's state or the
 * render system's draw list. FilmFraming is checked separately as plain arithmetic.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Rendering;

public sealed class FilmPlayerTests
{
    /// <summary>
    /// Half the film's shortest frame of 100 ms, so no film frame can be stepped over.
    /// </summary>
    private const double Tick = 0.05;

    [Fact]
    public void A_film_plays_in_real_time_while_the_time_scale_is_0_and_finishes_once()
    {
        using var game = new TestWorld();
        game.World.Time.TimeScale = 0;
        var (player, finished) = Player(game);

        // Frames of 100, 200 and 300 ms, seen every 50 ms from the frame that started the film.
        var shown = new List<int>();
        // The frame that starts the film shows it at time 0, so the twelfth shows it at 550 ms,
        // still inside the last frame, which ends at 600.
        for (var i = 0; i < 12; i++)
        {
            game.Frames(1, Tick);
            shown.Add(player.Frame);
        }

        Assert.Equal([0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 2, 2], shown);
        Assert.True(player.IsPlaying);
        Assert.Empty(finished);

        game.Frames(5, Tick);
        Assert.False(player.IsPlaying);
        // Several frames ran after the end, so a single entry shows that the event is not raised
        // again.
        Assert.Single(finished);
        Assert.False(player.WasSkipped);
        Assert.Equal(0, game.World.Time.Time);
    }

    [Fact]
    public void A_looping_film_starts_over_and_never_finishes_by_itself()
    {
        using var game = new TestWorld();
        var (player, finished) = Player(game, loop: true);
        // The first frame is at time 0, so after 14 the film has run 650 ms: one round of 600 and
        // 50 ms into the next. The range below leaves room for rounding.
        game.Frames(14, Tick);
        Assert.True(player.IsPlaying);
        Assert.Empty(finished);
        Assert.Equal(0, player.Frame);
        Assert.InRange(player.Time, 0.04, 0.06);
    }

    [Theory]
    [InlineData("key", true, false, true)]
    [InlineData("click", true, false, true)]
    [InlineData("touch", true, false, true)]
    [InlineData("pad", true, false, true)]
    [InlineData("key", false, false, false)]
    [InlineData("click", true, true, false)]
    public void A_press_skips_a_skippable_film_but_not_the_press_in_the_frame_that_started_it(string press, bool skippable, bool inFirstFrame, bool skips)
    {
        using var game = new TestWorld();
        var (player, finished) = Player(game, skippable: skippable, play: false);
        // The player is in the world for a frame without playing, so the start of the film is the
        // Play call below and not the object's own start.
        game.Frames(1, Tick);
        player.Play();
        if (!inFirstFrame)
        {
            // Puts frames between the start and the press. Without them the press arrives in the
            // film's first frame, where it must not skip, so the input that opened a film cannot
            // also close it.
            game.Frames(2, Tick);
        }

        game.Input.Push(Press(press));
        // Even in the longest case the film has run well under its 600 ms here, so a finished film
        // can only be a skipped one.
        game.Frames(1, Tick);
        game.Frames(1, Tick);

        Assert.Equal(!skips, player.IsPlaying);
        Assert.Equal(skips ? 1 : 0, finished.Count);
        Assert.Equal(skips, player.WasSkipped);
    }

    [Fact]
    public void A_player_without_a_film_says_so_and_finishes_at_once_so_what_waits_for_it_goes_on()
    {
        using var game = new TestWorld();
        game.Log.Expect("has no film to play");
        var system = game.World.AddSystem(new RenderSystem(new CountingRenderer()));
        var (player, finished) = Player(game);
        // The helper always gives a film, and it is taken away before the first frame, when the
        // player would start it.
        player.Film = null;
        game.Frames(1, Tick);
        Assert.Single(finished);
        Assert.False(player.IsPlaying);
        Assert.Empty(system.List.Kinds());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void It_draws_the_background_and_the_frame_it_is_at_and_once_finished_nothing_unless_it_holds_the_last(bool hold)
    {
        using var game = new TestWorld();
        var system = game.World.AddSystem(new RenderSystem(new CountingRenderer()) { ScreenSize = new Vector2(640, 480) });
        var (player, _) = Player(game);
        player.HoldLastFrame = hold;
        player.Background = new Color(0, 0, 0);
        // The fourth frame is at 150 ms, inside the film's second frame, so the index drawn is 1.
        game.Frames(4, Tick);

        Assert.Equal([DrawKind.Rectangle, DrawKind.Film], system.List.Kinds());
        var film = system.List.Commands[1];
        Assert.Same(player.Film, film.Film);
        Assert.Equal(1, film.FilmFrame);

        // 32×16 covers 640×480 at 30 times: 960 wide, cropped 160 each side.
        Assert.Equal(new Rect(-160, 0, 960, 480), film.Dest);
        Assert.Equal(new Rect(0, 0, 640, 480), system.List.Commands[0].Dest);

        // Another second takes the film well past its end.
        game.Frames(20, Tick);
        Assert.Equal(hold ? [DrawKind.Rectangle, DrawKind.Film] : [], system.List.Kinds());
        if (hold)
        {
            Assert.Equal(2, system.List.Commands[1].FilmFrame);
            // Holding the last frame lasts only until Stop, after which the background goes too.
            player.Stop();
            game.Frames(1, Tick);
            Assert.Empty(system.List.Kinds());
        }
    }

    /// <summary>
    /// Cover takes the larger of the two axis ratios and fit the smaller. For 1280×1024 they are 1
    /// and 1.422: cover gives a width of 1820.44 and x = (1280 - 1820.44) / 2 = -270.22, fit a
    /// height of 720 and y = (1024 - 720) / 2 = 152. A screen without width gives an empty
    /// rectangle.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280, 720, FilmScale.Cover, 0, 0, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720, FilmScale.Fit, 0, 0, 1920, 1080)]
    [InlineData(1280, 1024, 1280, 720, FilmScale.Cover, -270.2222f, 0, 1820.4444f, 1024)]
    [InlineData(1280, 1024, 1280, 720, FilmScale.Fit, 0, 152, 1280, 720)]
    [InlineData(2560, 1080, 1280, 720, FilmScale.Cover, 0, -180, 2560, 1440)]
    [InlineData(2560, 1080, 1280, 720, FilmScale.Fit, 320, 0, 1920, 1080)]
    [InlineData(720, 1280, 1280, 720, FilmScale.Cover, -777.7778f, 0, 2275.5557f, 1280)]
    [InlineData(0, 720, 1280, 720, FilmScale.Cover, 0, 0, 0, 0)]
    public void Cover_fills_the_screen_cropping_one_axis_and_fit_shows_all_between_bars(
        float sw, float sh, float fw, float fh, FilmScale scale, float x, float y, float w, float h)
    {
        var placed = FilmFraming.Place(new Vector2(sw, sh), new Vector2(fw, fh), scale);
        Assert.Equal(x, placed.X, 0.01f);
        Assert.Equal(y, placed.Y, 0.01f);
        Assert.Equal(w, placed.Width, 0.01f);
        Assert.Equal(h, placed.Height, 0.01f);
    }

    [Fact]
    public void A_steady_frame_of_a_playing_film_allocates_nothing()
    {
        using var game = new TestWorld();
        game.World.AddSystem(new RenderSystem(new CountingRenderer()));
        Player(game, loop: true);
        game.Frames(100, Tick);
        var least = long.MaxValue;
        // Takes the least of up to five stretches, so a one-off allocation in one of them does not
        // fail the test, while one made steadily shows in all. A stretch of 30 frames is 1.5
        // seconds, so it includes film frame changes and restarts.
        for (var stretch = 0; stretch < 5 && least > 0; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames(30, Tick);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    /// <summary>
    /// Reads the fixture from beside the built tests, so the file must be copied there. It holds
    /// three frames of 32×16 pixels lasting 100, 200 and 300 ms, on which the expected numbers
    /// rest.
    /// </summary>
    internal static Film Three()
    {
        var film = new Film { Name = "three", File = "three.webp" };
        using var stream = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "Rendering", "Fixtures", "three.webp"));
        film.Read(stream);
        return film;
    }

    /// <summary>
    /// With play left on, the film starts in the world's next frame, so callers can still change
    /// the player before running one. The value in the list carries no meaning; its length does.
    /// </summary>
    private static (FilmPlayer Player, List<bool> Finished) Player(TestWorld game, bool loop = false, bool skippable = true, bool play = true)
    {
        var player = new FilmPlayer { Film = Three(), Loop = loop, Skippable = skippable, PlayOnStart = play };
        game.Object("film").AddComponent(player);
        var finished = new List<bool>();
        player.Finished.AddListener(() => finished.Add(true));
        return (player, finished);
    }

    /// <summary>
    /// An unknown name throws, so a mistyped row fails instead of passing as a press that did
    /// nothing.
    /// </summary>
    private static InputEvent Press(string press) => press switch
    {
        "key" => InputEvent.KeyDown(Key.Space),
        "click" => InputEvent.MouseDown(MouseButton.Left, new Vector2(10, 10)),
        "touch" => new InputEvent(InputEventKind.TouchDown) { Id = 1, Position = new Vector2(10, 10), Value = 1 },
        "pad" => new InputEvent(InputEventKind.PadDown) { Id = 1, PadButton = PadButton.South },
        _ => throw new ArgumentException(press),
    };
}
