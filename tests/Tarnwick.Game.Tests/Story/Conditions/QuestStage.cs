using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>
/// One running quest in a world: a quest manager over a machine of one step, whose single completion holds the
/// conditions under test and one that never completes, so the quest keeps running and every condition can be read
/// on its own. Frames are a tenth of a second.
/// </summary>
internal sealed class QuestStage
{
    public const double Frame = 0.1;

    private readonly Action<int> m_Frames;

    /// <summary>
    /// Builds the quest in the world and runs frames: the first starts and activates it, each further one is a frame
    /// step of the running quest.
    /// </summary>
    public QuestStage(TestWorld game, QuestCondition[] conditions, QuestAction[]? activate = null, int frames = 2, Action<SceneObject>? dress = null)
        : this(game.World, game.Scene, count => game.Frames(count, Frame), conditions, activate, frames, dress)
    {
    }

    /// <summary>
    /// The same in a scene of any game, whose frames <paramref name="run"/> runs; <paramref name="dress"/> may add other
    /// lines below the manager's object.
    /// </summary>
    public QuestStage(World world, Scene scene, Action<int> run, QuestCondition[] conditions, QuestAction[]? activate = null, int frames = 2,
        Action<SceneObject>? dress = null)
    {
        m_Frames = run;
        var root = world.CreateObject("quests", scene);
        dress?.Invoke(root);
        var line = Child(root, "line");
        var step = Child(line, "step");
        var all = new List<QuestCondition?>(conditions) { Never };
        Quest = new Quest
        {
            Completions = [new QuestCompletion { CompleteConditions = all }],
            ActivateActions = activate is null ? [] : [.. activate],
        };
        step.AddComponent(Quest);
        var end = Child(line, "AutoFinish");
        var finish = end.AddComponent<AutoFinish>();
        line.AddComponent(new StateMachine
        {
            Initial = Quest,
            Transitions = [new MachineTransition { From = Quest, Event = "FINISHED1", To = finish }],
        });
        Manager = root.AddComponent<QuestManager>();
        Frames(frames);
    }

    /// <summary>The condition that holds the quest open.</summary>
    public DialogueCondition Never { get; } = new() { Id = "never said" };

    public Quest Quest { get; }

    public QuestManager Manager { get; }

    public QuestStage Frames(int count)
    {
        m_Frames(count);
        return this;
    }

    /// <summary>A line of its own below the manager: steps in order, each a quest with one completion, then its end.</summary>
    public static void Line(SceneObject root, string name, params (string Step, QuestCondition Condition)[] steps)
    {
        var line = Child(root, name);
        var states = new List<Quest>();
        foreach (var (step, condition) in steps)
        {
            var quest = new Quest { Completions = [new QuestCompletion { CompleteConditions = [condition] }] };
            Child(line, step).AddComponent(quest);
            states.Add(quest);
        }

        var finish = Child(line, "AutoFinish").AddComponent<AutoFinish>();
        var transitions = new List<MachineTransition>();
        for (var i = 0; i < states.Count; i++)
        {
            transitions.Add(new MachineTransition { From = states[i], Event = "FINISHED1", To = i + 1 < states.Count ? states[i + 1] : finish });
        }

        line.AddComponent(new StateMachine { Initial = states[0], Transitions = transitions });
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.SetParent(parent);
        return child;
    }
}
