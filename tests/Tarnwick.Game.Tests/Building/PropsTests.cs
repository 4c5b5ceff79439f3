/*
 * Covers what furniture and poster slots do in a flat: searching, breaking, saving, loading and
 * being cleared out. The tests build flats through Block, whose dress callback lets the Wardrobe
 * helper put props in while the flat is being made, and run a frame before acting on them. Saves
 * go through a RecordQueue, which gives values back in the order they were added, so OnSave and
 * OnLoad must agree on that order.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Xunit;

namespace Tarnwick.Game.Tests.Flats;

public sealed class PropsTests
{
    /// <summary>
    /// The columns are who is inside, of what kind, whether the flat is always open, whether the
    /// search opens, and whether the leave remains. A person without an Npc component still counts
    /// as a witness, an animal does not. An always open flat excuses a tenant's presence but not a
    /// policeman's: the last two rows both refuse.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, true, true)]
    [InlineData(Apartment.NpcTag, null, false, false, false)]
    [InlineData(Apartment.NpcTag, NPCData.NPCKind.Adult, false, false, false)]
    [InlineData(Apartment.NpcTag, NPCData.NPCKind.Child, false, false, false)]
    [InlineData(Apartment.NpcTag, NPCData.NPCKind.Animal, false, true, true)]
    [InlineData(Apartment.NpcTag, null, true, true, true)]
    [InlineData(Apartment.CopTag, null, false, false, false)]
    [InlineData(Apartment.CopTag, null, true, false, false)]
    public void A_search_opens_only_unseen_and_a_refused_one_costs_the_leave(string? inside, NPCData.NPCKind? kind, bool alwaysOpen, bool opens, bool leaveAfter)
    {
        using var block = new Block();
        SearchableProps? wardrobe = null;
        var flat = block.Flat(2, alwaysOpen: alwaysOpen, startRepaired: true, dress: f => wardrobe = Wardrobe(f));
        if (inside is not null)
        {
            var person = block.Person(inside, new Vector3(4, 0, 1));

            // A cat at the bath sees nothing it could tell.
            if (kind is { } of)
            {
                var anchor = block.World.CreateObject("anchor");
                anchor.SetParent(person);
                person.AddComponent(new Npc { Data = new NPCData { Name = "minister", NpcKind = of }, Anchor = anchor });
            }
        }

        block.Frames(1);
        // The leave is granted after the frame and just before the search, so a false value at the
        // end comes from the refused search.
        flat.FullAccess = true;
        var searched = 0;
        wardrobe!.Searched += _ => searched++;

        wardrobe.Search();
        Assert.Equal(opens ? 1 : 0, searched);
        Assert.Equal(leaveAfter, flat.FullAccess);
    }

    [Fact]
    public void Only_furniture_of_a_lived_in_flat_breaks_and_putting_it_away_mends_it()
    {
        using var block = new Block();
        SearchableProps? wardrobe = null;
        var flat = block.Flat(2, startRepaired: true, dress: f => wardrobe = Wardrobe(f));
        block.Frames(1);
        var icon = wardrobe!.m_BrokeIcon!;

        // Nobody lives here yet, so the attempt is refused and leaves no mark. After MoveIn the
        // same call succeeds.
        Assert.False(wardrobe.TryToBroke());
        Assert.False(wardrobe.Broke);
        block.MoveIn(flat, "tuttle");
        Assert.True(wardrobe.TryToBroke());
        Assert.True(icon.ActiveSelf);
        // Trying again on a prop that is already broken still answers true.
        Assert.True(wardrobe.TryToBroke());

        wardrobe.Repair();
        Assert.False(wardrobe.Broke);
        Assert.False(icon.ActiveSelf);
        // DoBroke sets up the second way of mending: hiding the furniture's parent object, with no
        // call to Repair.
        wardrobe.DoBroke();
        flat.m_Props!.SetActive(false);
        Assert.False(wardrobe.Broke);
        // ActiveSelf is the icon's own switch. It would stay true if the icon were merely hidden
        // along with its parent, so false here means the mending turned it off.
        Assert.False(icon.ActiveSelf);
    }

    [Fact]
    public void A_prop_saves_whether_it_stands_is_broken_and_clickable_and_what_it_holds()
    {
        using var block = new Block();
        SearchableProps? wardrobe = null;
        var flat = block.Flat(2, startRepaired: true, dress: f => wardrobe = Wardrobe(f));
        block.Frames(1);
        block.MoveIn(flat, "tuttle");
        wardrobe!.TryToBroke();
        wardrobe.Inventory.Add(block.Item("bread"), 3);
        wardrobe.Inventory.Add(block.Item("eel_jar"), 1);
        // The collider is switched off because its state is what the save keeps as clickable; the
        // copy's collider starts enabled and must come out disabled.
        wardrobe.Object.GetComponent<Collider>()!.Enabled = false;
        var record = new RecordQueue();
        wardrobe.OnSave(record);

        SearchableProps? copy = null;
        // The copy stands in another flat where nobody has moved in, so its broken state can come
        // from the record alone.
        block.Flat(3, x: 12, startRepaired: true, dress: f => copy = Wardrobe(f));
        block.Frames(1);
        copy!.OnLoad(record);
        // An empty queue shows that the load took as many values as the save wrote. One value more
        // or less would shift whatever is read next from the same record.
        Assert.Equal(0, record.Count);
        Assert.True(copy.Object.ActiveSelf);
        Assert.True(copy.Broke);
        Assert.True(copy.m_BrokeIcon!.ActiveSelf);
        Assert.False(copy.Object.GetComponent<Collider>()!.Enabled);
        Assert.Equal(3, copy.Inventory.UnitsOf("bread"));
        Assert.Equal(1, copy.Inventory.UnitsOf("eel_jar"));
    }

    [Fact]
    public void A_prop_starts_with_what_it_is_given_in_the_order_written_and_a_load_replaces_it()
    {
        using var block = new Block();
        SearchableProps? chest = null;
        var flat = block.Flat(2, startRepaired: true, dress: f => chest = Wardrobe(f, [block.Item("bread"), block.Item("eel_jar"), block.Item("eel_jar")]));
        block.Frames(1);
        // Three items make two entries, since the second eel jar joins the first. The entries keep
        // the order of first appearance.
        Assert.Equal(["bread", "eel_jar"], Names(chest!));
        Assert.Equal(2, chest!.Inventory.UnitsOf("eel_jar"));

        // Standing, whole and clickable, holding four loaves and nothing else.
        var record = new RecordQueue();
        record.Add(true);
        record.Add(false);
        record.Add(true);
        // This is the number of entries, not of units: one entry follows, made of a name and then
        // its count of 4.
        record.Add(1);
        record.Add("bread");
        record.Add(4);
        chest.OnLoad(record);
        // The starting bread and eel jars are gone, so the load clears the contents before it
        // fills them; otherwise there would be five loaves.
        Assert.Equal(["bread"], Names(chest));
        Assert.Equal(4, chest.Inventory.UnitsOf("bread"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Emptying_a_flat_puts_its_furniture_s_contents_in_the_box_on_the_landing_and_leaves_it_derelict(bool showBox)
    {
        using var block = new Block();
        SearchableProps? wardrobe = null, bed = null, box = null;
        var flat = block.Flat(2, startRepaired: true, dress: f =>
        {
            wardrobe = Wardrobe(f);
            bed = Wardrobe(f);
            // The box hangs on an object outside the flat, so putting the flat's furniture away
            // does not hide it too.
            box = Wardrobe(block.Core.Game.Object("landing"));
        });
        flat.m_OutBox = box;
        foreach (var prop in new[] { wardrobe!, bed! })
        {
            prop.Object.AddComponent(new Tarnwick.Game.Building.ActionsList());
        }

        block.Frames(1);
        // The box was made visible, and is hidden once the flat has started with it as its out
        // box.
        Assert.False(box!.Object.ActiveSelf);
        wardrobe!.Inventory.Add(block.Item("bread"), 2);
        bed!.Inventory.Add(block.Item("eel_jar"), 1);
        bed.Inventory.Add(block.Item("bread"), 1);
        block.MoveIn(flat, "tuttle");
        bed.TryToBroke();
        flat.SomethingLost.Add(wardrobe);

        flat.PropsOut(showBox);
        Assert.Equal(showBox, box.Object.ActiveSelf);
        // Two loaves from the wardrobe and one from the bed make three. The box is filled in both
        // cases; showBox decides just whether it can be seen.
        Assert.Equal(3, box.Inventory.UnitsOf("bread"));
        Assert.Equal(1, box.Inventory.UnitsOf("eel_jar"));
        Assert.Equal(0, wardrobe.Inventory.Count);
        Assert.Equal(0, bed.Inventory.Count);
        Assert.Empty(flat.SomethingLost);
        Assert.False(flat.m_Props!.ActiveSelf);
        Assert.True(flat.Derelict!.ActiveSelf);
        // The bed was broken before the clearing and is whole after it, as furniture is mended
        // when it is put away.
        Assert.False(bed.Broke);
    }

    [Fact]
    public void A_slot_hangs_one_poster_gives_it_back_and_saves_it_by_name()
    {
        using var block = new Block();
        var slot = Slot(block);
        block.Frames(1);
        var stayDry = (InventoryItemFurniture)block.Item("poster_stay_dry");
        Assert.True(slot.IsEmpty());

        // Hanging a poster puts one child under Content, and taking it down removes that child and
        // hands back the very item that was hung.
        slot.AddPoster(stayDry);
        Assert.False(slot.IsEmpty());
        Assert.Single(slot.Content.Children);
        Assert.Equal("poster_stay_dry", Saved(slot));
        Assert.Same(stayDry, slot.TakePoster());
        Assert.True(slot.IsEmpty());
        Assert.Empty(slot.Content.Children);
        // An empty slot still writes a value, the word null as a string, so the record keeps its
        // place for the slot.
        Assert.Equal("null", Saved(slot));
    }

    /// <summary>
    /// The last row names a poster that the game does not find, and the slot ends up empty instead
    /// of failing. The slot holds another poster before each load, so a count of 1 also shows that
    /// the old one was taken down first.
    /// </summary>
    [Theory]
    [InlineData("null", null)]
    [InlineData("poster_neighbour", "poster_neighbour")]
    [InlineData("poster_gone", null)]
    public void Loading_a_slot_takes_down_what_hangs_and_hangs_the_saved_poster(string saved, string? hung)
    {
        using var block = new Block();
        var slot = Slot(block);
        block.Frames(1);
        slot.AddPoster((InventoryItemFurniture)block.Item("poster_stay_dry"));

        var record = new RecordQueue();
        record.Add(saved);
        slot.OnLoad(record);
        Assert.Equal(hung, slot.Poster?.Name);
        Assert.Equal(hung is null ? 0 : 1, slot.Content.Children.Count);
    }

    private static string? Saved(PosterController slot)
    {
        var record = new RecordQueue();
        slot.OnSave(record);
        return record.TakeString();
    }

    private static PosterController Slot(Block block)
    {
        var wall = block.Core.Game.Object("wall");
        var content = Block.Child(wall, "poster");
        var slot = new PosterController { Content = content };
        wall.AddComponent(slot);
        return slot;
    }

    private static List<string> Names(SearchableProps prop)
    {
        var names = new List<string>();
        foreach (var entry in prop.Inventory)
        {
            names.Add(entry.Name);
        }

        return names;
    }

    /// <summary>
    /// Hangs the prop under the flat's furniture object if it has one, otherwise directly under the
    /// object given, as with the landing. The icon is made and hidden before the prop is added, so
    /// the prop starts with a marker of its own.
    /// </summary>
    private static SearchableProps Wardrobe(SceneObject flat, InventoryItemBase[]? contents = null)
    {
        var wardrobe = Block.Child(flat.Find("furniture") ?? flat, "wardrobe");
        wardrobe.LocalPosition = new Vector3(1, 0, 2);
        wardrobe.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 0.5f) });
        var icon = Block.Child(wardrobe, "broke_icon");
        icon.SetActive(false);
        var prop = new SearchableProps { m_BrokeIcon = icon, Contents = contents ?? [] };
        wardrobe.AddComponent(prop);
        return prop;
    }
}
