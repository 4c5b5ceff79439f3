/*
 * Checks that what the player sets in the settings window takes effect, survives a restart, and is
 * taken back when the window closes without applying. A restart is played by disposing one
 * GameHarness and building another on the same data folder, so the first must be gone before the
 * second starts. Other tests write GameSettings.ini by hand to see how malformed or changed
 * content is read. Small helpers at the end find the window, the poster's layers and the texts on
 * show.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Keys;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Core.Settings;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Menus.Poster;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

public sealed class SettingsKeptTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so every case gets an empty
    /// folder of its own and Dispose removes it afterwards. Each test disposes its harness before
    /// that, when its method ends.
    /// </summary>
    private readonly string m_Data = Directory.CreateTempSubdirectory("tarnwick-settings-").FullName;

    public void Dispose() => Directory.Delete(m_Data, recursive: true);

    [Fact]
    public void What_is_applied_is_stored_and_the_next_start_begins_with_it()
    {
        using (var game = new GameHarness("menu_main", dataFolder: m_Data))
        {
            // Offered before the window is shown, because the resolution list's indices refer to
            // it: 1 is 1280x720 and 2 is 1024x576.
            game.Display.Offered = [(1920, 1080), (1280, 720), (1024, 576)];
            var window = Window(game);
            window.Show();
            game.Frames(1);
            Assert.Equal(1, window.Resolution!.Value);
            window.MusicVolume.Value = 1;
            window.SoundVolume.Value = 100;
            window.Quality!.Value = 1;
            window.Resolution.Value = 2;
            window.VSync!.IsOn = false;
            // The block ends right after applying, so whatever the next start knows must have been
            // stored by then.
            window.ApplySettings();
            Assert.Equal((1024, 576), ((int)game.Display.Size.X, (int)game.Display.Size.Y));
        }

        using var next = new GameHarness("menu_main", dataFolder: m_Data);
        var controller = SaveLoadController.instance!;
        // Slider 1 is heard at 20 * log10(1 / 10) = -20 dB and slider 100 at 20 dB. The
        // environment has no slider here and comes back level with the sound.
        Assert.Equal(-20, controller.GetVolume(controller.MusicMixer), 3);
        Assert.Equal(20, controller.GetVolume(controller.SoundMixer), 3);
        Assert.Equal(20, controller.GetVolume(controller.EnvironmentMixer), 3);
        Assert.Equal(1, GraphicsQuality.Of(next.World).Level);
        Assert.False(next.Display.VSync);
        Assert.Equal("1024x576", SaveLoadManager.UserSettings.Resolution);
    }

    /// <summary>
    /// The first case holds a string where a number belongs: only that entry falls back to the
    /// default, while the sound's -10 is still read. The other two, a file cut short and plain
    /// text, leave both volumes at the default.
    /// </summary>
    [Theory]
    [InlineData("{\"music_volume\":{\"$content\":\"loud\",\"$type\":\"System.String\"},\"sound_volume\":{\"$content\":-10.0,\"$type\":\"System.Single\"}}", -10)]
    [InlineData("{\"music_volume\":", UserSettingKeys.DefaultVolume)]
    [InlineData("not a settings file", UserSettingKeys.DefaultVolume)]
    public void A_malformed_setting_counts_as_absent(string file, float sound)
    {
        // Written before the harness is built, since the settings are read at the start.
        File.WriteAllText(Path.Combine(m_Data, "GameSettings.ini"), file);
        using var game = new GameHarness("menu_main", dataFolder: m_Data);
        var controller = SaveLoadController.instance!;
        Assert.Equal(UserSettingKeys.DefaultVolume, controller.GetVolume(controller.MusicMixer), 3);
        Assert.Equal(sound, controller.GetVolume(controller.SoundMixer), 3);
    }

    [Fact]
    public void A_scene_that_brings_its_mixers_hands_them_over_and_has_the_settings_file_read_again()
    {
        using var game = new GameHarness("menu_main", dataFolder: m_Data);
        var controller = SaveLoadController.instance!;
        // Kept in locals because the next call takes the mixers away from the controller; the
        // component later hands these same ones back.
        var (music, sound, environment) = (controller.MusicMixer, controller.SoundMixer, controller.EnvironmentMixer);
        controller.UpdateAudioMixers(null, null, null);
        // The file changes only after the game has started, so the -30 dB expected below can come
        // only from a second reading. The sound is left out of it and must land on the default.
        File.WriteAllText(
            Path.Combine(m_Data, "GameSettings.ini"),
            "{\"music_volume\":{\"$content\":-30.0,\"$type\":\"System.Single\"}}");

        game.World.CreateObject("mixers", game.World.ActiveScene!)
            .AddComponent(new MixersSettingsUpdater { MusicMixer = music, SoundMixer = sound, EnvironmentMixer = environment });
        game.Frames(1);

        Assert.Equal((music, sound, environment), (controller.MusicMixer, controller.SoundMixer, controller.EnvironmentMixer));
        Assert.Equal(-30, controller.GetVolume(controller.MusicMixer), 3);
        Assert.Equal(UserSettingKeys.DefaultVolume, controller.GetVolume(controller.SoundMixer), 3);
    }

    /// <summary>
    /// Each level adds to the one below: 0 shows none of the layers, 1 the grain, 2 the shade as
    /// well, and 3 also the rain.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    [InlineData(3, true, true)]
    public void Each_quality_level_shows_more_of_the_poster_and_the_finish(int level, bool grain, bool shade)
    {
        using var game = new GameHarness("menu_main");
        var window = Window(game);
        window.Show();
        game.Frames(1);
        window.Quality!.Value = level;
        window.ApplySettings();
        game.Frames(2).Shot($"quality-{level}");

        Assert.Equal(grain, Detail(game, "grain").Showing);
        Assert.Equal(shade, Detail(game, "shade").Showing);
        Assert.Equal(level == 3, Detail(game, "rain").Showing);
        // The finish is checked on its own ScreenEffects, given the level the window has just
        // applied; its grain starts at level 1 and its vignette at level 2, in step with the
        // poster.
        var screen = new ScreenEffects { Quality = GraphicsQuality.Of(game.World).Level };
        Assert.Equal(grain, screen.ShowsGrain);
        Assert.Equal(shade, screen.ShowsVignette);
    }

    [Fact]
    public void Changing_the_language_shows_at_once_and_closing_without_applying_takes_it_back()
    {
        using (var game = new GameHarness("menu_main", dataFolder: m_Data, content: new OfferedLanguages()))
        {
            var localization = Tarnwick.Game.Core.Localization.Localization.instance!;
            var window = Window(game);
            window.Show();
            game.Frames(1);
            Assert.Equal(SystemLanguage.English, window.KeptLanguage);
            Assert.Equal(["English", "Deutsch"], window.Languages!.Options);
            // Taken before anything changes, as the state that closing without applying must
            // restore.
            var english = Shown(game);

            // The menu behind, the window's own labels, its lists' captions and the keys' names change together.
            window.Languages.Value = 1;
            game.Frames(1);
            Assert.Equal(SystemLanguage.German, localization.currentLanguage);
            Assert.Equal(
                ("de", "de", "de", "de", "de"),
                (Language(10, Shown(game).Menu), Language(16, Shown(game).Title), Language(window.QualityNames[GraphicsQuality.Of(game.World).Level], Shown(game).Quality), Language(57, Shown(game).Drag), Language(15, Shown(game).Apply)));

            // Closing without applying must undo the preview at once. The menu button is checked
            // while the window is shut, and the window's own texts after it is shown again.
            window.Close();
            game.Frames(1);
            Assert.Equal(SystemLanguage.English, localization.currentLanguage);
            Assert.Equal("en", Language(10, MenuDriver.Find(game, "menu/buttons/settings").GetComponentInChildren<UiText>()!.Text));
            window.Show();
            game.Frames(1);
            // Tuples compare item by item, so all five texts must be back.
            Assert.Equal(english, Shown(game));

            window.Languages.Value = 1;
            window.ApplySettings();
            game.Frames(1);
            Assert.Equal(SystemLanguage.German, localization.currentLanguage);
            Assert.Equal((int)SystemLanguage.German, SaveLoadManager.UserSettings.Localization);
        }

        // The language applied is the next start's, the device's own being English.
        using var next = new GameHarness("menu_main", dataFolder: m_Data, content: new OfferedLanguages());
        Assert.Equal(SystemLanguage.German, Tarnwick.Game.Core.Localization.Localization.instance!.currentLanguage);
        Assert.Equal("de", Language(10, MenuDriver.Find(next, "menu/buttons/settings").GetComponentInChildren<UiText>()!.Text));
    }

    // The menu's settings button, the window's language label, the quality list's caption, the drag key's name, Apply.
    private static (string Menu, string Title, string Quality, string Drag, string Apply) Shown(GameHarness game)
    {
        static string Text(GameHarness game, string path) => MenuDriver.Find(game, path).GetComponentInChildren<UiText>()!.Text;
        return (
            Text(game, "menu/buttons/settings"),
            Text(game, "settings_window/panel/columns/sound/language_label"),
            Window(game).Quality!.Caption!.Text,
            Text(game, "settings_window/panel/columns/keys/drag/key/caption"),
            Text(game, "settings_window/panel/buttons/apply"));
    }

    // Which language's text of a string is shown: "de", "en", or what was shown when it is neither.
    private static string Language(int id, string shown) =>
        shown == OfferedLanguages.MasterText(id, "de") ? "de" : shown == OfferedLanguages.MasterText(id, "en") ? "en" : shown;

    /// <summary>
    /// Takes a string key, drops its first character and parses the rest as the id, so "$16" is
    /// looked up as 16. A key without digits after that character throws.
    /// </summary>
    private static string Language(string key, string shown) => Language(int.Parse(key[1..], System.Globalization.CultureInfo.InvariantCulture), shown);

    [Fact]
    public void Swapped_camera_keys_are_swapped_back_whole_on_close_and_kept_whole_by_apply()
    {
        KB.KeyTypes up = KB.KeyTypes.CameraUp, down = KB.KeyTypes.CameraDown;
        // Declared outside the block so that the bindings of the first game can be compared with
        // those of the second.
        InputBinding wasUp, wasDown;
        using (var game = new GameHarness("menu_main", dataFolder: m_Data))
        {
            wasUp = KB.KC(up);
            wasDown = KB.KC(down);
            var window = Window(game);
            window.Show();
            game.Frames(1).Shot("settings-keys");
            // Both keys go in one call, so no call leaves the two actions on the same key.
            Assert.True(KB.Apply(new Dictionary<KB.KeyTypes, InputBinding> { [up] = wasDown, [down] = wasUp }));
            window.Close();
            // Close must restore both actions. With only one of them put back, both would share a
            // key.
            Assert.Equal((wasUp, wasDown), (KB.KC(up), KB.KC(down)));

            window.Show();
            game.Frames(1);
            KB.Apply(new Dictionary<KB.KeyTypes, InputBinding> { [up] = wasDown, [down] = wasUp });
            window.ApplySettings();
        }

        using var next = new GameHarness("menu_main", dataFolder: m_Data);
        // Up now answers to the old down key and down to the old up key, read after a new start
        // from the same folder.
        Assert.Equal((wasDown, wasUp), (KB.KC(up), KB.KC(down)));
    }

    [Fact]
    public void The_escape_that_ends_a_wait_for_a_key_leaves_the_settings_open()
    {
        using var game = new GameHarness("menu_main");
        var window = Window(game);
        window.Show();
        game.Frames(1).ClickControl("settings_window/panel/columns/keys/up/key");
        // Makes sure the click really started the wait; otherwise the Escape below would test
        // nothing but closing the window.
        Assert.True(KeyBinder.IsListening);

        // This Escape is used up by the key wait: it may neither close the settings nor bring up
        // the exit question. The second one, with no wait running, closes the window.
        game.Press(Key.Escape);
        Assert.False(KeyBinder.IsListening);
        Assert.True(window.Shown);
        Assert.False(game.World.FindObjectOfType<ExitConfirmationWindow>(includeInactive: true)!.Shown);

        game.Press(Key.Escape);
        Assert.False(window.Shown);
    }

    /// <summary>
    /// Inactive objects are searched too, because the window is looked up before it is shown.
    /// </summary>
    private static SettingsWindow Window(GameHarness game) =>
        game.World.FindObjectOfType<SettingsWindow>(includeInactive: true)!;

    private static QualityDetail Detail(GameHarness game, string layer) =>
        MenuDriver.Find(game, "menu/poster/frame/" + layer).GetComponent<QualityDetail>()!;
}
