/*
 * Files items and actions for tenants of a PaperStreet and checks where they land, what they pay
 * and what survives a save. AddItem and AddAction sort a finding into the tenant's forbiddenItems
 * or interests, pay into Funds.statePoints, and light markers on the entry and on the Dossier as a
 * whole. Saving writes to a RecordQueue that a second street reads back in the same order, finding
 * tenants by their UID and content by name. Amounts are compared with a balance taken beforehand,
 * so the starting funds do not matter.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Tests.Localization;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>Findings go into dossiers as evidence or interest, are paid for once, and come back from a save as they were.</summary>
public sealed class DossierTests
{
    [Fact]
    public void A_forbidden_item_of_a_shared_flat_is_evidence_for_each_tenant_but_paid_for_once_even_when_found_again()
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        var wife = papers.Tenant("wife");
        var points = papers.Funds.statePoints;

        Assert.True(papers.Dossier.AddItem(tuttle, papers.Eel));
        Assert.True(papers.Dossier.AddItem(wife, papers.Eel));
        // Filing the same item again still answers true, but adds no second entry and pays
        // nothing.
        Assert.True(papers.Dossier.AddItem(tuttle, papers.Eel));
        var first = papers.Funds.statePoints;
        var dossier = papers.Dossier.GetDossier(tuttle)!;
        // Taking the entry out and filing it again brings the entry back without a second payment,
        // so what was paid for must be remembered apart from the entries.
        dossier.Remove(dossier.forbiddenItems[0]);
        papers.Dossier.AddItem(tuttle, papers.Eel);

        // Four successful calls before and after the removal, and 3 points in all.
        Assert.Equal((points + 3, points + 3), (first, papers.Funds.statePoints));
        Assert.Single(dossier.forbiddenItems);
        Assert.True(dossier.forbiddenItems[0].badge!.flag);
        Assert.Single(papers.Dossier.GetDossier(wife)!.forbiddenItems);
        Assert.True(papers.Dossier.unread!.flag);
    }

    [Fact]
    public void A_finding_is_evidence_when_forbidden_an_interest_when_listed_and_nothing_otherwise()
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        // Feeding is listed in the interest and is forbidden as well. Forbidden wins: it lands in
        // forbiddenItems and not among the interests, while whistling is only an interest.
        tuttle.Data!.Interests[0].Actions = [papers.Whistling, papers.Feeding];
        var points = papers.Funds.statePoints;

        var added = (papers.Dossier.AddAction(tuttle, papers.Feeding), papers.Dossier.AddAction(tuttle, papers.Whistling),
            papers.Dossier.AddItem(tuttle, papers.Street.Item("spoon")));

        var dossier = papers.Dossier.GetDossier(tuttle)!;
        Assert.Equal((true, true, false), added);
        Assert.Equal(["feed_eels"], dossier.forbiddenItems.Select(e => e.Action!.Name));
        Assert.Equal(["whistle"], dossier.interests.Select(e => e.action!.Name));
        // The boots were not filed. They count as known because the whistling filed above belongs
        // to the same interest.
        Assert.True(dossier.IsInterestInDossierAlready(papers.Boots));
        Assert.True(dossier.HasAction("whistle") && !dossier.HasItem("spoon"));
        // Two findings at 3 points each; the spoon, which was refused, pays nothing.
        Assert.Equal(points + 6, papers.Funds.statePoints);
    }

    [Fact]
    public void A_tenant_who_leaves_takes_its_dossier_and_its_markers_with_it()
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        papers.Dossier.AddItem(tuttle, papers.Eel);
        papers.Dossier.AddAction(tuttle, papers.Whistling);
        var old = papers.Dossier.GetDossier(tuttle)!;
        // Lights the dossier's own marker besides those of its entries, so Remove has to clear
        // them all before the common marker can go out.
        old.unread.Show();
        Assert.True(papers.Dossier.unread!.flag);

        papers.Dossier.Remove(tuttle);

        Assert.False(papers.Dossier.unread.flag);
        Assert.NotSame(old, papers.Dossier.GetDossier(tuttle));
    }

    [Fact]
    public void A_tenant_gone_from_the_game_gets_no_new_dossier_and_leaves_no_record_behind()
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        var wife = papers.Tenant("wife");
        papers.Dossier.AddItem(wife, papers.Eel);
        papers.Dossier.AddItem(tuttle, papers.Eel);

        // Destroyed without a word to the dossiers, his old one stays behind; a photo of him the notebook still holds
        // asks for it again.
        tuttle.Object.Destroy();
        // A frame passes so that the destruction has taken effect before the dossiers are asked.
        papers.Street.Frames(1);
        var asked = (papers.Dossier.GetDossier(tuttle), papers.Dossier.AddItem(tuttle, papers.Eel));
        var record = new RecordQueue();
        papers.Dossier.OnSave(record);

        Assert.Equal((null, false), asked);
        // The record opens with the number of dossiers, followed by the UID of the first. Two
        // tenants had findings, so a count of 1 shows that the destroyed one was skipped in the
        // save.
        Assert.Equal(1, record.TakeInt());
        Assert.Equal("person-wife", record.TakeString());
    }

    // Saves before 2.3 do not carry the paid evidence: found again after a load, it pays again.
    [Theory]
    [InlineData("2.4", 0)]
    [InlineData("2.2", 3)]
    public void A_save_keeps_dossiers_entries_and_markers_in_order_and_drops_what_the_game_no_longer_has(string format, int paidAgain)
    {
        var record = new RecordQueue();
        using (var papers = new PaperStreet())
        {
            // VERSION is static and decides the layout of the record, so it must hold the same
            // format here and again just before OnLoad.
            SaveLoadData.VERSION = format;
            papers.Street.World.SetService(Assets("eel", "feed_eels", "tuttle_whistles", "wife_whistles", "whistle"));
            var tuttle = papers.Tenant("tuttle");
            var wife = papers.Tenant("wife");
            var lodger = papers.Tenant("lodger");
            // Evidence and interests are filed in turn, so the order checked after the load is the
            // order within each list: feed_eels before eel, and whistle among the interests.
            papers.Dossier.AddAction(tuttle, papers.Feeding);
            papers.Dossier.AddItem(tuttle, papers.Eel);
            papers.Dossier.AddAction(tuttle, papers.Whistling);
            papers.Dossier.AddItem(tuttle, papers.Boots);
            papers.Dossier.AddItem(wife, papers.Eel);
            papers.Dossier.AddItem(lodger, papers.Eel);
            var dossier = papers.Dossier.GetDossier(tuttle)!;
            // This badge and the flag below are moved off the values a new entry has, so the load
            // must read them and cannot pass by making new entries.
            dossier.forbiddenItems[0].badge!.Hide();
            dossier.interests[0].usedInCharacteristic = true;
            papers.Dossier.OnSave(record);
        }

        using var loaded = new PaperStreet();
        // This library lacks wife_whistles, so that name finds nothing here; her dossier must come
        // back even so.
        loaded.Street.World.SetService(Assets("eel", "feed_eels", "tuttle_whistles", "whistle"));
        var again = loaded.Tenant("tuttle");
        loaded.Tenant("wife");
        SaveLoadData.VERSION = format;
        loaded.Dossier.OnLoad(record);
        // The queue must be read to its end: what belongs to a missing tenant or missing content
        // still has to be taken out, or the values after it would be read in the wrong place.
        Assert.Equal(0, record.Count);

        // The lodger is not in this game; the boots and the wife's interest are no longer content.
        Assert.Equal(["person-tuttle", "person-wife"], loaded.Dossier.dossiers.Select(d => SaveLoadManager.GetUID(d.Npc!.Object)));
        var back = loaded.Dossier.GetDossier(again)!;
        Assert.Equal([("feed_eels", false), ("eel", true)], back.forbiddenItems.Select(e => (e.EvidenceName!, e.badge!.flag)));
        Assert.Equal([("whistle", true, true)], back.interests.Select(e => (e.EvidenceName!, e.usedInCharacteristic, e.badge!.flag)));
        Assert.Same(again, back.forbiddenItems[0].Npc);
        Assert.True(back.unread.flag);

        var points = loaded.Funds.statePoints;
        // Index 1 is the eel, after feed_eels. Removing it first makes the next AddItem file it
        // anew, which is where the two formats differ: 0 points for "2.4", 3 for "2.2".
        back.Remove(back.forbiddenItems[1]);
        Assert.True(loaded.Dossier.AddItem(again, loaded.Eel));
        Assert.Equal(points + paidAgain, loaded.Funds.statePoints);
    }

    // A content library holding items, actions and interests of these names.
    private static ContentLibrary Assets(params string[] names)
    {
        var files = new Files();
        var yaml = new System.Text.StringBuilder();
        foreach (var name in names)
        {
            // The name alone picks the type: "eel" is an item, a name ending in "_whistles" an
            // interest, and the rest are actions, so "whistle" and "feed_eels" become actions.
            // Another item would need its own case here, or it would be loaded as an action.
            var kind = name switch { "eel" => "InventoryItem { Title: eel }", _ when name.EndsWith("_whistles", StringComparison.Ordinal) => "NPCInterest {}", _ => "NPCAction {}" };
            // Each name makes one line with its type as a YAML tag, such as "whistle: !NPCAction
            // {}".
            yaml.Append(name).Append(": !").Append(kind).Append('\n');
        }

        files.Add("papers.yaml", yaml.ToString());
        return ContentLibrary.Load(files, GameHost.ContentAssemblies);
    }
}
