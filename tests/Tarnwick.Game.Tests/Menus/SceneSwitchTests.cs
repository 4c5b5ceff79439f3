using Tarnwick.Engine.Animation;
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
        controller.SetVolume(controller.EnvironmentMixer, -6);

        Assert.True(controller.LoadSceneAsync("credits"));
        game.Frames(1);
        Assert.True(controller.LoadScreen!.ActiveSelf);
        Assert.Equal([-80f, -80f, -80f], Volumes(controller));

        game.WaitForScene("credits");
        Assert.False(controller.LoadScreen.ActiveSelf);
        Assert.Equal([-20f, 0f, -6f], Volumes(controller));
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
        Assert.False(controller.LoadSceneAsync("room"));
        game.Log.Expect("is ignored while another scene is being loaded");

        game.WaitForScene("credits").Frames(30);
        Assert.Equal("credits", game.World.ActiveScene!.Name);
        Assert.Equal([-20f, 0f, 0f], Volumes(controller));
    }

    [Fact]
    public void The_first_controller_lives_on_and_the_copy_in_the_next_scene_removes_itself()
    {
        using var game = new GameHarness("menu_main");
        var first = SaveLoadController.instance!;
        first.LoadSceneAsync("room");
        game.WaitForScene("room");

        Assert.Same(first, SaveLoadController.instance);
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
        ChaptersSettings.instance!.CurrentChapter = chapter;
        SaveLoadController.instance!.LoadSceneAsync("credits");
        game.WaitForScene("credits");

        game.World.FindObjectOfType<SceneOpener>()!.Open();

        game.WaitForScene(menu);
        Assert.Equal(menu, game.World.ActiveScene!.Name);
    }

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
            dropSeen |= drip.Drop.Object.ActiveSelf && drip.Drop.AnchoredPosition.Y < -50;
            rippleSeen |= drip.Ripple.Object.ActiveSelf;
            if (i == 60)
            {
                game.Shot("load-screen");
            }
        }

        Assert.True(dropSeen && rippleSeen, "the drop falls and its ripple spreads within one loop");
        Assert.NotEmpty(hint.Text);
        Assert.False(hint.Text.StartsWith('$'), hint.Text);
        controller.HideLoadScreen();
        Assert.False(controller.LoadScreen!.ActiveSelf);
    }
}
