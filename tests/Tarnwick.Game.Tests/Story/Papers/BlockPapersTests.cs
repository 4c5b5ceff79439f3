/*
 * Runs the directive, dossier and report code on the loaded "block" scene, with its real tenants
 * and items found by name. Each test makes its own GameHarness, announces the log message about
 * the cat's skeleton, and runs three frames before it reads singletons such as Directives.instance
 * and Dossier.instance. A finding is first asked about through NeedForDossier, then filed through
 * DossierGate, the Dossier or the search window, and then asked about again, since filing is what
 * ends the need.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>The block as the game loads it: its directive machine, its dossiers and its judge.</summary>
public sealed class BlockPapersTests
{
    [Fact]
    public void The_first_directive_comes_out_on_the_first_day_and_Tuttles_eels_become_evidence()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(3);
        var directives = Directives.instance!;
        var tuttle = game.World.FindByName("tuttle")!.GetComponent<Npc>()!;
        var eels = InventoryItemBase.FindItem(game.World, "eel_jar")!;

        Assert.Equal(1, TimeManager.instance!.day);
        var first = Assert.Single(directives.publishedDirectives);
        Assert.Equal((1, 1, "$3800"), (first.number, first.start_day, first.Text));
        Assert.True(directives.IsItemForbidden(eels));
        // Nothing has been filed yet, so the forbidden jar is still needed; the same question
        // after AddToDossiers must answer false.
        Assert.True(DossierGate.NeedForDossier(eels, tuttle.apartment));

        Assert.Same(tuttle, DossierGate.AddToDossiers(eels, tuttle.apartment!));
        Assert.Equal(["eel_jar"], Dossier.instance!.GetDossier(tuttle)!.forbiddenItems.Select(e => e.EvidenceName));
        Assert.False(DossierGate.NeedForDossier(eels, tuttle.apartment));
        Assert.NotNull(ReportChecker.instance);
        Assert.NotNull(tuttle.apartment!.m_Blackmail);

        // The machine leads on by its finished event: the next day brings the next directive, and nothing is warned of.
        TimeManager.instance!.day = 2;
        // Setting the day publishes nothing by itself within this test; the frames let the machine
        // step on and bring out the second directive.
        game.Frames(2);
        // The newest comes first, so the second directive stands before the first.
        Assert.Equal([2, 1], directives.publishedDirectives.Select(d => d.number));
        Assert.DoesNotContain(game.Log.Messages(LogLevel.Warning), m => m.Contains("state machine", StringComparison.Ordinal));
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Covers the cases of NeedForDossier by item and by tenant list: evidence, a listed item that
    /// tells nothing, an unlisted item, and evidence asked about for no tenants at all, which is
    /// not needed.
    /// </summary>
    [Fact]
    public void Only_evidence_items_of_an_interest_or_forbidden_ones_are_marked_until_the_dossier_has_them()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(3);
        var sool = game.World.FindByName("sool")!.GetComponent<Npc>()!;
        InventoryItemBase Item(string name) => InventoryItemBase.FindItem(game.World, name)!;

        // The barometer is evidence of an interest; the coffee is listed by an interest too but tells nothing.
        Assert.Equal(
            (true, false, false, false),
            (Item("barometer").NeedForDossier([sool]), Item("coffee").NeedForDossier([sool]), Item("bread").NeedForDossier([sool]), Item("barometer").NeedForDossier([])));

        // This files straight into sool's dossier without DossierGate; the need must end all the
        // same.
        Dossier.instance!.AddItem(sool, Item("barometer"));
        Assert.False(Item("barometer").NeedForDossier([sool]));
        Assert.False(Item("tape_measure").NeedForDossier([sool]));
    }

    [Fact]
    public void A_present_is_welcome_when_the_tenant_uses_it_up_and_accepted_when_the_home_lacks_it()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(3);
        var sool = game.World.FindByName("sool")!.GetComponent<Npc>()!;
        var coffee = (InventoryItem)InventoryItemBase.FindItem(game.World, "coffee")!;
        var bread = InventoryItemBase.FindItem(game.World, "bread")!;
        // The coffee is taken out of each prop of the flat, because Accept is the answer for a
        // present the home lacks; a unit left in a cupboard would spoil that case.
        foreach (var prop in sool.apartment!.GetProps())
        {
            prop.Inventory.Remove(coffee, false);
        }

        Assert.Equal((InventoryItemBase.ReactionAccept, InventoryItemBase.ReactionNone), (coffee.GetPresentReaction(sool), bread.GetPresentReaction(sool)));

        // Only this call lies between the two answers for the coffee, so it is what turns Accept
        // into Joy.
        coffee.Present(sool);
        Assert.Equal(InventoryItemBase.ReactionJoy, coffee.GetPresentReaction(sool));
    }

    [Fact]
    public void The_search_window_marks_the_evidence_a_dossier_lacks_until_it_is_filed()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(3);
        var tuttle = game.World.FindByName("tuttle")!.GetComponent<Npc>()!;
        // The prop is picked by what it holds, at least one eel_jar, so the test depends on the
        // block's content placing a jar in tuttle's flat.
        var bath = tuttle.apartment!.GetProps().Find(p => p.Inventory.UnitsOf("eel_jar") > 0)!;
        // Inactive objects are included because the search runs before Show, when the window may
        // still be switched off.
        var search = game.World.FindObjectOfType<Tarnwick.Game.Interface.Inventory.PropsInventoryWindow>(includeInactive: true)!;
        search.Show(bath);
        game.Frames(2);
        var slots = search.ItemsList.Object.GetComponentsInChildren<Tarnwick.Game.Interface.Inventory.PropsInventoryItemView>();
        var jar = slots.Find(s => s.item?.Name == "eel_jar")!;
        Assert.True(jar.Exclamation!.ActiveSelf);
        // Compares each slot's mark with the item's own answer, so a window that marked everything
        // would fail as soon as one item is not needed.
        Assert.All(slots, s => Assert.Equal(s.item!.NeedForDossier([tuttle]), s.Exclamation!.ActiveSelf));

        // The slot must be selected before the info click, since the click carries no item of its
        // own and works on the selected one.
        jar.Select.IsOn = true;
        search.Description.OnInfoClick();
        // No frame runs after the click, so the mark has to go out within the click itself.
        Assert.False(jar.Exclamation.ActiveSelf);
        Assert.True(Dossier.instance!.GetDossier(tuttle)!.HasItem("eel_jar"));
    }

    [Fact]
    public void Evidence_of_a_flat_of_several_goes_into_every_dossier_it_tells_of_and_the_last_of_them_owns_it()
    {
        using var game = new GameHarness("block");
        game.Log.Expect("skeleton 'cat' has no animation");
        game.Frames(3);
        var flat = game.World.FindByName("dekker_ruud")!.GetComponent<Npc>()!.apartment!;
        var tables = InventoryItemBase.FindItem(game.World, "tide_table")!;

        var owner = DossierGate.AddToDossiers(tables, flat);

        // The filter keeps the order of flat.roomers, so the last element is the last roomer whose
        // dossier took the tables. With roomers A, B and C, of whom A and B are told of, the owner
        // must be B.
        var told = flat.roomers.Where(r => Dossier.instance!.GetDossier(r)!.HasItem(tables)).ToArray();
        // With a single dossier the first and last would be the same tenant, and the check of the
        // owner would prove nothing about order.
        Assert.True(told.Length >= 2, "the tables tell of both parents");
        Assert.Same(told[^1], owner);
    }
}
