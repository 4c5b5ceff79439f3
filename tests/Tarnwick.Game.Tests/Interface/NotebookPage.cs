/*
 * Builds a small notebook window in a test scene and hands its parts back as a record. Build makes
 * the card first, then the tab strip and the content pages, and the tabs last, because each tab is
 * given a page that must already exist. Rect is the shared first step for the plain objects: it
 * sets the parent and adds the UiRect that Place and Stretch then work on.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Tests.Interface;

/// <summary>A leather card with three tabs of the kit and a list of rows on the bills page, for the controls' tests.</summary>
internal sealed record NotebookPage(SceneObject Card, TabPage ErrandsTab, TabPage DecreesTab, TabPage BillsTab, ListView Rows)
{
    public static NotebookPage Build(WindowScene scene)
    {
        var world = scene.World;
        var card = Rect(world, "notebook", scene.Canvas.Object);
        card.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(760, 540));
        card.AddComponent(new UiImage { Picture = scene.Content.Asset<Picture>("ui/window"), Mode = ImageMode.Sliced, SliceScale = 0.8f });

        var tabs = Rect(world, "tabs", card);
        tabs.GetComponent<UiRect>()!.Place(new Vector2(0, 1), new Vector2(0, 0), new Vector2(48, -6), new Vector2(600, 44));
        tabs.AddComponent(new HorizontalLayout { Spacing = 8, ControlChildWidth = false, ControlChildHeight = false, ExpandChildHeight = false });

        var errands = Page(world, card, "errands");
        var decrees = Page(world, card, "decrees");
        var bills = Page(world, card, "bills");
        var rows = Rect(world, "rows", bills);
        rows.GetComponent<UiRect>()!.Stretch(0, 0, 0, 0);
        rows.AddComponent(new VerticalLayout { Spacing = 10, ControlChildHeight = true });
        var list = (ListView)rows.AddComponent(new ListView { ItemPrefab = world.TemplateObject(scene.Content.Template("list_row")!) });

        // Arguments are evaluated from left to right, so the tabs enter the strip as errands,
        // decrees, bills. The tab tests expect deselection in that order, and expect bills to be
        // the tab selected at the start.
        return new NotebookPage(card, Tab(scene, tabs, "ERRANDS", errands), Tab(scene, tabs, "DECREES", decrees), Tab(scene, tabs, "BILLS", bills, selected: true), list);
    }

    private static SceneObject Rect(World world, string name, SceneObject parent)
    {
        var obj = new SceneObject(world, name);
        obj.SetParent(parent);
        obj.AddComponent<UiRect>();
        return obj;
    }

    private static SceneObject Page(World world, SceneObject card, string name)
    {
        var page = Rect(world, name, card);
        // The pages all get the same insets and so cover the same area of the card; which one is
        // seen depends on the selected tab.
        page.GetComponent<UiRect>()!.Stretch(64, 60, 64, 70);
        return page;
    }

    private static TabPage Tab(WindowScene scene, SceneObject tabs, string label, SceneObject content, bool selected = false)
    {
        var copy = scene.Content.Template("tab_page")!.Copy(tabs);
        // Listeners in the tab tests record this lower-case name, as in "+decrees".
        copy.Name = label.ToLowerInvariant();
        // Inactive texts are included because a tab switches parts of itself off with its
        // selection, and a label on a hidden part needs its caption too.
        foreach (var text in copy.GetComponentsInChildren<UiText>(includeInactive: true))
        {
            if (text.Object.Name == "label")
            {
                text.Text = label;
            }
        }

        var tab = copy.GetComponent<TabPage>()!;
        // The content is assigned before the selection is set, so that the page can follow the
        // tab's state from the start.
        tab.Content = content;
        tab.SetSelected(selected);
        return tab;
    }
}
