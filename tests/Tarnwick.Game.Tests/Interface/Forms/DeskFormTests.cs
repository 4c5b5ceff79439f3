/*
 * Tests the report, the blackmail letter and the characteristic as forms on the worktable: what
 * they accept, when they can be sent, what they return and how they are laid out. Each test makes
 * its own Desk, opens a form through a worktable button, puts evidence or interests into the
 * tenant's dossier and then hands or drops them on the form. An entry moves between dossier and
 * form, so many checks look at both sides. The layout tests measure the same live forms by their
 * screen bounds and text widths.
 */
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Forms;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Forms;

public sealed class DeskFormTests
{
    [Fact]
    public void The_desk_opens_beside_the_notebook_and_one_form_at_a_time_with_its_button_locked()
    {
        using var desk = new Desk();
        Assert.True(desk.Worktable.IsOpen);
        Assert.True(Book.instance!.Shown);
        Assert.False(InventoryWindow.instance!.Object.ActiveSelf);

        var report = desk.Open<RaportWindow>(w => w.ShowReport());
        var tuttle = desk.Tenant("tuttle");
        var eels = desk.Evidence(tuttle, "jellied_eels");
        Assert.True(desk.Hand(report, eels));
        // Drop only makes the form take the entry; Desk.Hand then removes it from the dossier, as
        // a real drag would.
        Assert.DoesNotContain(eels, desk.Dossier(tuttle).forbiddenItems);
        Assert.False(desk.Worktable.m_ReportButton!.Interactable);
        Assert.True(desk.Worktable.m_BlackmailButton!.Interactable);

        // Opening a second form closes the first, which must put its evidence back at the end of
        // the dossier's list and unlock its own button.
        var blackmail = desk.Open<BlackmailWindow>(w => w.ShowBlackmail());
        Assert.False(report.IsAlive);
        Assert.Equal(eels, desk.Dossier(tuttle).forbiddenItems[^1]);
        Assert.True(blackmail.IsAlive);
        Assert.True(desk.Worktable.m_ReportButton.Interactable);

        // Closing the desk takes the open form with it and brings back the inventory, which the
        // desk had hidden.
        desk.Worktable.Close();
        desk.Game.Frames(2);
        Assert.False(blackmail.IsAlive);
        Assert.True(InventoryWindow.instance!.Object.ActiveSelf);
    }

    [Fact]
    public void The_same_evidence_is_taken_once_and_only_the_form_that_takes_it_lights()
    {
        using var desk = new Desk();
        var report = desk.Open<RaportWindow>(w => w.ShowReport());
        var tuttle = desk.Tenant("tuttle");
        var eels = desk.Evidence(tuttle, "jellied_eels");

        // The dragged entry is static and shared by the forms that take dossier items. OnDragEnter
        // reads it to decide whether to light up, so it has to be set first.
        DeskForm<DossierItem>.draggingItem = eels;
        report.OnDragEnter();
        Assert.True(report.m_SelectEffect!.ActiveSelf);
        Assert.True(desk.Hand(report, eels));
        Assert.False(report.m_SelectEffect.ActiveSelf);

        // The form already holds this entry, so it must neither light up nor take it a second
        // time, and the item count stays at one.
        report.OnDragEnter();
        Assert.False(report.m_SelectEffect.ActiveSelf);
        Assert.False(report.Drop(eels));
        Assert.Single(report.m_Items);
        // The static field outlives this desk, so it is cleared for the tests that run afterwards.
        DeskForm<DossierItem>.draggingItem = null;
    }

    /// <summary>
    /// The two rows differ only in the flat, so the flat alone decides the verdict.
    /// </summary>
    [Theory]
    [InlineData("hobb", 7, "spyglass", true)]
    [InlineData("hobb", 6, "spyglass", false)]
    public void A_letter_with_a_compromising_item_is_right_only_at_the_tenants_own_flat(string name, int flat, string item, bool right)
    {
        using var desk = new Desk();
        var letter = desk.Open<BlackmailWindow>(w => w.ShowBlackmail());
        var npc = desk.Tenant(name);
        var evidence = desk.Evidence(npc, item);
        desk.Hand(letter, evidence);
        Desk.Choose(letter.m_NpcList, npc.GetName());
        letter.m_ApartmentsList!.Value = flat;
        // Tenant, flat and evidence do not make the letter sendable, so the verdict is asked of
        // Check directly.
        Assert.False(letter.CanSend);

        Assert.Equal(right, letter.Check(flat, -1, "", letter.m_Items, npc));
        Assert.DoesNotContain(evidence, desk.Dossier(npc).forbiddenItems);
    }

    /// <summary>
    /// The first row meets every condition and each other row drops exactly one, which shows that
    /// each is needed by itself.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, true, true, true)]
    [InlineData(false, true, true, true, true, true, false)]
    [InlineData(true, false, true, true, true, true, false)]
    [InlineData(true, true, false, true, true, true, false)]
    [InlineData(true, true, true, false, true, true, false)]
    [InlineData(true, true, true, true, false, true, false)]
    [InlineData(true, true, true, true, true, false, false)]
    public void A_characteristic_can_be_sent_only_with_every_choice_made_an_interest_dropped_and_a_sex_ticked(
        bool tenant, bool flat, bool family, bool job, bool dropped, bool sex, bool sendable)
    {
        using var desk = new Desk();
        var form = desk.Open<CharacteristicsWindow>(w => w.ShowCharacteristics());
        var hobb = desk.Tenant("hobb");
        if (tenant)
        {
            Desk.Choose(form.m_NpcList, hobb.GetName());
        }

        // Index 0 in these lists means that no choice has been made; any other index counts as a
        // choice.
        form.m_ApartmentList!.Value = flat ? 7 : 0;
        form.m_FamilyList!.Value = family ? 1 : 0;
        form.m_JobsList!.Value = job ? 1 : 0;
        form.m_Male!.IsOn = sex;
        if (dropped)
        {
            Assert.True(form.Drop(Interest(desk, hobb)));
        }

        Assert.Equal(sendable, form.CanSend);
    }

    /// <summary>
    /// The spot is a path below the form's sex line. The label rows show that the word takes the
    /// click as well as the box does.
    /// </summary>
    [Theory]
    [InlineData("man/box", true, false)]
    [InlineData("man/label", true, false)]
    [InlineData("woman/label", false, true)]
    public void A_click_on_a_sex_box_or_on_the_word_beside_it_ticks_that_sex_alone(string spot, bool man, bool woman)
    {
        using var desk = new Desk();
        var form = desk.Open<CharacteristicsWindow>(w => w.ShowCharacteristics());
        // The click goes to a screen position, so the desk gets time to settle before the centre
        // is worked out.
        desk.Game.Seconds(2);
        desk.Game.Click(Tarnwick.Testing.PlayerDriver.Centre(form.Object.Find("paper/lines/sex/" + spot)!)).Frames(2);
        Assert.Equal(man, form.m_Male!.IsOn);
        Assert.Equal(woman, form.m_Female!.IsOn);
    }

    [Fact]
    public void The_spouse_list_never_offers_the_chosen_tenant_and_forgets_a_spouse_who_became_the_tenant()
    {
        using var desk = new Desk();
        var form = desk.Open<CharacteristicsWindow>(w => w.ShowCharacteristics());
        var hobb = desk.Tenant("hobb");
        var sool = desk.Tenant("sool");
        Desk.Choose(form.m_NpcList, hobb.GetName());
        // The option text may hold more than the name, so it is searched for the name and not
        // compared whole.
        var spouseOption = form.m_FamilyList!.Options.FindIndex(o => o.Contains(sool.GetName(), StringComparison.Ordinal));
        Assert.DoesNotContain(form.m_FamilyList.Options, o => o.Contains(hobb.GetName(), StringComparison.Ordinal));
        form.m_FamilyList.Value = spouseOption;
        // The first option stands for no spouse and has no entry in the tenant list, so option 3
        // belongs to entry 2.
        Assert.Same(sool, form.m_NpcsList[spouseOption - 1]);

        // The chosen spouse now becomes the tenant. The family list must drop that name and fall
        // back to index 0, or the form would marry the tenant to themselves.
        Desk.Choose(form.m_NpcList, sool.GetName());

        Assert.Equal(0, form.m_FamilyList.Value);
        Assert.DoesNotContain(form.m_FamilyList.Options, o => o.Contains(sool.GetName(), StringComparison.Ordinal));
        Assert.False(form.CanSend);
    }

    [Fact]
    public void The_award_shown_grows_with_each_interest_dropped()
    {
        using var desk = new Desk();
        var form = desk.Open<CharacteristicsWindow>(w => w.ShowCharacteristics());
        var hobb = desk.Tenant("hobb");
        var settings = Tarnwick.Game.Core.Tuning.GameSettings.instance!;
        var (a, c) = (settings.CharacteristicAward, settings.CharacteristicAwardCoefficient);
        var shown = new List<string>();
        foreach (var interest in Interests(desk, hobb, 3))
        {
            form.Drop(interest);
            shown.Add(form.m_AwardText!.Text);
        }

        // The nth interest adds the award plus n times the coefficient, and the text shows the
        // running total. With an award of 10 and a coefficient of 2 the steps are 12, 14 and 16,
        // so the form shows 12, 26 and 42.
        Assert.Equal([$"{a + c}", $"{(2 * a) + (3 * c)}", $"{(3 * a) + (6 * c)}"], shown);
    }

    [Fact]
    public void A_desk_report_on_a_tenant_who_left_files_nothing_and_gives_the_evidence_back()
    {
        using var desk = new Desk();
        var report = desk.Open<RaportWindow>(w => w.ShowReport());
        var tuttle = desk.Tenant("tuttle");
        var eels = desk.Evidence(tuttle, "jellied_eels");
        desk.Hand(report, eels);
        Desk.Choose(report.m_NpcList, tuttle.GetName());
        // The count is taken before sending and compared afterwards, so the test does not depend
        // on what the checker already holds.
        var filed = desk.Checker.reportResults.Count;

        // The tenant moves out after being chosen on the form, so Send meets a tenant without a
        // flat. It must still close the form and return the evidence.
        tuttle.apartment!.RemoveNpc(tuttle);
        report.Send();
        desk.Game.Frames(1);

        Assert.Equal(filed, desk.Checker.reportResults.Count);
        Assert.Contains(eels, desk.Dossier(tuttle).forbiddenItems);
        Assert.False(report.IsAlive);
    }

    [Fact]
    public void Evidence_dragged_from_its_row_onto_the_report_leaves_the_dossier_for_the_form()
    {
        using var desk = new Desk();
        var report = desk.Open<RaportWindow>(w => w.ShowReport());
        var tuttle = desk.Tenant("tuttle");
        var jar = desk.Evidence(tuttle, "jellied_eels");

        // A row of the dossier's evidence as a list view makes it, carrying its element.
        var row = new Engine.Scenes.SceneObject(desk.World, "evidence_row");
        row.SetParent(SceneGui.instance!.Object);
        // The row is 64 units square and centred on (300, 300), the point where the drag below
        // begins.
        row.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(300, 300), new Vector2(64, 64));
        var image = row.AddComponent<UiImage>();
        // The metadata ties the row to its dossier entry, so the drag has the jar to deliver.
        row.AddComponent<Tarnwick.Game.Interface.Controls.ListView.ListViewItemMetadata>().metadata = jar;
        row.AddComponent(new DragEvidenceSource { m_Image = image });
        desk.Game.Frames(2);

        desk.Game.Drag(new Vector2(300, 300), report.m_Collider!.ScreenBounds.Center);
        desk.Game.Frames(1);

        Assert.Equal([jar], report.m_Items);
        Assert.DoesNotContain(jar, desk.Dossier(tuttle).forbiddenItems);
        // The list of dragged entries is static, so an entry left in it would carry over into
        // later drags.
        Assert.Empty(Tarnwick.Game.Interface.Controls.DraggableDossierView<DossierItem>.draggedObjects);
    }

    [Theory]
    [InlineData("report")]
    [InlineData("blackmail")]
    [InlineData("characteristic")]
    public void A_blank_form_and_the_pen_lie_clear_of_the_notebooks_close_button_and_the_date_card_and_the_lines_clear_of_the_tray(string paper)
    {
        using var desk = new Desk();
        Component form = paper switch
        {
            "report" => desk.Open<RaportWindow>(w => w.ShowReport()),
            "blackmail" => desk.Open<BlackmailWindow>(w => w.ShowBlackmail()),
            _ => desk.Open<CharacteristicsWindow>(w => w.ShowCharacteristics()),
        };

        // The notebook slides in beside the desk; measure once it lies still.
        desk.Game.Seconds(2);
        var close = Bounds(Book.instance!.Object.Find("panel/book/close"));
        var date = Bounds(SceneGui.instance!.Object.Find("date_card"));
        // The clip and the pen are measured by themselves, since their bounds may reach beyond the
        // paper's.
        foreach (var part in new[] { form.Object, form.Object.Find("clip"), desk.Worktable.Object.Find("desktop/pen") })
        {
            Assert.False(Bounds(part).Overlaps(close), $"{part!.Path} covers the notebook's close button");
            Assert.False(Bounds(part).Overlaps(date), $"{part!.Path} covers the date card");
        }

        var tray = Bounds(form.Object.Find("paper/tray"));
        foreach (var line in form.Object.Find("paper/lines")!.Children)
        {
            Assert.False(Bounds(line).Overlaps(tray), $"{line.Path} sits on the tray");
        }
    }

    [Theory]
    [InlineData("report")]
    [InlineData("blackmail")]
    [InlineData("characteristic")]
    public void Every_option_of_a_desk_forms_lists_is_written_whole_inside_its_row(string paper)
    {
        using var desk = new Desk();
        Component form = paper switch
        {
            "report" => desk.Open<RaportWindow>(w => w.ShowReport()),
            "blackmail" => desk.Open<BlackmailWindow>(w => w.ShowBlackmail()),
            _ => desk.Open<CharacteristicsWindow>(w => w.ShowCharacteristics()),
        };

        // The spouse list names every tenant but the one chosen; choosing none leaves the longest names in it.
        var measure = TextMeasures.For(desk.World);
        // The lists are opened one at a time, because the labels are searched for in the whole
        // world and rows of two open lists would be counted together.
        foreach (var list in form.Object.GetComponentsInChildren<Dropdown>())
        {
            list.Show();
            desk.Game.Frames(1);
            var rows = 0;
            foreach (var label in desk.World.FindObjectsOfType<UiText>())
            {
                // Only a label whose parent is an option row counts. Comparing with true also
                // skips a label that has no parent.
                if (label.Object.Name != "label" || label.Object.Parent?.Name.StartsWith("option ", StringComparison.Ordinal) != true)
                {
                    continue;
                }

                rows++;
                var room = label.Rect.Rect.Width;
                // Wrapping at spaces is allowed: the lines joined again must give the full text,
                // so a lost or broken word shows up here.
                Assert.True(string.Join(" ", label.Lines) == label.Text,
                    $"{list.Object.Path}: \"{label.Text}\" is cut to \"{string.Join(" / ", label.Lines)}\"");
                foreach (var line in label.Lines)
                {
                    var width = measure.MeasureWidth(label.Font, label.ShownSize, line);
                    // The small allowance absorbs rounding in the measured widths.
                    Assert.True(width <= room + 0.01f, $"{list.Object.Path}: \"{line}\" is {width:0} wide in a row {room:0} wide");
                }
            }

            // Without this count the test would pass even if no row had been found to measure.
            Assert.Equal(list.Options.Count, rows);
            list.Hide();
            desk.Game.Frames(1);
        }
    }

    [Fact]
    public void The_names_under_a_dossiers_evidence_and_interests_are_written_whole_inside_their_cells()
    {
        using var desk = new Desk();
        var tuttle = desk.Tenant("tuttle");
        desk.Evidence(tuttle, "eel_jar");
        desk.Evidence(tuttle, "jellied_eels");
        // Called for its effect on the dossier, so that it has an interest to show; the returned
        // list is not needed.
        Interests(desk, tuttle, 1);
        Book.instance!.OnClickApartmentIndex(tuttle);
        desk.Game.Frames(2);

        var names = new List<UiText>();
        foreach (var chip in desk.World.FindObjectsOfType<DossierForbiddenItemView>())
        {
            names.Add(chip.m_Name!);
        }

        foreach (var chip in desk.World.FindObjectsOfType<DossierInterestView>())
        {
            names.Add(chip.m_Name!);
        }

        // Proves that the evidence names were really collected before the loop below judges them.
        Assert.Contains(names, n => n.Text == LC.T(desk.Item("eel_jar").Title));
        var measure = TextMeasures.For(desk.World);
        foreach (var name in names)
        {
            var cell = name.Object.Parent!.GetComponent<UiRect>()!.Rect;
            Assert.True(string.Join(" ", name.Lines) == name.Text, $"\"{name.Text}\" is cut to \"{string.Join(" / ", name.Lines)}\"");
            foreach (var line in name.Lines)
            {
                var width = measure.MeasureWidth(name.Font, name.ShownSize, line);
                Assert.True(width + 4 <= cell.Width, $"\"{line}\" is {width:0} wide in a cell {cell.Width:0} wide");
            }
        }
    }

    private static Rect Bounds(SceneObject? obj) => obj!.GetComponent<UiRect>()!.ScreenBounds;

    private static DossierInterest Interest(Desk desk, Npc npc) => Interests(desk, npc, 1)[0];

    /// <summary>Interests of the tenant matched in its dossier, as findings of the items its interests list.</summary>
    private static List<DossierInterest> Interests(Desk desk, Npc npc, int count)
    {
        var dossier = desk.Dossier(npc);
        foreach (var interest in npc.Data!.Interests)
        {
            foreach (var item in interest.InventoryItems)
            {
                // The count is tested before each item, so the search stops adding once enough are
                // matched. Interests already in the dossier count too, and the result may hold
                // more than were asked for.
                if (dossier.interests.Count < count)
                {
                    dossier.CheckInterests(item);
                }
            }
        }

        // A tenant with too few interests fails here with a clear message, not later in the
        // calling test.
        Assert.True(dossier.interests.Count >= count, $"{npc.GetName()} has {dossier.interests.Count} interests to find");
        // The caller gets a new list and can go on walking it while the dossier's own list
        // changes.
        return [.. dossier.interests];
    }
}
