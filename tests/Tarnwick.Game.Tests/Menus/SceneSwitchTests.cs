/*
 * Runs whole games in a GameHarness and checks how SaveLoadController carries the player from one
 * scene to another. A switch starts with LoadSceneAsync, goes on while the harness runs frames,
 * and ends when the load screen is taken away and the mixers have their volumes back. The tests
 * therefore alternate between asking for something, letting frames or seconds pass, and reading
 * the controller, the world and the renderer. The controller is reached through a static instance,
 * so it is read only after the harness has been built.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

public sealed class SceneSwitchTests
{
    [Fact]
    public void A_switch_mutes_the_three_mixers_behind_the_load_screen_and_gives_their_volumes_back()
    {
        using var game = new GameHarness("menu_main");
        var controller = SaveLoadController.instance!;
        controller.SetVolume(controller.MusicMixer, -20);
        controller.SetVolume(controller.SoundMixer, 0);
        // The three volumes differ so that a volume given back to the wrong mixer shows up in the
        // final comparison.
        controller.SetVolume(controller.EnvironmentMixer, -6);

        Assert.True(controller.LoadSceneAsync("credits"));
        // LoadSceneAsync only starts the switch; one frame later the load screen must be up and
        // the mixers down at -80 dB.
        game.Frames(1);
        Assert.True(controller.LoadScreen!.ActiveSelf);
        Assert.Equal([-80f, -80f, -80f], Volumes(controller));

        game.WaitForScene("credits");
        Assert.False(controller.LoadScreen.ActiveSelf);
        Assert.Equal([-20f, 0f, -6f], Volumes(controller));
        // The transit scene is still among the loaded scenes once the switch has ended, beside the
        // scene asked for.
        Assert.Contains(game.World.Scenes, s => s.Name == SaveLoadController.TransitScene);
    }

    [Fact]
    public void A_second_switch_asked_for_during_one_is_ignored_and_the_sound_still_comes_back()
    {
        using var game = new GameHarness("menu_main");
        var controller = SaveLoadController.instance!;
        controller.SetVolume(controller.MusicMixer, -20);
        controller.SetVolume(controller.SoundMixer, 0);
        controller.SetVolume(controller.EnvironmentMixer, 0);

        Assert.True(controller.LoadSceneAsync("credits"));
        game.Frames(2);
        // Two frames in, the mixers are already muted. A second switch starting here would find
        // -80 dB as the volumes to give back, so it must be refused with false and a log message.
        Assert.False(controller.LoadSceneAsync("room"));
        game.Log.Expect("is ignored while another scene is being loaded");

        // The 30 extra frames give a wrongly queued switch to "room" time to show itself before
        // the active scene is checked.
        game.WaitForScene("credits").Frames(30);
        Assert.Equal("credits", game.World.ActiveScene!.Name);
        Assert.Equal([-20f, 0f, 0f], Volumes(controller));
    }

    [Fact]
    public void The_load_screen_stays_until_the_scene_behind_it_can_be_drawn_whole_or_five_seconds_have_gone()
    {
        using var game = new GameHarness("menu_main");
        var controller = SaveLoadController.instance!;
        var renderer = new ReadyWhenTold();
        // Replaced before the switch begins, so that the answers given to the load screen come
        // from the test.
        game.Render.Renderer = renderer;

        // Never ready: the scene is built in well under a second, then held back until the five seconds are up.
        Assert.True(controller.LoadSceneAsync("credits"));
        game.Seconds(4);
        Assert.True(controller.IsLoadScreenShown && controller.IsSwitching);
        // While the screen is up, what lies below its canvas's sort order is reported as covered;
        // the value goes back to null when the screen leaves.
        Assert.Equal(controller.LoadScreen!.GetComponent<Canvas>()!.SortOrder, game.Render.CoveredBelow);
        Assert.Contains(game.World.Scenes, s => s.Name == "credits");
        Assert.True(renderer.Asked > 0);
        // 4 + 1.5 = 5.5 seconds have now gone, past the five-second limit, so the switch ends
        // although Ready is still false.
        game.Seconds(1.5f);
        Assert.False(controller.IsLoadScreenShown || controller.IsSwitching);
        Assert.Null(game.Render.CoveredBelow);

        // Ready a moment after the scene is there: shown in the frames after that.
        Assert.True(controller.LoadSceneAsync("room"));
        // Two seconds is well inside the limit, so when the screen goes within three frames of
        // Ready turning true, readiness has ended it and not the time.
        game.Seconds(2);
        Assert.True(controller.IsLoadScreenShown);
        renderer.Ready = true;
        game.Frames(3);
        Assert.False(controller.IsLoadScreenShown);
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("\"room\" is shown", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_controller_lives_on_and_the_copy_in_the_next_scene_removes_itself()
    {
        using var game = new GameHarness("menu_main");
        var first = SaveLoadController.instance!;
        first.LoadSceneAsync("room");
        game.WaitForScene("room");

        Assert.Same(first, SaveLoadController.instance);
        // "room" brings a controller of its own. Just one may be left, and it must be the first,
        // since that one carries the switch through.
        Assert.Single(game.World.FindObjectsOfType<SaveLoadController>());
        Assert.True(first.IsAlive);
    }

    [Theory]
    [InlineData("credits", ChapterSettings.SceneTypes.FinalComics, "credits")]
    [InlineData("", ChapterSettings.SceneTypes.FinalComics, "final_main")]
    public void An_animator_state_opens_the_scene_it_names_or_else_the_chapters_scene_of_its_kind(
        string sceneId, ChapterSettings.SceneTypes type, string opened)
    {
        using var game = new GameHarness("menu_main");
        var animator = new Animator();
        game.World.CreateObject("comics", game.World.ActiveScene!).AddComponent(animator);
        // The state is entered by hand, without an animator graph. The switch must have begun when
        // OnStateEnter returns, as no frame runs before IsSwitching is read. With an empty
        // SceneId, FinalComics leads to "final_main".
        new AnimatorSceneLoader { SceneId = sceneId, SceneType = type }.OnStateEnter(animator);

        Assert.True(SaveLoadController.instance!.IsSwitching);
        game.WaitForScene(opened);
        Assert.Equal(opened, game.World.ActiveScene!.Name);
    }

    // The credits open from either chapter's menu, and their way out leads back to the one they came from.
    [Theory]
    [InlineData(ChaptersSettings.Chapters.Main, "menu_main")]
    [InlineData(ChaptersSettings.Chapters.Gloamrest, "menu_gloamrest")]
    public void The_credits_lead_back_to_the_menu_of_the_current_chapter(ChaptersSettings.Chapters chapter, string menu)
    {
        using var game = new GameHarness("menu_main");
        // Both cases start in menu_main, so reaching menu_gloamrest proves that the way out
        // follows CurrentChapter and not the scene the game started in.
        ChaptersSettings.instance!.CurrentChapter = chapter;
        SaveLoadController.instance!.LoadSceneAsync("credits");
        game.WaitForScene("credits");

        game.World.FindObjectOfType<SceneOpener>()!.Open();

        game.WaitForScene(menu);
        Assert.Equal(menu, game.World.ActiveScene!.Name);
    }

    /// <summary>
    /// Reads in the order music, sound, environment, which the expected arrays above follow.
    /// </summary>
    private static float[] Volumes(SaveLoadController c) =>
        [c.GetVolume(c.MusicMixer), c.GetVolume(c.SoundMixer), c.GetVolume(c.EnvironmentMixer)];

    [Fact]
    public void The_load_screen_shows_a_hint_from_the_table_and_the_drip_falls_and_spreads()
    {
        using var game = new GameHarness("menu_main");
        var controller = SaveLoadController.instance!;
        controller.ShowLoadScreen();
        var drip = game.World.FindObjectOfType<Tarnwick.Game.Interface.Menus.DripLoop>()!;
        var hint = MenuDriver.Find(game, "controller/load_screen/night/frame/card/hint").GetComponent<Tarnwick.Engine.UI.UiText>()!;

        var dropSeen = false;
        var rippleSeen = false;
        for (var i = 0; i < 100; i++)
        {
            game.Frames(1);
            // Drop and ripple are each visible for only part of the loop, so every frame is looked
            // at and a single sighting is remembered.
            dropSeen |= drip.Drop.Object.ActiveSelf && drip.Drop.AnchoredPosition.Y < -50;
            rippleSeen |= drip.Ripple.Object.ActiveSelf;
            if (i == 60)
            {
                game.Shot("load-screen");
            }
        }

        Assert.True(dropSeen && rippleSeen, "the drop falls and its ripple spreads within one loop");
        Assert.NotEmpty(hint.Text);
        // A text beginning with '$' would be a raw string key instead of the hint itself.
        Assert.False(hint.Text.StartsWith('$'), hint.Text);
        controller.HideLoadScreen();
        Assert.False(controller.LoadScreen!.ActiveSelf);
    }

    /// <summary>A renderer that draws nothing and has what a frame needs only once told so.</summary>
    private sealed class ReadyWhenTold : IRenderer
    {
        public bool Ready { get; set; }

        public int Asked { get; private set; }

        public void Render(DrawList list)
        {
        }

        public bool Prepare(DrawList list)
        {
            // Counts the questions, so a test can tell that the load screen really consulted the
            // renderer and did not just wait.
            Asked++;
            return Ready;
        }

        public void Preload(Picture picture)
        {
        }

        public void Keep(Picture picture)
        {
        }

        /// <summary>
        /// Gives each character half the font size, so layout works without real fonts: 10
        /// characters at size 20 measure 100.
        /// </summary>
        public float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text) => text.Length * size / 2;

        public FontMetrics Metrics(FontRole font, float size) => new(size * 0.8f, size * 0.2f, size * 1.2f);
    }
}
