using System.Diagnostics;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Testing;

namespace Tarnwick.Benchmarks;

/// <summary>
/// What a save of the full house costs the game's thread: the records collected and copied and handed to the writer,
/// as an autosave does; the writing itself runs on the writer's thread and is not counted. The last save is left in
/// the data folder, for a game to continue.
/// </summary>
internal static class Saving
{
    private const int Saves = 15;

    public static double MainThreadMilliseconds(string dataFolder)
    {
        using var game = new GameHarness("block", dataFolder: dataFolder);
        FullHouse.LetEveryFlat(game);
        game.Seconds(60);
        var controller = SaveLoadController.instance ?? throw new InvalidOperationException("The block has no save controller.");
        var times = new double[Saves];
        for (var i = 0; i < Saves; i++)
        {
            var start = Stopwatch.GetTimestamp();
            controller.Save();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!controller.IsSaving)
            {
                throw new InvalidOperationException("The save was refused: " + string.Join("\n", game.Log.UnexpectedErrors()));
            }

            Written(game, controller);
        }

        Array.Sort(times);
        return times[Saves / 2];
    }

    // Frames go on while the writer writes, as in the game; a few seconds of them let the house change between saves.
    private static void Written(GameHarness game, SaveLoadController controller)
    {
        var until = Stopwatch.StartNew();
        while (controller.IsSaving && until.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(5);
            game.Frames(1);
        }

        if (controller.IsSaving)
        {
            throw new TimeoutException("The save was not written within half a minute.");
        }

        game.Seconds(3);
    }
}
