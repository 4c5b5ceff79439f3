/*
 * Opens windows and pages one after another in each language and measures the labels drawn on
 * them. Start brings up a scene in the wanted language, each test puts one window or panel on view
 * and lets it settle, and Look adds what it finds wrong to a list shared by the whole test. The
 * list is asserted empty only at the end, so one run reports every misfit.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Menus.Saves;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Localization;

/// <summary>
/// The main windows at 1280×720 in every language the game has: no label runs out of its box, and no two labels of a
/// window are drawn over each other.
/// </summary>
public sealed class TextFitTests
{
    /// <summary>
    /// A language added here is run through all the tests of this class.
    /// </summary>
    public static TheoryData<SystemLanguage> Languages => new() { SystemLanguage.English, SystemLanguage.German };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_menu_s_windows_fit_their_texts(SystemLanguage language)
    {
        using var game = Start("menu_main", language);
        var faults = new List<string>();
        Look(game, "menu", faults);
        foreach (var window in new[] { "settings_window", "modes", "saves_window", "exit" })
        {
            var menu = Window(game, window);
            menu.Show();
            game.Seconds(1);
            Look(game, window, faults);
            menu.Close();
            // Time to close, so that this window is not still on view when the next one is
            // measured.
            game.Seconds(1);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // Each panel of both chapters' final comics, shown alone on its page: its caption fits the band under its picture.
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_final_comics_captions_fit_their_bands(SystemLanguage language)
    {
        var faults = new List<string>();
        foreach (var scene in new[] { "final_main", "final_gloamrest" })
        {
            using var game = Start(scene, language);
            var page = game.World.FindByName("EndGameSequence")!;
            // Stops the sequence from playing on, so that the panels stay as the loops below set
            // them.
            page.GetComponent<Engine.Animation.Animator>()!.Enabled = false;
            // The children named page and prompt are left active throughout; only the remaining
            // rows are switched on and off.
            var rows = page.Children.Where(row => row.Name is not ("page" or "prompt")).ToList();
            foreach (var row in rows)
            {
                foreach (var panel in row.Children)
                {
                    // Leaves just this panel active in just this row, and Look passes over
                    // inactive labels, so each caption is measured alone.
                    rows.ForEach(r => r.SetActive(r == row));
                    foreach (var other in row.Children)
                    {
                        other.SetActive(other == panel);
                    }

                    game.Frames(2).Shot($"comics-{language}-{row.Name}-{panel.Name}");
                    Look(game, "comics", faults);
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // A long list of saves scrolls: every row keeps its height, its name and date apart.
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_saves_window_fits_eight_saves(SystemLanguage language)
    {
        using var game = Start("menu_main", language);
        Menus.SavesWindowTests.SaveAGame(game, mode: 1);
        var saves = Path.Combine(game.System.DataFolder, "Saves");
        // Single also checks that exactly one save was written. With seven copies under fresh
        // names the list holds eight.
        var meta = Directory.GetFiles(saves, "*.bin").Single();
        for (var i = 0; i < 7; i++)
        {
            File.Copy(meta, Path.Combine(saves, Guid.NewGuid() + ".bin"));
        }

        var window = Window(game, "saves_window");
        // The copies are made before the window is shown, so it has all of them to list.
        window.Show();
        game.Seconds(1).Shot("saves-window-eight-" + language);
        var faults = new List<string>();
        Look(game, "saves_window", faults);
        var rows = game.World.FindObjectsOfType<LoadButton>().Where(row => row.Object.ActiveInHierarchy).ToList();
        Assert.Equal(8, rows.Count);
        // Rows squeezed together to make room would fall below this height; half a unit is allowed
        // for rounding.
        Assert.All(rows, row => Assert.Equal(58, row.GetComponent<UiRect>()!.Rect.Height, 0.5f));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_block_s_windows_fit_their_texts(SystemLanguage language)
    {
        using var game = Start("block", language);
        game.Seconds(3);
        var faults = new List<string>();
        Look(game, "hud", faults);
        var book = Book.instance!;
        // Every page is looked at under the same root as the display, so labels that stay on view
        // are measured again each time; Look drops the repeats.
        foreach (var open in new Action[] { () => book.Show(true), book.OpenQuestsPage, book.OpenDirectivesPage, book.OpenReportResultsPage, book.OpenBillsPage })
        {
            open();
            game.Seconds(1);
            Look(game, "hud", faults);
        }

        // The notebook is put away first, so that the game menu is measured without it.
        book.Show(false);
        game.Seconds(1);
        var menu = game.World.FindByName("game_menu")!.Find("panel")!.GetComponent<MenuWindow>()!;
        menu.Show();
        game.Seconds(1);
        Look(game, "game_menu", faults);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Inactive objects are searched too, since a window need not be active before it is shown. An
    /// unknown name throws.
    /// </summary>
    private static MenuWindow Window(GameHarness game, string name) =>
        game.World.FindObjectsOfType<MenuWindow>(includeInactive: true).First(w => w.Object.Name == name);

    private static GameHarness Start(string scene, SystemLanguage language)
    {
        var game = new GameHarness(scene, content: new OfferedLanguages());
        // English needs no switch, as the scenes start in it. The caller owns the game returned
        // and disposes it.
        if (language != SystemLanguage.English)
        {
            global::Tarnwick.Game.Core.Localization.Localization.instance!.ChangeLocalization(language);
        }

        game.Frames(2);
        return game;
    }

    // A text under a faded group (a page that slid away) is not seen.
    private static bool Seen(SceneObject? node)
    {
        // Goes from the label up to the root, because one faded group hides everything below it.
        // An alpha of 0.005 counts as unseen, 0.01 as seen.
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Alpha: < 0.01f })
            {
                return false;
            }
        }

        return true;
    }

    private static bool Neighbours(SceneObject a, SceneObject b)
    {
        // Both loops stop after one step, so only direct parents are compared: two labels are
        // neighbours when their objects are siblings. An object without a parent has no
        // neighbours.
        for (var (x, i) = (a.Parent, 0); x is not null && i < 1; x = x.Parent, i++)
        {
            for (var (y, j) = (b.Parent, 0); y is not null && j < 1; y = y.Parent, j++)
            {
                if (x == y)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // Every shown label under the root that overruns its box, and every two that are drawn over each other.
    private static void Look(GameHarness game, string root, List<string> faults)
    {
        var shown = new List<UiText>();
        foreach (var text in game.World.FindByName(root)!.GetComponentsInChildren<UiText>())
        {
            // Blank texts and boxes without width draw nothing that could collide, so they are
            // left out along with hidden ones.
            if (text.Object.ActiveInHierarchy && text.Text.Trim().Length > 0 && text.Rect.Rect.Width > 0 && Seen(text.Object))
            {
                shown.Add(text);
            }
        }

        foreach (var text in shown)
        {
            var fault = $"{text.Object.Path}: \"{text.Text}\" runs out of its box";
            // The message doubles as the key for repeats: the same label with the same text is
            // reported once, however often it is looked at.
            if (text.Overruns && !faults.Contains(fault))
            {
                faults.Add(fault);
            }
        }

        for (var i = 0; i < shown.Count; i++)
        {
            // Starting at i + 1 takes each pair once and never a label with itself.
            for (var j = i + 1; j < shown.Count; j++)
            {
                // Neighbours share a box; a toast, or another page of the notebook, lies over them on purpose.
                if (!Neighbours(shown[i].Object, shown[j].Object))
                {
                    continue;
                }

                var (a, b) = (shown[i].DrawnBounds, shown[j].DrawnBounds);
                // Width shared by the two: spans 0 to 100 and 90 to 140 give 100 - 90 = 10, while
                // 0 to 100 and 120 to 170 give -20, a gap.
                var wide = MathF.Min(a.X + a.Width, b.X + b.Width) - MathF.Max(a.X, b.X);
                var high = MathF.Min(a.Y + a.Height, b.Y + b.Height) - MathF.Max(a.Y, b.Y);
                var fault = $"{shown[i].Object.Path}: \"{shown[i].Text}\" is drawn over {shown[j].Object.Path}: \"{shown[j].Text}\"";
                // Both directions must overlap, since labels side by side share height and stacked
                // ones share width. Up to one unit is let pass, so edges that just touch are no
                // fault.
                if (wide > 1 && high > 1 && !faults.Contains(fault))
                {
                    faults.Add(fault);
                }
            }
        }
    }
}
