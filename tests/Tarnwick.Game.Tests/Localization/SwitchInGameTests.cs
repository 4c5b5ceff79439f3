/*
 * Runs real scenes with English and German on offer, switches between them through the one
 * Localization instance, and compares what the display shows before and after. After each switch a
 * single frame is run before the texts are read, which is all the delay the tests allow.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Quests;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Localization;

/// <summary>The block's head-up display with German offered: a change of language shows on it at once.</summary>
public sealed class SwitchInGameTests
{
    [Fact]
    public void The_date_the_year_line_and_the_quest_log_follow_a_change_of_language_at_once()
    {
        using var game = new GameHarness("block", content: new OfferedLanguages());
        // Header and step fill in some time after the scene starts; reading them earlier would
        // record empty texts as the English ones.
        Expect.That(Surveillance.Until(game, () => game.World.FindObjectOfType<QuestViewLog>() is { m_Header.Text.Length: > 0, ShownStep: not null }, 20), "the first quest shows in the log with its step");
        var gui = SceneGui.instance!;
        var entry = game.World.FindObjectOfType<QuestViewLog>()!;
        var header = entry.m_Header!;
        var step = entry.m_Step!;
        var english = (gui.DateText!.Text, gui.YearText!.Text, header.Text, step.Text);

        global::Tarnwick.Game.Core.Localization.Localization.instance!.ChangeLocalization(SystemLanguage.German);
        game.Frames(1);
        var german = (gui.DateText.Text, gui.YearText.Text, header.Text, step.Text);
        var now = global::Tarnwick.Game.Core.Time.TimeManager.instance!.DateTime;
        // Description is a key such as "$7"; skipping the first character leaves the number 7.
        var stepKey = int.Parse(entry.ShownStep!.Description.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture);
        // Date and year line are expected as the game's own formatting gives them now, header and
        // step as the German master text has them, the step after its DescriptionUpdater has run
        // over it.
        Assert.Equal(
            (gui.FormatDate(now), string.Format(System.Globalization.CultureInfo.InvariantCulture, LC.T(gui.YearLine), now.Year, 1), OfferedLanguages.MasterText(3600, "de"),
                entry.ShownStep.DescriptionUpdater(OfferedLanguages.MasterText(stepKey, "de"))),
            german);
        // Guards against a step that reads the same in both languages, which would prove no
        // change.
        Assert.NotEqual(english.Item4, german.Item4);
        // Month strings have consecutive ids from MonthNames on, so March is MonthNames + 2.
        Assert.Contains(OfferedLanguages.MasterText(gui.MonthNames + now.Month - 1, "de"), german.Item1, StringComparison.Ordinal);

        global::Tarnwick.Game.Core.Localization.Localization.instance.ChangeLocalization(SystemLanguage.English);
        game.Frames(1);
        // Going back must restore all four texts exactly.
        Assert.Equal(english, (gui.DateText.Text, gui.YearText.Text, header.Text, step.Text));
    }

    [Fact]
    public void Sums_of_money_are_written_with_the_thousands_marks_of_the_language_in_use()
    {
        using var game = new GameHarness("room", content: new OfferedLanguages());
        var gui = SceneGui.instance!;
        var localization = global::Tarnwick.Game.Core.Localization.Localization.instance!;
        Assert.Equal("1,000", gui.MoneyText!.Text);

        // The counter standing still writes itself again in the new language.
        localization.ChangeLocalization(SystemLanguage.German);
        game.Frames(1);
        Assert.Equal("1.000", gui.MoneyText.Text);

        // A gain's label and the counter's run to the new sum are written so too.
        global::Tarnwick.Game.Core.Money.Funds.instance!.AddMoney(12_500);
        game.Frames(1);
        // The gain's label is there after one frame, while the counter needs time to run from
        // 1,000 up to 13,500.
        Assert.Equal("12.500", gui.MoneyAddText!.Text);
        game.Seconds(3);
        Assert.Equal("13.500", gui.MoneyText.Text);

        localization.ChangeLocalization(SystemLanguage.English);
        game.Frames(1);
        // Amount follows the language as well, and puts the minus sign before the grouped digits.
        Assert.Equal(("13,500", "-2,000"), (gui.MoneyText.Text, global::Tarnwick.Game.Core.Utilities.Misc.Amount(-2000)));
    }
}
