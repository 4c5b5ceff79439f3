using System.Globalization;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>
/// The test assembly run as a program: "save-loop FOLDER FIRST" plays a game over the folder that saves without end,
/// under three quest headers in turn so that saves are both made and replaced, each with a count of its own starting
/// at FIRST. After each save the writer has finished it prints "saved COUNT". A test kills it wherever it is.
/// </summary>
public static class SaveHost
{
    public static int Main(string[] args)
    {
        if (args is not ["save-loop", var folder, var first])
        {
            Console.Error.WriteLine("usage: save-loop FOLDER FIRST");
            return 2;
        }

        using var game = new SaveGame(folder);
        game.StartGame();
        var keeper = game.Find<Keeper>("flat-2");
        keeper.Fill();
        for (var count = int.Parse(first, CultureInfo.InvariantCulture); ; count++)
        {
            keeper.Count = count;
            keeper.Notes = [.. Enumerable.Range(0, 200).Select(i => "note " + count + "." + i)];
            game.Context.ActiveQuestHeader = "$120" + (count % 3);
            if (game.Save())
            {
                Console.Out.WriteLine("saved " + count.ToString(CultureInfo.InvariantCulture));
                Console.Out.Flush();
            }
        }
    }
}
