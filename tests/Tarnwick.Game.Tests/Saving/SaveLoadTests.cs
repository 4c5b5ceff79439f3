/*
 * Takes a played game through its save file and checks what comes back. Most tests play and save
 * one SaveGame, then load that save in a second SaveGame over the same folder, so the values
 * compared have passed through the file rather than shared memory. A test that needs its own scene
 * puts a builder in Book["game"] before StartGame or Load. Where the two scenes or states differ
 * on purpose, the assertion shows whether the record or the scene wins. The furniture test leaves
 * files out and hands a RecordQueue straight to OnSave and OnLoad.
 */
using System.Text.Json;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class SaveLoadTests
{
    [Fact]
    public void Saving_a_loaded_game_writes_the_same_bytes_and_restores_every_kind_of_value()
    {
        using var first = new SaveGame();
        first.StartGame();
        first.Find<Keeper>("flat-2").Fill();
        first.Find<Tenant>("tuttle").Mood = "cross";
        Assert.True(first.Save());
        var save = first.OnlySave();
        // Both contents are read before the second game saves, because that save goes over the
        // same files. DataOf gives the records, while save.path leads to the meta file.
        var data = first.DataOf(save);
        var meta = File.ReadAllBytes(save.path);

        using var second = new SaveGame(first.Folder);
        Assert.True(second.Load(save).Succeeded);
        var keeper = second.Find<Keeper>("flat-2");
        // The expected values come from a fresh Keeper, not from the first game's, so Fill has to
        // give the same values on each call.
        var filled = new Keeper();
        filled.Fill();
        Assert.Equal(
            (filled.Count, filled.Money, filled.Ticks, filled.Label, filled.Spot, filled.Place, filled.Mood, filled.Gated),
            (keeper.Count, keeper.Money, keeper.Ticks, keeper.Label, keeper.Spot, keeper.Place, keeper.Mood, keeper.Gated));
        // Collections stay out of the tuple above because a tuple would compare them by reference;
        // Assert.Equal on the collections themselves compares their elements.
        Assert.Equal(filled.Names, keeper.Names);
        Assert.Equal(filled.Notes, keeper.Notes);
        Assert.Equal(filled.Switches, keeper.Switches);
        // Extra is declared as object, so its 7 matches only a boxed int; a 7 read back as a long
        // or a float would fail here.
        Assert.Equal((40, "$512", 3600f, Mood.Weeping, 7), (keeper.Bill!.Amount, keeper.Bill.Description, keeper.Bill.Remaining, keeper.Bill.Mood, keeper.Bill.Extra));
        // Two members that held one bill must come back as one object. Two equal copies would pass
        // the line above and fail here.
        Assert.Same(keeper.Bill, keeper.SameBill);
        // Unread is marked NotSaved, so the false expected here is the value a new Bill starts
        // with, not one read from the file.
        Assert.False(keeper.Bill.Unread);
        Assert.Equal("cross", second.Find<Tenant>("tuttle").Mood);
        // This keeper was not filled by the test. Its list must come back empty and not null,
        // which Assert.Empty would also reject.
        Assert.Empty(second.Find<Keeper>("flat-5").Notes!);

        Assert.True(second.Save());
        // Byte equality after an untouched load also catches a changed record order or a lost
        // value that the checks above do not name.
        Assert.Equal(data, second.DataOf(second.OnlySave()));
        Assert.Equal(meta, File.ReadAllBytes(save.path));
    }

    [Fact]
    public void A_loaded_game_counts_as_saved_until_play_changes_it_even_in_a_list_it_kept()
    {
        using var first = new SaveGame();
        first.StartGame();
        first.Find<Keeper>("flat-2").Fill();
        Assert.True(first.Save());

        using var second = new SaveGame(first.Folder);
        Assert.True(second.Load(second.OnlySave()).Succeeded);

        // Changed in place at once: the game as loaded is what counts as saved, not the list as it is later.
        var notes = second.Find<Keeper>("flat-2").Notes!;
        var kept = notes[0];
        // The list is changed through the reference the keeper itself holds, with no setter
        // called, so the change can be noticed only by looking at the list's content.
        notes[0] = "changed";
        Assert.True(second.System.HasUnsavedProgress());
        notes[0] = kept;
        // Putting the old string back must make the game count as saved again. A flag raised on
        // the first change would fail here; the state has to be compared with the one loaded.
        Assert.False(second.System.HasUnsavedProgress());
    }

    [Fact]
    public void Records_go_in_scene_order_with_tenants_first_and_a_components_record_just_before_its_handler()
    {
        using var game = new SaveGame();
        game.Book["game"] = scene =>
        {
            // The scene is laid out so that the file order cannot be plain scene order: the tenant
            // is added last, and the cellar keeper sits below an object that has no handler of its
            // own.
            SaveGame.Add(scene, "flat-2", new Keeper(), new SaveLoadComponents { ComponentsNames = ["Light"] }, new Light());
            var stairs = SaveGame.Add(scene, "stairs");
            var cellar = SaveGame.Add(scene, "cellar", new Keeper());
            cellar.SetParent(stairs);
            SaveGame.Add(scene, "tuttle", new Tenant());
        };
        game.StartGame();
        // This object lives outside the game scene and is built by hand, so it gets its UniqueId
        // here; Tenant.HandlerID takes the record's key from it.
        var kept = new SceneObject(game.World, "ending");
        game.World.KeepAcrossScenes(kept);
        kept.AddComponent(new UniqueId { UID = "ending" });
        kept.AddComponent(new Tenant());
        game.Save();

        using var file = JsonDocument.Parse(game.DataOf(game.OnlySave()));
        // Tenants lead, the scene's tuttle before the kept ending. The other handlers follow in
        // scene order, with "Componentsflat-2" directly before "flat-2". The stairs have no
        // handler and so no entry, and the endings record closes the file.
        Assert.Equal(["tuttle", "ending", "Componentsflat-2", "flat-2", "cellar", SaveGame.Endings], file.RootElement.EnumerateObject().Select(m => m.Name));
        // The raw text is compared, so the place of "$type" after the named switches is part of
        // what is checked.
        Assert.Equal(
            """{"Light":true,"$type":"System.Collections.Generic.Dictionary`2[[System.String],[System.Boolean]]"}""",
            file.RootElement.GetProperty("Componentsflat-2")[0].GetRawText());
    }

    [Fact]
    public void Of_two_handlers_with_one_key_the_first_is_saved_and_the_second_reported_once()
    {
        using var game = new SaveGame();
        game.Book["game"] = scene =>
        {
            SaveGame.Add(scene, "flat-2", new Keeper());
            // The twin also carries a components list, so a "Componentsflat-2" entry would appear
            // in the file if only its Keeper were passed over.
            var twin = SaveGame.Add(scene, "twin", new Keeper(), new SaveLoadComponents { ComponentsNames = ["Light"] }, new Light());
            // The UID is overwritten after the object is added, which gives both handlers the key
            // "flat-2" while their object names stay different. The error message relies on those
            // names to tell them apart.
            twin.GetComponent<UniqueId>()!.UID = "flat-2";
        };
        game.StartGame();
        game.Find<Keeper>("flat-2").Count = 1;
        game.Find<Keeper>("twin").Count = 2;
        game.Game.Log.Expect("has the same UID");
        game.Save();

        Assert.Equal(["Handler flat-2 (Keeper) and handler twin (Keeper) has the same UID"], game.Game.Log.Messages(Engine.Diagnostics.LogLevel.Error));
        using var file = JsonDocument.Parse(game.DataOf(game.OnlySave()));
        Assert.Equal(["flat-2", SaveGame.Endings], file.RootElement.EnumerateObject().Select(m => m.Name));
        // Count is the first value of a Keeper's record. The 1 shows that the first handler's
        // record was kept and not replaced by the twin's 2.
        Assert.Equal(1, file.RootElement.GetProperty("flat-2")[0].GetProperty("$content").GetInt32());
    }

    [Fact]
    public void A_handler_on_an_object_never_active_is_set_up_before_its_record_so_a_later_activation_keeps_it()
    {
        // One builder serves both games, so the cellar is inactive when it is saved and again when
        // it is loaded.
        static void Scene(Scene scene) => SaveGame.Add(scene, "cellar", new Keeper()).SetActive(false);

        using var first = new SaveGame();
        first.Book["game"] = Scene;
        first.StartGame();
        first.Find<Keeper>("cellar").Count = 9;
        first.Save();

        using var second = new SaveGame(first.Folder);
        second.Book["game"] = Scene;
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        var keeper = second.Find<Keeper>("cellar");
        // Loading has to run wake and start itself although the object is inactive. Left until
        // activation, start would come after the record and put the starting count over the loaded
        // 9.
        Assert.Equal(["wake", "start", "load"], keeper.Journal);

        keeper.Object.SetActive(true);
        // The frames give a delayed wake or start the chance to run. The journal must still hold
        // its three entries, and the count its 9.
        second.Game.Frames(2);
        Assert.Equal(9, keeper.Count);
        Assert.Equal(["wake", "start", "load"], keeper.Journal);
    }

    /// <summary>
    /// The rows are opposites, so a load that does nothing fails both. In the first, the lamp is
    /// active in the scene, switched off in play and saved; the second game builds it active again
    /// and the record must switch it off.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void An_object_state_record_switches_the_object_as_it_was_whatever_the_scene_says(bool inScene, bool saved)
    {
        Action<Scene> scene = s => SaveGame.Add(s, "lamp", new SaveLoadObjectState()).SetActive(inScene);
        using var first = new SaveGame();
        first.Book["game"] = scene;
        first.StartGame();
        first.World.FindByName("lamp", includeInactive: true)!.SetActive(saved);
        first.Save();

        using var second = new SaveGame(first.Folder);
        second.Book["game"] = scene;
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        Assert.Equal(saved, second.World.FindByName("lamp", includeInactive: true)!.ActiveSelf);
    }

    [Fact]
    public void A_components_record_switches_the_named_components_whatever_the_list_says_at_load()
    {
        using var first = new SaveGame();
        // Light starts on and Latch off. Play turns both round before saving, so neither loaded
        // state can be mistaken for the scene's own.
        first.Book["game"] = s => SaveGame.Add(
            s, "flat-2", new Keeper(), new SaveLoadComponents { ComponentsNames = ["Light", "Latch"] }, new Light(), new Latch { Enabled = false });
        first.StartGame();
        first.Find<Light>("flat-2").Enabled = false;
        first.Find<Latch>("flat-2").Enabled = true;
        first.Save();

        using var second = new SaveGame(first.Folder);
        // This list names no components, so the names to switch must come from the record. A load
        // that went by the list would leave Light on and Latch off.
        second.Book["game"] = s => SaveGame.Add(s, "flat-2", new Keeper(), new SaveLoadComponents(), new Light(), new Latch { Enabled = false });
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        Assert.False(second.Find<Light>("flat-2").Enabled);
        Assert.True(second.Find<Latch>("flat-2").Enabled);
    }

    [Fact]
    public void A_text_record_brings_back_the_text_set_in_play_with_its_keys_unresolved()
    {
        Action<Scene> scene = s => SaveGame.Add(s, "sign", new LocalizedText { Text = "$1201" }, new SaveLoadText());
        using var first = new SaveGame();
        first.Book["game"] = scene;
        first.StartGame();
        // The text holds two keys and differs from the scene's "$1201". Getting this exact string
        // back shows that the record was applied and that no key was replaced by its translation
        // on the way.
        first.Find<LocalizedText>("sign").Text = "Flat $1012, $1013";
        first.Save();

        using var second = new SaveGame(first.Folder);
        second.Book["game"] = scene;
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        Assert.Equal("Flat $1012, $1013", second.Find<LocalizedText>("sign").Text);
    }

    /// <summary>
    /// A record counts only with exactly four switches and a person set. Four values are applied in
    /// the order props, props collider, person, person collider; three are refused as a whole, so
    /// the leading false does not reach the props; without a person nothing is saved or applied.
    /// </summary>
    [Theory]
    [InlineData(true, 4, new[] { false, true, false, true })]
    [InlineData(true, 3, new[] { true, true, true, true })]
    [InlineData(false, 4, new[] { true, true, true, true })]
    public void A_furniture_and_person_record_holds_four_switches_only_while_the_person_is_set(bool withPerson, int loaded, bool[] after)
    {
        using var game = new TestWorld();
        var stage = game.Object("machine");
        var furniture = game.Object("drawer");
        var person = game.Object("kessler");
        person.SetActive(false);
        var machine = new SaveLoadAgitMachine
        {
            Props = new SearchableProps(),
            PropsCollider = new BoxCollider(),
            Npc = withPerson ? new Npc() : null,
            NpcCollider = new BoxCollider(),
        };
        furniture.AddComponent(machine.Props);
        furniture.AddComponent(machine.PropsCollider);
        // Without a person in the machine the object still gets an Npc that the machine does not
        // know, so the test can see that it is left alone.
        person.AddComponent(machine.Npc ?? new Npc());
        person.AddComponent(machine.NpcCollider);
        stage.AddComponent(machine);

        var saved = new RecordQueue();
        machine.OnSave(saved);
        Assert.Equal(withPerson ? 4 : 0, saved.Count);

        var record = new RecordQueue();
        foreach (var flag in new[] { false, true, false, true }[..loaded])
        {
            record.Add(flag);
        }

        machine.OnLoad(record);
        // The Npc is read from the person object because machine.Npc is null in the last row.
        bool[] switches = [machine.Props!.Enabled, machine.PropsCollider!.Enabled, person.GetComponent<Npc>()!.Enabled, machine.NpcCollider!.Enabled];
        Assert.Equal(after, switches);
    }

    [Fact]
    public void A_tenant_the_save_does_not_know_is_removed_and_another_handler_keeps_its_start_state()
    {
        using var first = new SaveGame();
        first.StartGame();
        first.Save();

        using var second = new SaveGame(first.Folder);
        // The visitor and flat-9 exist only in this scene, so the save holds no record for either.
        // One is a tenant and the other is not, which decides what becomes of them.
        second.Book["game"] = scene =>
        {
            SaveGame.Block(scene);
            SaveGame.Add(scene, "visitor", new Tenant());
            SaveGame.Add(scene, "flat-9", new Keeper());
        };
        second.Game.Log.Expect("have no save.");
        Assert.True(second.Load(second.OnlySave()).Succeeded);

        // The search includes inactive objects, so null means the tenant is gone and not merely
        // switched off.
        Assert.Null(second.World.FindByName("visitor", includeInactive: true));
        // A Keeper that has started and loaded nothing counts 5.
        Assert.Equal(5, second.Find<Keeper>("flat-9").Count);
        // The list is exact, so it also shows that the handlers built by Block did find their
        // records.
        Assert.Equal(
            ["Handler visitor (Tenant) have no save.", "Handler flat-9 (Keeper) have no save."],
            second.Game.Log.Messages(Engine.Diagnostics.LogLevel.Error));
    }

    [Fact]
    public void The_loaded_scene_sees_the_saves_mode_and_the_loading_flag_while_it_wakes_and_the_flag_ends_with_the_load()
    {
        using var first = new SaveGame();
        // The mode is set in the first game alone, so the 1 seen in the second can come only from
        // the save.
        first.Context.CurrentMode = 1;
        first.StartGame();
        first.Save();

        using var second = new SaveGame(first.Folder);
        var seen = new List<(bool Loading, int Mode)>();
        second.Book["game"] = scene =>
        {
            SaveGame.Block(scene);
            var witness = new SceneObject(scene.World, "witness");
            scene.Add(witness);
            witness.AddComponent(new Witness { Seen = () => seen.Add((SaveLoadManager.IsLoadInProgress, second.Context.CurrentMode)) });
        };
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        // One entry means that the witness woke once, with the flag already up and the saved mode
        // already in place. A mode set after the scene was built would be missed by code that
        // reads it in Awake.
        Assert.Equal([(true, 1)], seen);
        Assert.False(second.System.IsLoadInProgress);
    }

    private sealed class Witness : Component
    {
        /// <summary>
        /// Set in the initializer, before AddComponent, so it is in place when Awake calls it.
        /// </summary>
        public required Action Seen { get; init; }

        protected override void Awake() => Seen();
    }
}
