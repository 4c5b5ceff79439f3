/*
 * Checks which objects a screen point hits, in what order, and how presses and group settings act
 * on them. Each test builds its own UiFixture, places boxes by lower left corner and size, and
 * lays them out before it asks for hits, since a hit depends on where a box ended up. Names
 * reduces the hits to object names in the order found, so one comparison covers both filtering and
 * sorting. SceneRays stands for the world behind the interface.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Xunit;

namespace Tarnwick.Engine.Tests.UI;

public sealed class RaycastTests
{
    /// <summary>
    /// Answers with the same hits wherever the ray points, so any sorting or filtering seen in a
    /// test was done by the event system.
    /// </summary>
    private sealed class SceneRays(List<PointerHit> hits) : IPointerRaycaster
    {
        public void Raycast(Vector2 screenPosition, List<PointerHit> results) => results.AddRange(hits);
    }

    [Fact]
    public void Hits_come_front_first_by_canvas_order_then_later_siblings_and_children_before_what_they_cover()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("panel", 100, 100, 300, 300);
        ui.Box("row", 0, 0, 300, 100, panel.Object);
        ui.Box("over", 50, 50, 200, 200);
        var popup = new SceneObject(ui.World, "popup");
        popup.SetParent(ui.Canvas.Object);
        popup.AddComponent<UiRect>().Stretch();
        popup.AddComponent(new Canvas { SortOrder = 10 });
        ui.Box("menu", 120, 120, 50, 50, popup);
        ui.Layout();

        // The popup's SortOrder of 10 puts menu first, over beats panel as the later sibling, and
        // row precedes the parent it lies on.
        Assert.Equal(["menu", "over", "row", "panel"], Names(ui, 150, 150));
        Assert.Equal(["row", "panel"], Names(ui, 350, 150));
    }

    [Fact]
    public void A_mask_cuts_off_what_lies_outside_it_and_a_group_that_lets_rays_through_uncovers_what_is_behind()
    {
        using var ui = new UiFixture();
        var back = ui.Box("back", 0, 0, 800, 600);
        var view = ui.Box("view", 100, 100, 200, 100);
        ui.Add(view, new UiMask());
        ui.Box("item", 150, 50, 100, 100, view.Object);
        ui.Layout();

        // The item spans (250, 150) to (350, 250) while the view ends at y 200, so the mask leaves
        // it hit at y 160 but not at y 240.
        Assert.Equal(["item", "view", "back"], Names(ui, 260, 160));
        Assert.Equal(["back"], Names(ui, 260, 240));

        var group = ui.Add(view, new CanvasGroup { BlocksRaycasts = false });
        Assert.Equal(["back"], Names(ui, 260, 160));

        group.BlocksRaycasts = true;
        back.Object.GetComponent<UiRectangle>()!.RaycastTarget = false;
        // Layer 2 takes out the view itself but not its child, which keeps its own layer.
        view.Object.Layer = 2;
        Assert.Equal(["item"], Names(ui, 260, 160));
    }

    [Fact]
    public void Scene_hits_follow_the_interface_nearest_first_and_the_press_records_where_the_ray_hit()
    {
        using var ui = new UiFixture();
        ui.Box("hud", 0, 500, 800, 100);
        var far = new SceneObject(ui.World, "wall");
        var near = new SceneObject(ui.World, "door");
        var hidden = new SceneObject(ui.World, "trigger") { Layer = 2 };
        foreach (var obj in new[] { far, near, hidden })
        {
            ui.Game.Scene.Add(obj);
        }

        var journal = near.AddComponent<Journal>();
        // Given out of order on purpose, at distances 9, 1 and 4: the nearest is on layer 2 and
        // drops out, which leaves door before wall.
        ui.Events.AddRaycaster(new SceneRays([new(far, 9, new Vector3(1, 2, 9)), new(hidden, 1, default), new(near, 4, new Vector3(1, 2, 4))]));
        ui.Layout();

        var hits = new List<PointerHit>();
        ui.Events.RaycastAll(new Vector2(400, 550), hits);
        Assert.Equal(["hud", "door", "wall"], hits.Select(h => h.Object.Name));
        Assert.True(hits[0].IsUi);
        Assert.False(hits[1].IsUi);

        // The hud starts at y 500, so a press at 300 reaches the scene, and a move of 2 is small
        // enough to remain a click.
        ui.Down(400, 300).Move(402, 300).Up(402, 300);
        ui.Frame();
        Assert.Contains("j.click1", journal.Entries);
        Assert.Equal(new Vector3(1, 2, 4), journal.Last!.PressWorldPosition);
        Assert.False(ui.Events.IsPointerOverUi);
        Assert.Equal(near, ui.Events.HoveredObject);
    }

    [Fact]
    public void A_group_that_is_not_interactable_disables_the_controls_below_it()
    {
        using var ui = new UiFixture();
        var window = ui.Rect("window", 0, 0, 400, 400);
        var button = ui.Add(ui.Box("ok", 100, 100, 100, 50, window.Object), new Button());
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var group = ui.Add(window, new CanvasGroup { Interactable = false });

        ui.Click(150, 120);
        Assert.Equal(0, clicks);
        Assert.Equal(SelectableState.Disabled, button.State);

        group.Interactable = true;
        ui.Click(150, 120);
        Assert.Equal(1, clicks);
    }

    private static List<string> Names(UiFixture ui, float x, float y)
    {
        var hits = new List<PointerHit>();
        ui.Events.RaycastAll(new Vector2(x, y), hits);
        return hits.Select(h => h.Object.Name).ToList();
    }
}
