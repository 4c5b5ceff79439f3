using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Quests;
using Xunit;
using static Tarnwick.Game.Tests.Interface.Notebook.NotebookScene;

namespace Tarnwick.Game.Tests.Interface.Notebook;

/// <summary>The quest log's panel below the street, and what its entries say.</summary>
public sealed class QuestLogPanelTests
{
    private static NotebookScene Errands(int count)
    {
        var lines = new Line[count];
        for (var i = 0; i < count; i++)
        {
            lines[i] = MakeLine($"line{i}", new QuestPlan($"q{i}", [$"s{i}"]));
        }

        return new NotebookScene(lines);
    }

    // The street's line at a world height, seen by the scene's camera ten units off.
    private static SceneObject Ground(NotebookScene scene, float y)
    {
        scene.Hud.Camera.Object.LocalPosition = new Vector3(0, 0, -10);
        var ground = scene.World.CreateObject("kerb", scene.Hud.Scene);
        ground.LocalPosition = new Vector3(-3, y, 0);
        scene.Log.GetComponent<LogPlacement>()!.Ground = ground;
        scene.Frames(3);
        return ground;
    }

    private static Rect Bounds(NotebookScene scene, string path) => scene.Log.Object.Find(path)!.GetComponent<UiRect>()!.ScreenBounds;

    // Screen y grows upwards: the panel's top stays under the line, its bottom on the screen, and it shows whole
    // entries only, as many as there are when they fit. Far down the screen it still shows two.
    [Theory]
    [InlineData(1, 1f, 1)]
    [InlineData(3, 1f, 3)]
    [InlineData(8, -1f, 4)]
    [InlineData(8, 1f, 8)]
    [InlineData(8, -3.5f, 2)]
    public void The_panel_hangs_below_the_street_and_holds_whole_entries(int count, float groundY, int rows)
    {
        using var scene = Errands(count);
        var ground = Ground(scene, groundY);
        var line = scene.Hud.Camera.WorldToScreen(ground.Position).Y;
        var placement = scene.Log.GetComponent<LogPlacement>()!;

        Assert.Equal(rows, placement.Rows);
        var panel = Bounds(scene, "backdrop");
        var view = Bounds(scene, "view");
        Assert.True(panel.Y >= 0, "the panel stays on the screen");
        Assert.Equal(rows * 48 - 4, view.Height * 720 / scene.Hud.Canvas.Area.ScreenBounds.Height, 1f);
        if (rows > 2 || count <= 2)
        {
            Assert.True(panel.YMax <= line, $"the panel's top {panel.YMax} keeps below the street's line {line}");
        }

        // More entries than rows: the arrow beside the heading says more lie below.
        scene.Frames(2);
        Assert.Equal(count > rows, scene.Log.Object.Find("more_below")!.ActiveSelf);
    }

    [Fact]
    public void Without_errands_the_panel_and_its_heading_go()
    {
        using var scene = Errands(1);
        Ground(scene, 1);
        Assert.True(scene.Log.Object.Find("backdrop")!.ActiveSelf);

        scene.Complete("s0").Seconds(4);

        Assert.Empty(scene.Entries());
        Assert.False(scene.Log.Object.Find("backdrop")!.ActiveSelf);
    }

    // The line under the header is the first step not yet met, in its current words; the header has the card alone,
    // and may wrap, when the errand lists no step.
    [Fact]
    public void An_entry_shows_the_step_left_to_take_and_moves_on_as_steps_are_met()
    {
        using var scene = new NotebookScene(
            MakeLine("one", new QuestPlan("a", ["find", "tell"])),
            MakeLine("two", new QuestPlan("b", ["quiet"], ShowConditions: false)));
        scene.Steps["find"].Line = "Evidence: 1 of 3";
        scene.Steps["tell"].Line = "Tell Pim";
        scene.Steps["find"].DescriptionChanged();
        scene.Steps["tell"].DescriptionChanged();
        scene.Frames(1);
        var entry = scene.Entries().Find(e => e.Quests[0] == scene.Quests["a"])!;
        var quiet = scene.Entries().Find(e => e.Quests[0] == scene.Quests["b"])!;

        Assert.Equal("Evidence: 1 of 3", entry.m_Step!.Text);
        Assert.True(entry.m_Step.Object.ActiveSelf);
        Assert.False(entry.m_Header!.Wrap);

        scene.Steps["find"].Line = "Evidence: 2 of 3";
        scene.Steps["find"].DescriptionChanged();
        Assert.Equal("Evidence: 2 of 3", entry.m_Step.Text);

        scene.World.MakeCurrent();
        scene.Steps["find"].OnComplete();
        scene.Frames(1);
        Assert.Equal("Tell Pim", entry.m_Step.Text);

        Assert.False(quiet.m_Step!.Object.ActiveSelf);
        Assert.True(quiet.m_Header!.Wrap);
    }

    // A countdown's tag takes its corner: the header and the step make room for it, and no more than once.
    [Fact]
    public void The_hours_tag_keeps_its_corner_free_of_the_texts()
    {
        using var scene = new NotebookScene(
            MakeLine("one", new QuestPlan("a", ["a_done"], Timer: 7200)),
            MakeLine("two", new QuestPlan("b", ["b_done"])));
        scene.Frames(30);
        var timed = scene.Entries().Find(e => e.Quests[0] == scene.Quests["a"])!;
        var plain = scene.Entries().Find(e => e.Quests[0] == scene.Quests["b"])!;

        var tag = timed.m_TimeBubble!.GetComponent<UiRect>()!.ScreenBounds;
        Assert.True(timed.m_TimeBubble.ActiveInHierarchy);
        Assert.True(timed.m_Header!.Object.GetComponent<UiRect>()!.ScreenBounds.XMax <= tag.X);
        Assert.True(timed.m_Step!.Object.GetComponent<UiRect>()!.ScreenBounds.XMax <= tag.X);
        var header = timed.m_Header.Object.GetComponent<UiRect>()!.ScreenBounds;
        var plainHeader = plain.m_Header!.Object.GetComponent<UiRect>()!.ScreenBounds;
        Assert.Equal(plainHeader.X, header.X, 0.5f);
        Assert.Equal(plainHeader.Width - (44 * tag.Height / 18), header.Width, 0.5f);
    }
}
