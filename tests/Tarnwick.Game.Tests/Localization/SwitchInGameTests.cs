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
        Expect.That(Surveillance.Until(game, () => game.World.FindObjectOfType<QuestViewLog>() is { m_Header.Text.Length: > 0 }, 20), "the first quest shows in the log");
        var gui = SceneGui.instance!;
        var header = game.World.FindObjectOfType<QuestViewLog>()!.m_Header!;
        var english = (gui.DateText!.Text, gui.YearText!.Text, header.Text);

        global::Tarnwick.Game.Core.Localization.Localization.instance!.ChangeLocalization(SystemLanguage.German);
        game.Frames(1);
        var german = (gui.DateText.Text, gui.YearText.Text, header.Text);
        var now = global::Tarnwick.Game.Core.Time.TimeManager.instance!.DateTime;
        Assert.Equal(
            (gui.FormatDate(now), string.Format(System.Globalization.CultureInfo.InvariantCulture, LC.T(gui.YearLine), now.Year, 1), OfferedLanguages.MasterText(3600, "de")),
            german);
        Assert.Contains(OfferedLanguages.MasterText(gui.MonthNames + now.Month - 1, "de"), german.Item1, StringComparison.Ordinal);

        global::Tarnwick.Game.Core.Localization.Localization.instance.ChangeLocalization(SystemLanguage.English);
        game.Frames(1);
        Assert.Equal(english, (gui.DateText.Text, gui.YearText.Text, header.Text));
    }
}
