/*
 * Checks how a StateMachine moves between states in answer to events. Quest builds a small machine
 * whose Recorder states write enter, step and exit lines into m_Lines, and a listener adds a "now"
 * line when the current state changes, so one list shows how the two interleave. The tests send
 * events or switch states on by hand and compare the list, the current state and the Enabled
 * flags. The last one puts the quest machine inside another as one of its states.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.StateMachines;

public sealed class StateMachineTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts out empty.
    /// </summary>
    private readonly List<string> m_Lines = new();

    // A quest line: intro, then meet, then done; "abort" leads from anywhere to done. It is built switched off and then
    // switched on, as a loaded scene is, so the machine wakes before its states.
    private (StateMachine Machine, Recorder Intro, Recorder Meet, Recorder Done) Quest(TestWorld game, SceneObject? parent = null)
    {
        // With a parent given, the machine hangs below it and sleeps until that parent is active,
        // even after the SetActive(true) at the end.
        var root = parent is null ? game.Object("quest") : Child(parent, "quest");
        root.SetActive(false);
        var intro = State(root, "intro");
        var meet = State(root, "meet");
        var done = State(root, "done");
        // Initial is not set, and the machine then begins at intro, its first state. The
        // transition without a From is the one that applies in any state.
        var machine = (StateMachine)root.AddComponent(new StateMachine
        {
            Transitions =
            [
                new() { From = intro, Event = "FINISHED1", To = meet },
                new() { From = meet, Event = "FINISHED1", To = done },
                new() { From = meet, Event = "again", To = meet },
                new() { Event = "abort", To = done },
            ],
        });
        // Added before activation, yet the first entry into intro on waking gives no "now intro"
        // line. That line does appear when an outer machine enters this one.
        machine.OnStateChanged.AddListener(s => m_Lines.Add($"now {s?.Name ?? "none"}"));
        root.SetActive(true);
        return (machine, intro, meet, done);
    }

    /// <summary>
    /// Hands the shared list to the recorder, so lines from different states fall into one
    /// sequence.
    /// </summary>
    private Recorder State(SceneObject parent, string name) => (Recorder)Child(parent, name).AddComponent(new Recorder { Lines = m_Lines });

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.SetParent(parent);
        return child;
    }

    [Fact]
    public void Events_move_the_machine_leaving_one_state_before_entering_the_next()
    {
        using var game = new TestWorld();
        var (machine, intro, meet, done) = Quest(game);
        Assert.Same(intro, machine.Current);
        Assert.Equal([true, false, false], [intro.Enabled, meet.Enabled, done.Enabled]);

        Assert.True(machine.SendEvent("FINISHED1"));
        // A transition from a state to itself is a real change: meet is left and entered again,
        // and the listener is told.
        Assert.True(machine.SendEvent("again"));
        Assert.True(machine.SendEvent("abort"));
        Assert.Equal(["intro.enter", "intro.exit", "meet.enter", "now meet", "meet.exit", "meet.enter", "now meet", "meet.exit", "done.enter", "now done"], m_Lines);
        Assert.Equal([false, false, true], [intro.Enabled, meet.Enabled, done.Enabled]);
        Assert.Equal("quest/done", done.FullName);
    }

    [Fact]
    public void An_unknown_event_is_logged_and_a_known_one_without_a_way_from_here_does_nothing()
    {
        using var game = new TestWorld();
        var (machine, intro, _, _) = Quest(game);
        Assert.False(machine.SendEvent("FINISHED2"));
        // "again" is known but leads on from meet alone, so in intro it is refused without a
        // warning.
        Assert.False(machine.SendEvent("again"));
        // Sending by id also returns false for an unknown event but logs nothing, which is why one
        // warning is expected and not two.
        Assert.False(machine.SendEvent(machine.EventId("FINISHED2")));
        Assert.Same(intro, machine.Current);
        Assert.Equal(["quest: no transition of the state machine takes the event 'FINISHED2'"], game.Log.Messages(Diagnostics.LogLevel.Warning));

        Assert.True(machine.SendEvent(machine.EventId("FINISHED1")));
        Assert.Equal("meet", machine.Current!.Name);
    }

    [Fact]
    public void Only_the_current_state_steps()
    {
        using var game = new TestWorld();
        var (machine, intro, meet, _) = Quest(game);
        intro.LogSteps = meet.LogSteps = true;
        game.Frames(2);
        machine.SendEvent("FINISHED1");
        game.Frames(1);
        Assert.Equal(["intro.enter", "intro.step", "intro.step", "intro.exit", "meet.enter", "now meet", "meet.step"], m_Lines);
        // OwnSteps counts calls to the recorder's own Step, apart from OnStep. Two for intro and
        // one for meet show that the engine does not step the disabled states either.
        Assert.Equal([2, 1], [intro.OwnSteps, meet.OwnSteps]);

        // A stale state cannot move the machine.
        Assert.False(intro.SendToMachine("abort"));
        Assert.Same(meet, machine.Current);
    }

    [Fact]
    public void Enabling_a_state_from_outside_makes_it_current_as_a_load_does()
    {
        using var game = new TestWorld();
        var (machine, intro, meet, _) = Quest(game);
        // No event is sent and no transition is looked up, but the change still leaves intro first
        // and informs the listener.
        meet.Enabled = true;
        Assert.Same(meet, machine.Current);
        Assert.False(intro.Enabled);
        Assert.Equal(["intro.enter", "intro.exit", "meet.enter", "now meet"], m_Lines);

        // Switching off the current state leaves the machine with none, and the listener gets
        // null, which it writes as "now none".
        meet.Enabled = false;
        Assert.Null(machine.Current);
        Assert.Equal("now none", m_Lines[^1]);
    }

    [Fact]
    public void An_event_sent_while_entering_a_state_moves_on_once_the_change_is_complete()
    {
        using var game = new TestWorld();
        var (machine, intro, meet, _) = Quest(game);
        meet.SendOnEnter = "FINISHED1";
        machine.SendEvent("FINISHED1");
        Assert.Equal("done", machine.Current!.Name);
        // "now meet" stands before "meet.exit": the event sent inside OnEnter is held until the
        // listener has heard of the first change, and is acted on before the outer SendEvent
        // returns.
        Assert.Equal(["intro.enter", "intro.exit", "meet.enter", "now meet", "meet.exit", "done.enter", "now done"], m_Lines);
        Assert.False(intro.Enabled || meet.Enabled);
    }

    [Fact]
    public void A_machine_inside_a_machine_runs_while_current_and_starts_over_when_entered_again()
    {
        using var game = new TestWorld();
        var chapter = game.Object("chapter");
        // Keeps the quest asleep while the outer machine is put together, so nothing is entered
        // until the chapter is switched on.
        chapter.SetActive(false);
        var prologue = State(chapter, "prologue");
        var (quest, intro, meet, _) = Quest(game, chapter);
        var outer = (StateMachine)chapter.AddComponent(new StateMachine
        {
            Initial = prologue,
            Transitions = [new() { From = prologue, Event = "next", To = quest }, new() { From = quest, Event = "back", To = prologue }],
        });
        chapter.SetActive(true);
        Assert.Same(prologue, outer.Current);
        Assert.Null(quest.Current);
        Assert.False(intro.Enabled);
        // The inner machine counts as a state of the outer one, while intro, meet and done belong
        // to the inner one and are not listed.
        Assert.Equal([prologue, quest], outer.States);
        Assert.Equal("chapter/quest/intro", intro.FullName);

        outer.SendEvent("next");
        quest.SendEvent("FINISHED1");
        // Leaving the quest also leaves its current state, so meet exits and the quest has no
        // current state before prologue is entered.
        outer.SendEvent("back");
        Assert.Null(quest.Current);
        Assert.False(meet.Enabled);

        outer.SendEvent("next");
        // The quest had got as far as meet, but it begins again at intro and does not resume.
        Assert.Same(intro, quest.Current);
        // The prologue entries have no "now" line beside them, because the listener is attached to
        // the quest and not to the outer machine.
        Assert.Equal(
            ["prologue.enter", "prologue.exit", "intro.enter", "now intro", "intro.exit", "meet.enter", "now meet", "meet.exit", "now none", "prologue.enter", "prologue.exit", "intro.enter", "now intro"],
            m_Lines);
    }
}
