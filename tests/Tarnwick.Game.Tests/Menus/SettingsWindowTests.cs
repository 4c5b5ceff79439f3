/*
 * Checks the settings window's volume scale, what closing and applying do to the mixers, and which
 * links it opens. The scale is tested through two static functions without a game; the other tests
 * run the menu scene and compare the window's sliders with the controller's mixers.
 */
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

public sealed class SettingsWindowTests
{
    /// <summary>
    /// The scale is 20 * log10(slider / 10), so 10 is 0 dB and 1 is -20 dB. Zero has no logarithm
    /// and is held at -80 dB; 1000 would give 40 dB and is held at 20.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(100f, 20f)]
    [InlineData(0f, -80f)]
    [InlineData(1f, -20f)]
    [InlineData(1000f, 20f)]
    public void A_slider_value_is_heard_at_these_decibels(float slider, float db) =>
        Assert.Equal(db, SettingsWindow.LinearToDb(slider), 3);

    /// <summary>
    /// The inverse, 10 * 10^(db / 20): -80 dB gives 0.001, and 40 dB is held at the slider's end,
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0.001f)]
    [InlineData(20f, 100f)]
    [InlineData(0f, 10f)]
    [InlineData(40f, 100f)]
    public void A_mixer_volume_shows_the_slider_here(float db, float slider) =>
        Assert.Equal(slider, SettingsWindow.DbToLinear(db), 4);

    [Fact]
    public void Closing_without_applying_gives_back_the_volumes_and_the_environment_keeps_its_distance_below_the_sound()
    {
        using var game = new GameHarness("menu_main");
        var controller = SaveLoadController.instance!;
        controller.SetVolume(controller.MusicMixer, -10);
        controller.SetVolume(controller.SoundMixer, 0);
        controller.SetVolume(controller.EnvironmentMixer, -6);
        var window = game.World.FindObjectOfType<SettingsWindow>(includeInactive: true)!;
        Assert.True(window.Show());
        game.Frames(1);

        Assert.Equal(SettingsWindow.DbToLinear(-10), window.MusicVolume.Value, 3);
        window.MusicVolume.Value = 100;
        window.SoundVolume.Value = 1;
        Assert.Equal(20, controller.GetVolume(controller.MusicMixer), 3);
        Assert.Equal(-20, controller.GetVolume(controller.SoundMixer), 3);
        // The environment started 6 dB below the sound, so moving the sound to -20 dB takes it to
        // -26.
        Assert.Equal(-26, controller.GetVolume(controller.EnvironmentMixer), 2);

        Assert.True(window.Close());
        // Close reports whether it closed anything, so the second call returns false.
        Assert.False(window.Close());
        Assert.Equal(-10, controller.GetVolume(controller.MusicMixer), 3);
        Assert.Equal(0, controller.GetVolume(controller.SoundMixer), 3);
        Assert.Equal(-6, controller.GetVolume(controller.EnvironmentMixer), 2);
    }

    [Fact]
    public void Applying_keeps_the_volumes_set_and_closes()
    {
        using var game = new GameHarness("menu_main");
        var controller = SaveLoadController.instance!;
        var window = game.World.FindObjectOfType<SettingsWindow>(includeInactive: true)!;
        window.Show();
        game.Frames(1);
        window.MusicVolume.Value = 1;
        // Enter applies the settings, and the volume must stay after the window is gone.
        game.Press(Tarnwick.Engine.Input.Key.Enter);

        Assert.False(window.Shown);
        Assert.Equal(-20, controller.GetVolume(controller.MusicMixer), 3);
    }

    /// <summary>
    /// Only http and https addresses reach the system; other schemes, bare paths and an empty
    /// string open nothing.
    /// </summary>
    [Theory]
    [InlineData("https://tarnwick.example/credits", true)]
    [InlineData("http://tarnwick.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("steam://run/1", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        using var game = new GameHarness("menu_main");
        var window = game.World.FindObjectOfType<SettingsWindow>(includeInactive: true)!;

        window.OpenLink(url);

        Assert.Equal(opened ? [url] : [], game.System.OpenedUrls);
    }
}
