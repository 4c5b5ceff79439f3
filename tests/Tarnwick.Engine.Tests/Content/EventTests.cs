/*
 * Runs the events authored in the board fixture and reads their effects off two boxes and a lamp.
 * The scene is loaded through the world, then a clicker's events are invoked by hand, so each
 * change seen comes from an authored call or from a listener the test added.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests.Content.Kit;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Content;

public sealed class EventTests
{
    [Fact]
    public void Authored_calls_run_on_their_targets_in_order_with_converted_arguments()
    {
        var content = Fixture.Load("events");
        Assert.Empty(Fixture.Mistakes(content));
        using var game = new TestWorld();
        game.World.SceneSource = content;
        var board = game.World.LoadSceneNow("board")!.Roots[0];
        var near = board.Find("box")!.GetComponent<Box>()!;
        var far = board.Find("other/box")!.GetComponent<Box>()!;
        var clicker = board.Find("switch")!.GetComponent<Clicker>()!;
        var lamp = board.Find("lamp")!;

        clicker.OnClick.Invoke();
        // Kick accounts for 100 of the 101, which shows that a static method can be called with a
        // box as its argument. The comma in the text must not split the argument.
        Assert.Equal((101, 3, "hello, there 2.5", false), (near.Opened, far.Opened, far.Said, lamp.ActiveSelf));

        clicker.OnValue.Invoke(4.5f);
        // The invoked 4.5 reaches near, while far gets 7, a value the event never passed and so
        // one fixed in the content.
        Assert.Equal((4.5f, 7f), (near.Value, far.Min));

        clicker.OnToggle.Invoke(true);
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void Listeners_added_by_code_run_after_the_authored_calls()
    {
        var content = Fixture.Load("events");
        using var game = new TestWorld();
        game.World.SceneSource = content;
        var board = game.World.LoadSceneNow("board")!.Roots[0];
        var near = board.Find("box")!.GetComponent<Box>()!;
        // Starts at -1, so a listener that never ran differs from one that ran before the authored
        // calls and saw 0.
        var seen = -1;
        board.Find("switch")!.GetComponent<Clicker>()!.OnClick.AddListener(() => seen = near.Opened);

        board.Find("switch")!.GetComponent<Clicker>()!.OnClick.Invoke();

        Assert.Equal(101, seen);
    }
}
