using Tarnwick.Engine.Input;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Testing;

/// <summary>The autosave a step took as it began, loaded as a player loads it: the game left to the menu, then Continue.</summary>
public static class Autosaves
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameHarness, string> s_Saved = new();

    /// <summary>
    /// Notes the game as each save begins: what the save holds is the game at that frame, and the frames the route
    /// plays before it loads the save may change it.
    /// </summary>
    public static void Note(GameHarness game)
    {
        var saving = false;
        game.AfterFrame += playing =>
        {
            var now = SaveLoadController.instance is { IsSaving: true };
            if (now && !saving)
            {
                s_Saved.AddOrUpdate(playing, Snapshot());
            }

            saving = now;
        };
    }

    /// <summary>Waits until the autosave being written is on disk.</summary>
    public static void Written(GameHarness game)
    {
        var controller = SaveLoadController.instance!;
        for (var i = 0; i < 500 && controller.IsSaving; i++)
        {
            Thread.Sleep(5);
            game.Frames(1);
        }
    }

    /// <summary>
    /// Whether the autosave on disk is the one a step took as it began: another line's step that began after it has
    /// saved over it, and then no player could load it.
    /// </summary>
    public static bool Holds(GameHarness game, Quest quest)
    {
        Written(game);
        return quest.Header.Length > 0 && quest.Header == QuestManager.ActiveQuest;
    }

    /// <summary>
    /// The step's autosave: the game is left to the menu, a new game over the same data folder continues it, and the
    /// step runs again with the money, the dossiers, the inventory and the flats as they were saved. The old harness
    /// is disposed (its log checked); the loaded one is returned.
    /// </summary>
    public static GameHarness Load(GameHarness game, string data, Quest quest)
    {
        Written(game);
        // Several lines run at once: a step of another line that began after this one took the last autosave, and a
        // load of it finds this step running all the same.
        var named = quest;
        foreach (var running in QuestManager.instance!.activeQuests)
        {
            named = running.Header.Length > 0 && running.Header == QuestManager.ActiveQuest && quest.Header != QuestManager.ActiveQuest ? running : named;
        }

        Expect.That(named.Header == QuestManager.ActiveQuest, $"the last autosave is that of {quest.Object.Name} or of a step running beside it: it names {QuestManager.ActiveQuest}");
        var before = s_Saved.TryGetValue(game, out var saved) ? saved : Snapshot();
        // Escape first closes whatever window is open, as it does for a player; then it opens the game's menu.
        for (var i = 0; i < 4 && game.World.FindByName("game_menu")?.Find("panel/card/leave") is not { ActiveInHierarchy: true }; i++)
        {
            game.Press(Key.Escape).Seconds(0.5f);
        }

        game.ClickControl("game_menu/panel/card/leave").ClickControl("game_menu/exit/panel/yes").WaitForScene("menu_main");
        game.Dispose();

        var loaded = new GameHarness("menu_main", dataFolder: data);
        // A tenant who had left the block for good when the save was taken has no record in it: the load says so and
        // takes the scene's fresh copy of him away. The flats' roomers below show that nobody else went with him.
        loaded.Log.Expect("(Npc) have no save.");
        try
        {
            loaded.ClickControl("menu/buttons/continue").WaitForScene("block").Seconds(1.5f);
            Expect.That(StoryDriver.Running(quest.Object.Name) is not null && StoryDriver.Running(named.Object.Name) is not null, $"the autosave of {named.Object.Name} continues with {quest.Object.Name} running; running: {StoryDriver.RunningNames()}");
            var after = Snapshot();
            Expect.That(before == after, $"the autosave of {quest.Object.Name} keeps the game as it was:\nbefore {before}\nafter  {after}");
            // A bill that fell due as the save was taken greets the player again, and he pays it before he goes on.
            Waiting.PayDue(loaded);
            Note(loaded);
            return loaded;
        }
        catch
        {
            loaded.Dispose();
            throw;
        }
    }

    /// <summary>
    /// What a load must keep: money, what the dossiers hold, the landlord's pockets and the flats. The running steps
    /// are left out: the other lines go on in the frames between the autosave and this look, and a load takes them
    /// back to where the save found them; the step of the save is checked to run again instead.
    /// </summary>
    public static string Snapshot()
    {
        var lines = new List<string> { $"money {Funds.instance!.Money}" };
        foreach (var dossier in Dossier.instance!.dossiers)
        {
            lines.Add($"dossier {dossier.Npc?.Object.Name}: {dossier.forbiddenItems.Count} found, {dossier.interests.Count} interests");
        }

        // What he carries, not in which order: the inventory is rebuilt from the save's list.
        var pockets = new List<string>();
        foreach (var item in Player.instance!.inventory)
        {
            pockets.Add($"pocket {item.Name} x{item.count}");
        }

        pockets.Sort(StringComparer.Ordinal);
        lines.AddRange(pockets);

        foreach (var flat in Apartment.GetAllApartments())
        {
            var cameras = new List<string>();
            foreach (var mount in flat.Object.GetComponentsInChildren<CameraDeviceController>())
            {
                cameras.Add(mount.Camera?.Name ?? "-");
            }

            lines.Add($"flat {flat.number}: repaired {flat.repaired}, roomers {flat.Roomers.Count}, cameras {string.Join(" ", cameras)}");
        }

        return string.Join("\\n", lines);
    }
}
