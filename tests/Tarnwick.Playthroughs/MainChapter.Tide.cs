using Tarnwick.Engine.Input;
using Tarnwick.Game.Interface.Dialogue;
using Tarnwick.Game.Interface.Rent;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Story.Endings;
using Ids = Tarnwick.Game.Story.Endings.EndGame.EndGameIds;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The spring tide's households played from New Game on Low Water by the pointer: a landlord who leaves the post's
/// lessons alone, mends the empty flats from the notebook and lets them to those who answer the advertisement, then
/// meets the Veers' letter, Mr Haan's clock and Mr Kroll's file as their days come.
/// </summary>
public sealed partial class MainChapter
{
    // A game day in frame-seconds at normal speed: a frame of 1/60 s is 8 game seconds.
    private const float TideDay = 60 * 60 * 24 / 8 / 60f;

    [Fact]
    public void Tide_Haan_refused_sets_his_clock_in_the_block_and_its_timer_ends_the_game_in_the_explosion()
    {
        using var game = TideNewGame();
        TideRepair(game, 6);
        Assert.True(TideHurried(game, () => StoryDriver.Running("arr_ads") is not null, 4 * TideDay), "the advertisement's answers come on the fourth morning; running: " + TideRunning());
        TideLet(game, 6, "haan");

        Assert.True(TideHurried(game, () => StoryDriver.Running("haan_clocks") is not null, 6 * TideDay), "Mr Haan's clocks tick on the ninth morning; running: " + TideRunning());
        Assert.NotNull(StoryDriver.Running("kroll_arrives"));

        // Mr Haan tells what the clock is for, and is refused: he sets it where he stands.
        TideTalk(game, "haan", "What are you making?", "Counts down to what?");
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running("haan_choice") is not null, 30), "what he tells leads to his choice; running: " + TideRunning());
        TideTalk(game, "haan", "Not from my house.");
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running("haan_bomb_set") is not null, 30), "refused, he sets the clock; running: " + TideRunning());
        Assert.True(StoryDriver.Running("bomb_set") is null && QuestStarted("bomb_set"), "the marker bomb_set has begun");
        game.Shot("tide-ticking");

        Assert.True(TideHurried(game, () => EndGameController.instance is { IsEnding: true }, 2 * TideDay), "the timer runs out within the day; running: " + TideRunning());
        game.WaitForScene("final_main");
        Assert.Equal("flags/explosion", TidePanel(game));
        game.Shot("tide-explosion");
    }

    [Fact]
    public void Tide_the_letter_goes_upriver_the_clock_is_taken_from_the_table_and_Kroll_is_paid_to_lose_his_file()
    {
        using var game = TideNewGame();
        TideRepair(game, 6);
        Assert.True(TideHurried(game, () => StoryDriver.Running("arr_ads") is not null, 4 * TideDay), "the advertisement's answers come on the fourth morning; running: " + TideRunning());
        TideLet(game, 6, "veer_lio");
        Assert.True(TideHurried(game, () => StoryDriver.Running("arr_closed") is not null, 4 * TideDay), "the lettings close on the eighth; running: " + TideRunning());
        Assert.True(TideHurried(game, () => StoryDriver.Running("haan_never") is not null, 2 * TideDay), "Mr Haan, never let a flat, ends his line visibly; running: " + TideRunning());
        Assert.NotNull(StoryDriver.Running("veer_letter"));

        var money = Funds.instance!.Money;
        TideTalk(game, "veer_lio", "Pay the fare.");
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running("veer_barge") is not null, 30), "the fare paid, the letter waits for the barge; running: " + TideRunning());
        Assert.Equal(money - 40, Funds.instance!.Money);

        TideTalk(game, "kroll", "Whose?");
        Assert.True(Surveillance.Until(game, () => StoryDriver.Running("kroll_file") is not null, 30), "Mr Kroll starts his file; running: " + TideRunning());
        TideTalk(game, "kroll", "How much for it to go missing?", "Pay him.");
        Assert.True(Surveillance.Until(game, () => QuestStarted("kroll_lost"), 30), "paid, he loses it; running: " + TideRunning());

        Assert.True(TideHurried(game, () => QuestStarted("letter_upriver_delivered"), 4 * TideDay), "the letter is delivered with the twelfth morning; running: " + TideRunning());
        Assert.Equal(2, EndGameController.instance!.ScoreOf(Ids.Peace));
        Assert.True(QuestStarted("kroll_paid"), "the marker kroll_paid has begun");
        Assert.True(TideHurried(game, () => EndGameController.instance is { IsEnding: true }, 2 * TideDay), "the thirteenth morning ends the game; running: " + TideRunning());
        game.WaitForScene("final_main");
        Assert.Equal("war/peace", TideUntilRow(game, "war"));
        game.Shot("tide-peace");
    }

    private static GameHarness TideNewGame()
    {
        var game = new GameHarness("menu_main");
        game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
        game.Seconds(1.5f);
        return game;
    }

    private static bool QuestStarted(string step) =>
        DialogueRunner.instance!.variableStorage!.GetValue("$__started_quest_" + step).AsBool();

    private static string TideRunning()
    {
        var names = new List<string>();
        foreach (var quest in QuestManager.instance!.activeQuests)
        {
            names.Add(quest.Object.Name);
        }

        return string.Join(", ", names);
    }

    /// <summary>Waits with the fast-forward beside the date on, paying the bills as their window asks.</summary>
    private static bool TideHurried(GameHarness game, Func<bool> done, float seconds)
    {
        if (done())
        {
            return true;
        }

        game.ClickControl("hud/date_card/speed");
        var bills = game.World.FindObjectOfType<BillWindow>();
        var met = Surveillance.Until(game, () =>
        {
            if (bills is { Panel.ActiveSelf: true })
            {
                bills.Pay();
            }

            return done();
        }, seconds);
        if (EndGameController.instance is not { IsEnding: true })
        {
            game.ClickControl("hud/date_card/speed").Frames(2);
        }

        return met;
    }

    private static Apartment TideFlat(int number) => Array.Find(Apartment.GetAllApartments(), flat => flat.number == number)!;

    private static void TideRow(GameHarness game, int number)
    {
        game.ClickControl("hud/notebook/button").Seconds(1);
        DossierApartmentInfo? row = null;
        foreach (var info in game.World.FindObjectsOfType<DossierApartmentInfo>())
        {
            if (info.GetApartment()?.number == number && info.Object.ActiveInHierarchy)
            {
                row = info;
            }
        }

        Assert.True(row?.m_ActionButton is { Interactable: true }, $"the Tenants page shows flat {number} with its button");
        game.Click(Centre(row!.m_ActionButton!.Object)).Seconds(0.5f);
    }

    // The Tenants page's Repair asks, and the answer pays; the workmen take some hours.
    private static void TideRepair(GameHarness game, int number)
    {
        var money = Funds.instance!.Money;
        TideRow(game, number);
        var question = game.World.FindObjectOfType<MessageBox>();
        Assert.True(question is { IsShown: true }, "the row's Repair asks before it pays");
        game.Click(Centre(question!.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
        game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        Assert.True(Funds.instance!.Money < money, $"the repair of flat {number} is paid for: {money} crowns before, {Funds.instance!.Money} after");
        Assert.True(TideHurried(game, () => TideFlat(number).repaired, TideDay), $"flat {number} is mended within a day");
    }

    // The row's Let opens the rent window: its arrows go through the ads to the household wanted.
    private static void TideLet(GameHarness game, int number, string record)
    {
        var window = game.World.FindObjectOfType<RentWindow>(includeInactive: true)!;
        Assert.True(Surveillance.Until(game, () => TideFlat(number).CanRent, 30), $"flat {number} can be let");
        TideRow(game, number);
        Assert.True(window.Object.ActiveInHierarchy, "the row's Let opens the rent window");
        for (var i = 0; i < 8 && window.CurrentAd is { } ad && !Array.Exists(ad.Data, data => data.Name == record); i++)
        {
            game.Click(Centre(window.Ads.NextButton!.Object)).Seconds(0.3f);
        }

        Assert.True(window.CurrentAd is { } chosen && Array.Exists(chosen.Data, data => data.Name == record), $"the rent ads show {record}");
        game.Shot($"tide-rent-{record}").Click(Centre(window.RentButton.Object)).Seconds(1);
        Assert.Contains(TideFlat(number).Roomers, npc => npc.Data?.Name == record);
        for (var i = 0; i < 3 && Book.instance!.Shown; i++)
        {
            game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        }
    }

    /// <summary>
    /// Waits till the person is out of his flat and free, clicks him, and plays the talk choosing, of each option set,
    /// the option that holds the next of the words given (the first option once they are used up or none holds them).
    /// </summary>
    private static void TideTalk(GameHarness game, string record, params string[] choices)
    {
        var npc = game.World.FindObjectsOfType<Npc>().First(n => n.Data?.Name == record);
        if (npc.apartment is { AlwaysOpen: false, FullAccess: false } flat)
        {
            Assert.True(TideHurried(game, () => !flat.GetBoundedNpcs().Contains(npc.Object) && npc.IsAvailable(), TideDay), $"{record} leaves flat {flat.number} within a day");
        }

        Assert.True(StoryDriver.Talk(game, npc), $"a click on {record} starts a conversation");
        game.Shot("tide-talk-" + record);
        var next = 0;
        for (var i = 0; i < 60 * 120 && DialogueRunner.instance is { isDialogueRunning: true, dialogueUI: ExampleDialogueUI window }; i++)
        {
            if (window.Buttons.Count > 0 && window.Buttons[0].ActiveInHierarchy)
            {
                var pick = 0;
                for (var b = 0; next < choices.Length && b < window.Buttons.Count; b++)
                {
                    if (window.Buttons[b].ActiveInHierarchy && window.Buttons[b].GetComponentInChildren<UiText>()?.Text.Contains(choices[next], StringComparison.Ordinal) == true)
                    {
                        pick = b;
                        next++;
                        break;
                    }
                }

                game.Shot($"tide-options-{record}-{next}");
                game.Click(window.Buttons[pick].GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.5f);
            }
            else if (window.IsWaitingForContinue)
            {
                game.Click(new Vector2(640, 420)).Seconds(0.3f);
            }
            else
            {
                game.Frames(1);
            }
        }

        Assert.Equal(choices.Length, next);
    }

    private static string TidePanel(GameHarness game)
    {
        var pause = game.World.FindObjectOfType<FinalCutscenePause>()!;
        for (var i = 0; i < 6 * 60 && !pause.Paused; i++)
        {
            game.Frames(1);
        }

        var page = game.World.FindByName(EndGameController.SequenceObjectName)!;
        var shown = new List<string>();
        foreach (var row in page.Children)
        {
            foreach (var panel in row.Children)
            {
                if (row.ActiveSelf && panel.ActiveSelf && row.Name is not ("page" or "prompt"))
                {
                    shown.Add(row.Name + "/" + panel.Name);
                }
            }
        }

        return Assert.Single(shown);
    }

    private static string TideUntilRow(GameHarness game, string row)
    {
        for (var panels = 0; panels < 5; panels++)
        {
            var shown = TidePanel(game);
            if (shown.StartsWith(row + "/", StringComparison.Ordinal))
            {
                return shown;
            }

            game.Press(Key.Space);
        }

        throw new InvalidOperationException($"no panel of {row} was shown");
    }
}
