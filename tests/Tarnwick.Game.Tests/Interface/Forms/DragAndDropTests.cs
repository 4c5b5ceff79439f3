/*
 * Checks drag and drop between a source view and a target area, with strings as the dragged
 * elements. WordTarget and WordSource write down the calls they receive, and the tests compare
 * those records after pushing mouse events into a WindowScene and running frames. Some tests call
 * Drop or set draggingItem themselves, to try the target without a source; the others press, drag
 * and release over the whole path.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Forms;

/// <summary>
/// The dragged item and the ghosts are held in static members of the generic classes, shared by all
/// string sources and targets, so a test can see what an earlier one left there.
/// </summary>
public sealed class DragAndDropTests
{
    /// <summary>A target that takes words other than "no", and writes down what it was told.</summary>
    private sealed class WordTarget : DropHandler<string>
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Null passes this check, so when a null drop is refused below, the refusal comes from the
        /// base class.
        /// </summary>
        public override bool CanDrop(string item) => item != "no";

        public override void OnDrop(string item) => Calls.Add("drop " + item);

        public override void OnDragEnter() => Calls.Add("enter");

        public override void OnDragExit() => Calls.Add("exit");
    }

    /// <summary>
    /// Records the elements that a target took; a refused or missed drop must leave the list empty.
    /// </summary>
    private sealed class WordSource : DropSource<string>
    {
        public List<string> Dropped { get; } = new();

        protected override void OnDropped(string element, DropHandler<string> target) => Dropped.Add(element);
    }

    /// <summary>
    /// Both anchors are zero, so the box runs from at to at plus size in canvas units.
    /// </summary>
    private static SceneObject Box(WindowScene scene, string name, Vector2 at, Vector2 size)
    {
        var obj = new SceneObject(scene.World, name);
        obj.SetParent(scene.Canvas.Object);
        obj.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, at, size);
        return obj;
    }

    /// <summary>
    /// Covers 600 to 800 across and 300 to 500 up, which puts (700, 400) at its centre; the
    /// collider is the area's own rect.
    /// </summary>
    private static WordTarget Target(WindowScene scene)
    {
        var area = Box(scene, "target", new Vector2(600, 300), new Vector2(200, 200));
        return (WordTarget)area.AddComponent(new WordTarget { m_Collider = area.GetComponent<UiRect>() });
    }

    /// <summary>
    /// Covers 100 to 160 across and 300 to 360 up; DragTo presses at its centre, (130, 330), so the
    /// two must be moved together.
    /// </summary>
    private static WordSource Source(WindowScene scene, string word)
    {
        var obj = Box(scene, "source", new Vector2(100, 300), new Vector2(60, 60));
        var image = obj.AddComponent<UiImage>();
        var source = (WordSource)obj.AddComponent(new WordSource { m_Image = image, item = word });
        scene.Frames(1);
        return source;
    }

    private static void Move(WindowScene scene, Vector2 to) => scene.Input.Push(InputEvent.MouseMove(to));

    /// <summary>Presses on the source, drags to <paramref name="to"/> in a few steps and leaves the button held.</summary>
    private static void DragTo(WindowScene scene, Vector2 to)
    {
        var from = new Vector2(130, 330);
        Move(scene, from);
        scene.Frames(1);
        scene.Input.Push(InputEvent.MouseDown(MouseButton.Left, from));
        scene.Frames(1);
        // Each step gets a frame of its own. Towards (700, 400) the pointer passes x 272.5, 415
        // and 557.5 before 700, so only the last step is inside the target.
        for (var i = 1; i <= 4; i++)
        {
            Move(scene, Vector2.Lerp(from, to, i / 4f));
            scene.Frames(1);
        }
    }

    /// <summary>
    /// Drop is called with no pointer over the target, so no enter comes first, yet the exit is
    /// still told after a refusal.
    /// </summary>
    [Theory]
    [InlineData("word", true, "drop word,exit")]
    [InlineData("no", false, "exit")]
    [InlineData(null, false, "exit")]
    public void A_drop_is_taken_only_when_the_target_accepts_it_and_always_ends_the_hover(string? word, bool taken, string calls)
    {
        using var scene = new WindowScene();
        var target = Target(scene);

        Assert.Equal(taken, target.Drop(word));
        Assert.Equal(calls, string.Join(",", target.Calls));
    }

    [Theory]
    [InlineData("word", "enter,exit")]
    [InlineData("no", "")]
    [InlineData(null, "")]
    public void Hovering_calls_enter_once_and_exit_once_and_only_for_an_acceptable_element(string? dragged, string calls)
    {
        using var scene = new WindowScene();
        var target = Target(scene);
        // Set by hand in place of a source, before the pointer reaches the target.
        DropHandler<string>.draggingItem = dragged;

        Move(scene, new Vector2(700, 400));
        scene.Frames(5);
        // The overlap is noted even for a refused or missing element; only the enter and exit
        // calls depend on acceptance.
        Assert.True(target.m_OverlapMouse);
        // Still inside the target, so this move must not bring a second enter.
        Move(scene, new Vector2(710, 410));
        scene.Frames(3);
        Move(scene, new Vector2(100, 100));
        scene.Frames(2);

        Assert.False(target.m_OverlapMouse);
        Assert.Equal(calls, string.Join(",", target.Calls));
    }

    [Fact]
    public void Dragging_a_view_shows_a_ghost_under_the_pointer_and_releasing_over_a_target_drops_its_element()
    {
        using var scene = new WindowScene();
        var target = Target(scene);
        var source = Source(scene, "letter");

        DragTo(scene, new Vector2(700, 400));

        Assert.Equal("letter", DropHandler<string>.draggingItem);
        var ghost = Assert.Single(DraggableDossierView<string>.draggedObjects);
        // The ghost lies under the pointer, so its image must not catch the pointer's hits itself.
        Assert.False(ghost.GetComponent<UiImage>()!.RaycastTarget);
        // Brings the layout up to date before the ghost's bounds are read.
        scene.Canvas.RefreshLayout();
        Assert.True(ghost.GetComponent<UiRect>()!.ScreenBounds.Contains(new Vector2(700, 400)));
        Assert.Equal("enter", string.Join(",", target.Calls));

        scene.Input.Push(InputEvent.MouseUp(MouseButton.Left, new Vector2(700, 400)));
        scene.Frames(2);

        Assert.Equal(["letter"], source.Dropped);
        Assert.Equal("enter,drop letter,exit", string.Join(",", target.Calls));
        Assert.Null(DropHandler<string>.draggingItem);
        Assert.Empty(DraggableDossierView<string>.draggedObjects);
        Assert.False(ghost.IsAlive);
    }

    [Fact]
    public void Releasing_a_refused_element_or_away_from_any_target_drops_nothing()
    {
        using var scene = new WindowScene();
        var target = Target(scene);
        var source = Source(scene, "no");
        DragTo(scene, new Vector2(700, 400));
        scene.Input.Push(InputEvent.MouseUp(MouseButton.Left, new Vector2(700, 400)));
        scene.Frames(2);

        // The second drag carries an acceptable word but ends at (400, 100), left of and below the
        // target, so here the place is what prevents the drop.
        source.item = "word";
        DragTo(scene, new Vector2(400, 100));
        scene.Input.Push(InputEvent.MouseUp(MouseButton.Left, new Vector2(400, 100)));
        scene.Frames(2);

        Assert.Empty(source.Dropped);
        Assert.DoesNotContain(target.Calls, c => c.StartsWith("drop", StringComparison.Ordinal));
        Assert.Empty(DraggableDossierView<string>.draggedObjects);
    }

    [Fact]
    public void Disabling_the_view_mid_drag_removes_its_ghost()
    {
        using var scene = new WindowScene();
        Target(scene);
        var source = Source(scene, "letter");
        // Stops short of the target's left edge at 600 with the button held, so no release can be
        // what removes the ghost.
        DragTo(scene, new Vector2(400, 400));
        var ghost = Assert.Single(DraggableDossierView<string>.draggedObjects);

        source.Object.SetActive(false);
        scene.Frames(1);

        Assert.False(ghost.IsAlive);
        Assert.Empty(DraggableDossierView<string>.draggedObjects);
    }
}
