/*
 * Drives the inventory panel and the furniture search window with simulated clicks, hovering and
 * key presses, and checks what passes between a wardrobe and a landlord. The tests of the windows
 * themselves build a nested Search, which sets both windows, a Landlord and an escape closer in
 * one WindowScene. Its Open fills the wardrobe, shows it and runs frames; slots are then looked up
 * by item name in the live views, so a lookup belongs after those frames. Each move is logged
 * through the panel's ItemMovedEvent. The two conversation tests run a whole game in a GameHarness
 * instead.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Tests.Interface;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Items;

public sealed class ItemWindowTests
{
    /// <summary>
    /// Owns its scene even when one is handed in: Dispose disposes whatever Scene holds, so a test
    /// that passes its own WindowScene leaves the disposal to this object.
    /// </summary>
    private sealed class Search : IDisposable
    {
        /// <summary>
        /// A scene passed in may already hold furniture, placed in its world before the windows are
        /// added. The frame at the end runs once everything is in place, before a test touches it.
        /// </summary>
        public Search(WindowScene? scene = null)
        {
            Scene = scene ?? new WindowScene();
            Landlord = Scene.World.CreateObject("landlord", Scene.Scene).AddComponent<Landlord>();
            Panel = Scene.Add<InventoryWindow>("inventory_window");
            Window = Scene.Add<PropsInventoryWindow>("search_window");
            // The format writes the sign for gains as well as losses, seen from the furniture's
            // side: a jar taken out gives "eel_jar-1", a tin put in gives "tea_tin+1".
            Panel.ItemMovedEvent += (item, delta) => Moved.Add($"{item.Name}{delta:+0;-0}");
            Scene.World.CreateObject("escape", Scene.Scene).AddComponent<EscapeCloser>();
            Scene.Frames(1);
        }

        public WindowScene Scene { get; }

        public Landlord Landlord { get; }

        public InventoryWindow Panel { get; }

        public PropsInventoryWindow Window { get; }

        public Inventory Wardrobe { get; } = new();

        public List<string> Moved { get; } = new();

        public InventoryItemBase Item(string name) => Scene.Content.Asset<InventoryItemBase>(name)!;

        /// <summary>
        /// Adds to whatever the wardrobe already holds, then shows it and runs two frames so that a
        /// test finds the slots built. Returns the same object, so it can be chained onto the
        /// constructor in a using declaration.
        /// </summary>
        public Search Open(params (string Name, int Count)[] contents)
        {
            foreach (var (name, count) in contents)
            {
                Wardrobe.Add(Item(name), count);
            }

            Window.Show(Wardrobe, "Tuttle's wardrobe");
            Scene.Frames(2);
            return this;
        }

        /// <summary>
        /// Single throws when no view or more than one shows the item, so the lookup itself checks
        /// that an item has exactly one slot in the window.
        /// </summary>
        public SceneObject Slot(PropsInventoryWindow window, string name) => window.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>().Single(v => v.item!.Name == name).Object;

        /// <summary>
        /// The panel's counterpart goes by its InventoryItems list rather than by the object tree,
        /// with the same demand for exactly one match.
        /// </summary>
        public SceneObject Slot(string name) => Panel.InventoryItems.Single(v => v.item!.Name == name).Object;

        public Search Click(SceneObject target)
        {
            Scene.Click(target);
            return this;
        }

        public Search Click(string path, Component root) => Click(root.Object.Find(path)!);

        /// <summary>
        /// Null means that the pane is hidden or that it has no item, and does not tell the two
        /// apart.
        /// </summary>
        public string? Described(ItemPane pane) => pane.Panel.ActiveInHierarchy ? pane.ItemView?.item?.Name : null;

        /// <summary>
        /// Goes by the whole chain of parents: a button that is itself active but sits in a hidden
        /// pane counts as not showing.
        /// </summary>
        public bool Showing(Component root, string path) => root.Object.Find(path)!.ActiveInHierarchy;

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void Taking_the_last_unit_moves_it_to_the_landlord_drops_its_slot_and_empties_the_pane()
    {
        using var search = new Search().Open(("bread", 2), ("eel_jar", 1));

        search.Click(search.Slot(search.Window, "eel_jar"));
        // Read before the take, because taking the only jar empties the pane; the same call after
        // it must give null.
        var described = search.Described(search.Window.Description);
        search.Click("panel/card/description/body/take", search.Window);

        Assert.Equal("eel_jar", described);
        Assert.Equal(["bread"], search.Wardrobe.Select(e => e.Name));
        Assert.Equal(1, search.Landlord.inventory.UnitsOf("eel_jar"));
        Assert.Single(search.Panel.InventoryItems);
        Assert.Null(search.Described(search.Window.Description));
        Assert.Equal(["eel_jar-1"], search.Moved);
    }

    [Fact]
    public void A_take_refused_by_the_first_theft_warning_moves_nothing_and_tells_no_take()
    {
        using var search = new Search();
        // Set before the window opens, so that it is filled under the theft rules and offers
        // "steal" where it would otherwise offer "take".
        search.Landlord.InLockedFlat = true;
        search.Open(("eel_jar", 2), ("report_form", 1));

        search.Click(search.Slot(search.Window, "eel_jar"));
        var steal = (search.Showing(search.Window, "panel/card/description/body/steal"), search.Showing(search.Window, "panel/card/description/body/take"));
        // This click uses up the warning: Landlord.TakeItem finds FirstStealDue true, clears it
        // and returns false before touching either inventory, so the counts stay at 2 and 0 and no
        // move is logged.
        search.Click("panel/card/description/body/steal", search.Window);
        var afterWarning = (search.Wardrobe.UnitsOf("eel_jar"), search.Landlord.inventory.UnitsOf("eel_jar"), search.Moved.Count);
        // The selection outlives the refusal, so the same button works again. With FirstStealDue
        // now false one jar moves, which splits the two into 1 and 1.
        search.Click("panel/card/description/body/steal", search.Window);

        Assert.Equal((true, false), steal);
        Assert.Equal((2, 0, 0), afterWarning);
        Assert.Equal(1, search.Landlord.Warnings);
        Assert.Equal((1, 1), (search.Wardrobe.UnitsOf("eel_jar"), search.Landlord.inventory.UnitsOf("eel_jar")));
        Assert.Equal(["eel_jar-1"], search.Moved);
        Assert.False(search.Showing(search.Window, "panel/card/description/take_all"));
    }

    [Fact]
    public void Putting_the_last_unit_in_moves_the_slot_from_the_panel_to_the_furniture()
    {
        using var search = new Search();
        search.Landlord.inventory.Add(search.Item("tea_tin"), 1);
        search.Open(("bread", 1));

        search.Click(search.Slot("tea_tin"));
        var put = search.Showing(search.Panel, "panel/card/description/body/put");
        search.Click("panel/card/description/body/put", search.Panel);

        Assert.True(put);
        Assert.Empty(search.Panel.InventoryItems);
        // The tin comes before the bread although the bread was there first, so the inventory does
        // not list its items in order of arrival.
        Assert.Equal(["tea_tin", "bread"], search.Wardrobe.Select(e => e.Name));
        Assert.NotNull(search.Slot(search.Window, "tea_tin"));
        Assert.Equal(["tea_tin+1"], search.Moved);
    }

    [Fact]
    public void Take_all_moves_every_unit_each_told_once_and_is_offered_only_where_everything_may_be_taken()
    {
        using var search = new Search().Open(("bread", 2), ("candle", 1));

        var offered = search.Showing(search.Window, "panel/card/description/take_all");
        search.Click("panel/card/description/take_all", search.Window);

        Assert.True(offered);
        Assert.Equal(0, search.Wardrobe.Count);
        Assert.Equal((2, 1), (search.Landlord.inventory.UnitsOf("bread"), search.Landlord.inventory.UnitsOf("candle")));
        // Three units give three events of one unit each, not one event for each kind. Sorting
        // them leaves the order of the moves open.
        Assert.Equal(["bread-1", "bread-1", "candle-1"], search.Moved.Order());
        Assert.False(search.Showing(search.Window, "panel/card/description/take_all"));

        search.Landlord.InLockedFlat = true;
        search.Wardrobe.Add(search.Item("bread"), 1);
        // Called directly because the button is hidden by now. In a locked flat CanTakeAll is
        // false, and the call itself must leave the bread where it is.
        search.Window.TakeAll();
        Assert.Equal(1, search.Wardrobe.UnitsOf("bread"));
    }

    [Fact]
    public void A_selected_slot_keeps_the_pane_against_hovering_and_a_second_click_clears_it()
    {
        using var search = new Search().Open(("bread", 3), ("candle", 1), ("soap", 1));
        var bread = search.Slot(search.Window, "bread");
        var candle = search.Slot(search.Window, "candle");

        search.Scene.Input.Push(InputEvent.MouseMove(candle.GetComponent<UiRect>()!.ScreenBounds.Center));
        search.Scene.Frames(2);
        // Hovering fills the pane in its brief form, which is the second value here.
        var hovered = (search.Described(search.Window.Description), search.Window.Description.BriefView);
        search.Click(bread);
        // Points at the candle again while the bread is selected; the pane must stay with the
        // bread.
        search.Scene.Input.Push(InputEvent.MouseMove(candle.GetComponent<UiRect>()!.ScreenBounds.Center));
        search.Scene.Frames(2);
        var selected = search.Described(search.Window.Description);
        // The count badge is active for the three loaves and inactive for the single candle.
        var badge = (bread.Find("count")!.ActiveSelf, candle.Find("count")!.ActiveSelf);
        search.Click(bread);

        Assert.Equal(("candle", true), hovered);
        Assert.Equal("bread", selected);
        Assert.Equal((true, false), badge);
        Assert.Null(search.Described(search.Window.Description));
        Assert.False(bread.GetComponent<Toggle>()!.IsOn);
    }

    [Fact]
    public void The_clock_stands_still_while_the_windows_are_open_and_escape_closes_both()
    {
        using var search = new Search();

        search.Panel.Open();
        search.Scene.Frames(1);
        // Opened alone, the panel holds the clock and shows its own close button. Beside a
        // furniture window, tested next, that button is hidden.
        var alone = (search.Scene.Holds > 0, search.Showing(search.Panel, "panel/card/close"));
        search.Panel.Close();
        search.Open(("bread", 1));
        var beside = (search.Panel.Shown, search.Showing(search.Panel, "panel/card/close"), search.Panel.CurrentPropsWindow);
        search.Scene.Press(Key.Escape);

        Assert.Equal((true, true), alone);
        Assert.Equal((true, false, search.Window), beside);
        Assert.False(search.Panel.Shown);
        Assert.False(search.Window.Shown);
        Assert.Null(search.Panel.CurrentPropsWindow);
        // Two openings have taken place by now, so zero means that the holds of both were given
        // back, not only those of the last.
        Assert.Equal(0, search.Scene.Holds);
        Assert.False(search.Scene.Time.paused);
    }

    [Fact]
    public void A_piece_of_furniture_opens_with_its_contents_beside_the_inventory()
    {
        // Built without a using of its own, since the Search created below takes the scene over
        // and disposes it.
        var scene = new WindowScene();
        var props = scene.World.CreateObject("wardrobe", scene.Scene).AddComponent<SearchableProps>();
        props.Inventory.Add(scene.Content.Asset<InventoryItemBase>("gin")!, 2);
        using var search = new Search(scene);

        search.Window.Show(props);
        search.Scene.Frames(1);

        Assert.Same(props, search.Window.Props);
        // The window works on the furniture's own Inventory object, so what is taken in the window
        // leaves the furniture itself.
        Assert.Same(props.Inventory, search.Window.Contents);
        Assert.True(search.Panel.Shown);
        Assert.Equal(["gin"], search.Window.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>().Select(v => v.item!.Name));
    }

    [Fact]
    public void The_windows_draw_as_paper_cards_with_the_item_icons()
    {
        using var search = new Search();
        search.Landlord.inventory.Add(search.Item("master_key"), 1);
        search.Landlord.inventory.Add(search.Item("camera_1"), 2);
        search.Landlord.inventory.Add(search.Item("notebook"), 1);
        search.Open(("eel_jar", 1), ("jellied_eels", 3), ("bread", 1), ("newspaper", 2), ("candle", 1));
        search.Click(search.Slot(search.Window, "eel_jar"));

        var shot = search.Scene.Shot("items-search-window");

        Assert.True(File.Exists(shot));
        // Both windows are searched for cut-off texts while they stand side by side, with the
        // jar's description open.
        Assert.Empty(search.Scene.ClippedTexts(search.Window.Object));
        Assert.Empty(search.Scene.ClippedTexts(search.Panel.Object));
    }

    [Fact]
    public void Every_item_s_name_and_description_fit_the_panes()
    {
        using var search = new Search();
        foreach (var item in search.Scene.Content.Assets<InventoryItemBase>())
        {
            // Money items are passed over, so their texts take no part in this check.
            if (item is not InventoryItemMoney)
            {
                search.Landlord.inventory.Add(item, 1);
            }
        }

        search.Panel.Open();
        search.Scene.Frames(1);
        var clipped = new List<string>();
        foreach (var view in search.Panel.InventoryItems)
        {
            // Shows each view in the full form, not the brief one of hovering, and a frame runs
            // before the texts are measured.
            search.Panel.Description.Show(view, brief: false);
            search.Scene.Frames(1);
            clipped.AddRange(search.Scene.ClippedTexts(search.Panel.Description.Object));
        }

        // Guards the check below it: with an empty panel the loop would find nothing clipped and
        // the test would pass without looking at a single text.
        Assert.True(search.Panel.InventoryItems.Count >= 50);
        Assert.Empty(clipped);
    }

    [Fact]
    public void An_item_a_conversation_gives_opens_the_panel_on_its_slot_and_selects_it_after_the_pulse()
    {
        using var game = new GameHarness("block");
        var window = game.World.FindObjectOfType<InventoryWindow>()!;

        Building.Player.instance!.OnDialogCommand("get_item", ["gin"]);
        // No frame has run since the command, so the panel has to open within the call. The
        // selection is checked only two seconds later, when the pulse is over.
        Assert.True(window.Shown);
        game.Seconds(2);
        var slot = Assert.Single(window.InventoryItems, v => v.item?.Name == "gin");
        Assert.True(slot.Select.IsOn);
    }

    [Fact]
    public void An_item_given_in_the_middle_of_a_conversation_leaves_its_window_to_be_clicked_on()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(2);
        var bunce = Array.Find(game.World.FindObjectsOfType<Game.Residents.Tenants.Npc>().ToArray(), npc => npc.Data?.Name == "Fat_Dealer")!;
        Building.Player.instance!.StartDialogue("bunce_talk", bunce, null);
        game.Seconds(1.5f);
        var conversation = Game.Story.Dialogue.DialogueRunner.instance!.dialogueUI!;
        // Makes sure that the conversation really stands at a line waiting for a click; otherwise
        // the options at the end could appear without the click under test.
        Assert.True(conversation.IsWaitingForContinue, "Mr Bunce's first line waits for the click");

        Building.Player.instance!.OnDialogCommand("get_item", ["gin"]);
        game.Seconds(2);
        // The point lies beside the panel, so the click must reach the conversation although the
        // panel is open.
        game.Click(new Vector2(900, 420)).Seconds(1);

        Assert.True(game.World.FindObjectOfType<InventoryWindow>()!.Shown, "the panel shows what was given");
        Assert.True(conversation.Buttons.Count > 0 && conversation.Buttons[0].ActiveInHierarchy, "a click beside the panel goes on to the options");
    }
}
