/*
 * Checks how saving comes into being in a world and which world the static SaveLoadManager and
 * SaveLoadData answer for. Saving is set up when saved components are added to a world whose
 * ISystemServices names a data folder; without one the components still work and
 * SaveLoadSystem.Current stays null. The static members follow the current world, so several games
 * can exist side by side with their own state.
 */
using Tarnwick.Engine.Platform;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class SetUpTests
{
    [Fact]
    public void The_first_saved_component_sets_saving_up_in_the_games_data_folder_and_the_writer_reports_once_that_it_is_idle()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnwick-setup-" + Guid.NewGuid().ToString("N"));
        using (var game = new TestWorld())
        {
            // The services must be in place before the first saved component, since the folder is
            // taken from them. Setting them does not start saving by itself, as the null below
            // shows.
            game.World.SetService<ISystemServices>(new Services(folder));
            Assert.Null(SaveLoadSystem.Current);

            var obj = game.Object("flat-2");
            obj.AddComponent(new UniqueId { UID = "flat-2" });
            obj.AddComponent(new Keeper());
            var system = SaveLoadSystem.Current!;
            Assert.Equal((folder, Path.Combine(folder, "Saves")), (SaveLoadManager.GetPersonalPath(), SaveLoadManager.GetSavesPath()));

            // Reading IsSaveFinished uses the report up: the wait ends on the one true, and the
            // read 20 ms later gets false.
            SaveGame.WaitUntil(SaveLoadManager.IsSaveFinished);
            Thread.Sleep(20);
            Assert.False(SaveLoadManager.IsSaveFinished());
            Assert.Same(system, SaveLoadSystem.Current);
            // A world without the endings controller still saves, and says what it lacks.
            game.Log.Expect("EndGameController not found!");
            Assert.Equal("flat-2", Assert.Single(SaveLoadManager.GetHandlers()).HandlerID());
            Assert.Equal(["EndGameController not found!"], game.Log.Messages(Engine.Diagnostics.LogLevel.Error));
        }

        // Set-up and shutdown without a save leave the disk untouched; not even the folder is
        // made.
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void In_a_world_without_a_data_folder_saved_components_work_on_and_saving_says_why_it_cannot()
    {
        using var game = new TestWorld();
        var obj = game.Object("flat-2");
        obj.AddComponent(new UniqueId { UID = "flat-2" });
        var keeper = obj.AddComponent<Keeper>();
        game.Frames();

        Assert.Equal(["wake", "start"], keeper.Journal);
        Assert.Equal(("flat-2", false), (keeper.HandlerID(), SaveLoadManager.IsLoadInProgress));
        Assert.Null(SaveLoadSystem.Current);
        // The static call is what fails, with a message naming the data folder, while the keeper
        // above has already woken and started normally.
        Assert.Contains("data folder", Assert.Throws<InvalidOperationException>(() => SaveLoadManager.GetSaves()).Message);
    }

    [Fact]
    public void Each_game_keeps_its_own_format_loading_flag_and_settings()
    {
        using var first = new SaveGame();
        first.System.Version = "2.2";
        first.System.IsLoadInProgress = true;
        first.System.UserSettings.MusicVolume = -20;

        using var second = new SaveGame();
        // Creating the second game made its world the current one, so the static members show its
        // defaults although the first game still exists.
        Assert.Equal(("2.4", false, 14f), (SaveLoadData.VERSION, SaveLoadManager.IsLoadInProgress, SaveLoadManager.UserSettings.MusicVolume));

        // Making the first world current again brings back its three values, so they were kept
        // with that game and not overwritten.
        first.World.MakeCurrent();
        Assert.Equal(("2.2", true, -20f), (SaveLoadData.VERSION, SaveLoadManager.IsLoadInProgress, SaveLoadManager.UserSettings.MusicVolume));
        first.System.IsLoadInProgress = false;
    }

    private sealed class Services(string folder) : ISystemServices
    {
        public string DataFolder => folder;

        public string Language => "en";

        public void OpenUrl(string url)
        {
        }

        public void Quit()
        {
        }
    }
}
