/*
 * Checks what the menu scenes draw: texts resolved from the string table, poster layers that drift
 * or follow the pointer, the rolling credits and the switch between the chapters' menus. Each test
 * opens a scene in a GameHarness, lets game time pass and reads the offsets or colours that
 * result. Positions are mostly held to ranges, because they depend on speed, elapsed time and
 * wrapping. Layer finds a PosterLayer by its object path.
 */
using System.Numerics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Menus.Poster;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Menus;

public sealed class PosterTests
{
    [Theory]
    [InlineData("menu_main")]
    [InlineData("menu_gloamrest")]
    [InlineData("credits")]
    [InlineData("logo")]
    public void Every_text_a_menu_shows_comes_resolved_from_the_string_table(string scene)
    {
        using var game = new GameHarness(scene);
        game.Frames(10).Shot("poster-" + scene);
        // Inactive texts are included so that hidden windows and notices are checked too, not just
        // what the scene shows at first.
        var texts = game.World.FindObjectsOfType<UiText>(includeInactive: true);
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            // A leading $ marks a key that was never looked up, while "not found" below catches a
            // key that was looked up and is missing from the table.
            Assert.False(text.Text.StartsWith('$'), $"{text.Object.Path} shows the key {text.Text}");
            Assert.DoesNotContain("not found", text.Text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_poster_drifts_falls_and_wraps_while_its_free_area_stays_still()
    {
        using var game = new GameHarness("menu_main");
        var clouds = Layer(game, "menu/poster/frame/clouds");
        var rain = Layer(game, "menu/poster/frame/rain");
        var town = Layer(game, "menu/poster/frame/town");

        var start = clouds.Moved.X;
        game.Seconds(2);
        // About 8 px to the left in 2 s, so roughly 4 px a second. The start offset is subtracted
        // because the layer may have moved before the test reads it.
        Assert.InRange(clouds.Moved.X - start, -8.5f, -7.5f);
        // At 700 px a second, 2 s make 1400 px, more than the 1080 px of the frame, so just the
        // range after wrapping can be checked.
        Assert.InRange(rain.Moved.Y, -1080, -1);
        Assert.Equal(Vector2.Zero, town.Moved);

        // Rain at 700 px a second has wrapped at the frame's height several times over ten seconds.
        game.Seconds(8);
        Assert.InRange(rain.Moved.Y, -1080, 0);
        Assert.InRange(clouds.Moved.X, -1920, 0);
    }

    [Fact]
    public void Near_layers_follow_the_pointer_further_than_far_ones_and_never_past_the_reach()
    {
        using var game = new GameHarness("menu_main");
        var sky = Layer(game, "menu/poster/frame/sky");
        var foreground = Layer(game, "menu/poster/frame/foreground");
        // The pointer goes to the right edge at half height. The layers therefore shift left, and
        // the vertical offset stays near zero.
        game.Input.Push(InputEvent.MouseMove(new Vector2(game.Display.Size.X - 1, game.Display.Size.Y / 2f)));
        game.Seconds(2);

        Assert.InRange(foreground.Moved.X, -24, -20);
        // The same pointer moves the foreground 20 to 24 px but the sky little more than 1 px,
        // which gives the picture its depth.
        Assert.InRange(sky.Moved.X, -1.3f, -1);
        Assert.InRange(foreground.Moved.Y, -0.5f, 0.5f);
    }

    [Fact]
    public void The_credits_rise_up_the_sheet_and_fade_at_its_top()
    {
        using var game = new GameHarness("credits");
        var roll = game.World.FindObjectOfType<CreditsRoll>()!;
        var title = MenuDriver.Find(game, "credits/desk/frame/sheet/roll/title").GetComponent<UiText>()!;
        game.Seconds(1);
        Assert.Equal(1, title.Color.A);

        var start = roll.Risen;
        game.Seconds(19).Shot("credits-rolling");
        // The roll rises about 46 px a second, so 19 s must give between 855 and 893 px.
        Assert.InRange(roll.Risen - start, 19 * 45, 19 * 47);
        Assert.True(title.Color.A < 1, $"the title near the top of the sheet has faded to {title.Color.A}");
    }

    [Fact]
    public void The_chapter_buttons_open_the_other_chapter_s_menu_and_come_back()
    {
        using var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest").Seconds(1).Shot("menu-gloamrest");
        Assert.Equal(Tarnwick.Game.Core.Tuning.ChaptersSettings.Chapters.Gloamrest, Tarnwick.Game.Core.Tuning.ChaptersSettings.instance!.CurrentChapter);
        var barge = Layer(game, "menu/poster/frame/barge");
        var lamp = Layer(game, "menu/poster/frame/barge_lamp");
        Assert.NotEqual(Vector2.Zero, barge.Moved);
        // The lamp is a layer of its own and has to move exactly with the barge, or its light
        // would come away from the boat.
        Assert.Equal(barge.Moved, lamp.Moved);

        // A player with no game of the main story is told once that it comes first; the flag is stored at once.
        var alert = MenuDriver.Find(game, "menu/main_part_alert");
        // The settings file is read from disk while the game still runs, so a flag held just in
        // memory would fail here.
        Assert.Contains(MainMenuWindow.GloamRestStartedKey, File.ReadAllText(Path.Combine(game.System.DataFolder, "GameSettings.ini")), StringComparison.Ordinal);
        game.ClickControl("menu/main_part_alert/panel/stay");
        Assert.False(alert.ActiveSelf);

        game.ClickControl("menu/buttons/main_story").WaitForScene("menu_main");
        Assert.Equal(Tarnwick.Game.Core.Tuning.ChaptersSettings.Chapters.Main, Tarnwick.Game.Core.Tuning.ChaptersSettings.instance!.CurrentChapter);
        // The second visit finds the stored flag, so the notice must stay hidden even though there
        // is still no game of the main story.
        game.ClickControl("menu/buttons/gloamrest").WaitForScene("menu_gloamrest").Seconds(1);
        Assert.False(game.World.FindByName("main_part_alert", includeInactive: true)!.ActiveSelf, "the notice shows once");
    }

    private static PosterLayer Layer(GameHarness game, string path) =>
        MenuDriver.Find(game, path).GetComponent<PosterLayer>()!;
}
