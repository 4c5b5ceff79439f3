/*
 * Both tests start a game from the main menu over a temporary data folder, let the story save by
 * itself, and load that save through Continue. The first does this once, for the first quest with
 * a header, using two harnesses in turn on the same folder. The second plays the beats of the
 * first days and passes a callback that can swap the running harness for a reloaded one. The
 * folder is deleted at the end, whether the test passes or fails.
 */
using Tarnwick.Game.Core.Scenes;

namespace Tarnwick.Playthroughs;

/// <summary>The autosaves the story takes on the way, each loaded and played on.</summary>
public sealed partial class FirstReport
{
    [Fact]
    public void Stage9_the_first_errands_autosave_loads_by_continue_and_plays_on()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-firstreport-").FullName;
        try
        {
            // Kept outside both games, because the quest object belongs to the first and only its
            // header can be compared in the second.
            string header;
            using (var game = new GameHarness("menu_main", dataFolder: data))
            {
                game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block");
                Quest? started = null;
                // The condition also assigns started on each try, so it is set once this assertion
                // has passed.
                Assert.True(Surveillance.Until(game, () => (started = FirstWithHeader(QuestManager.instance!.activeQuests)) is not null, Waiting.Day), "a quest with a header starts on the first day");
                header = started!.Header;
                var controller = SaveLoadController.instance!;
                // The sleep gives the save real time to finish and the frame lets the game notice.
                // 500 rounds of 5 ms bound the wait at about 2.5 seconds plus the frames.
                for (var i = 0; i < 500 && controller.IsSaving; i++)
                {
                    Thread.Sleep(5);
                    game.Frames(1);
                }

                Assert.Equal(header, QuestManager.ActiveQuest);
                // He leaves without pressing the menu's save button, so Continue has only the
                // story's own save to load.
                game.Press(Tarnwick.Engine.Input.Key.Escape).ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene("menu_main");
            }

            using (var game = new GameHarness("menu_main", dataFolder: data))
            {
                game.ClickControl("menu/buttons/continue").WaitForScene("block");
                Assert.Contains(QuestManager.instance!.activeQuests, quest => quest.Header == header);
                game.Seconds(60).Shot("firstreport-autosave-loaded");
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Stage9_every_autosave_of_days_one_to_three_loads_and_plays_on() => PlayTheStory();

    /// <summary>
    /// Plays the beats of days one to three from New Game, loading each step's autosave by Continue as the step
    /// begins, to the post's end on the fourth morning.
    /// </summary>
    private static void PlayTheStory()
    {
        var data = Directory.CreateTempSubdirectory("tarnwick-firstreport-").FullName;
        // Not a using declaration, because the variable is assigned again below, which C# forbids
        // for one.
        var game = new GameHarness("menu_main", dataFolder: data);
        try
        {
            game.ClickControl("menu/buttons/new_game").ClickControl("modes/panel/choices/low").WaitForScene("block").Seconds(1.5f);
            Autosaves.Note(game);
            // The callback returns either the same harness or a reloaded one, so Play's result
            // replaces the variable and the finally block disposes the game that was last in play.
            game = FirstDays.Play(game, (playing, quest) => Autosaves.Holds(playing, quest) ? Autosaves.Load(playing, data, quest) : playing);
        }
        finally
        {
            game.Dispose();
            Directory.Delete(data, recursive: true);
        }
    }
}
