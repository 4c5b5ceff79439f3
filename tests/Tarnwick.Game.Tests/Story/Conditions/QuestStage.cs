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

    private readonly TestWorld m_Game;

    /// <summary>
    /// Builds the quest in the world and runs frames: the first starts and activates it, each further one is a frame
    /// step of the running quest.
    /// </summary>
    public QuestStage(TestWorld game, QuestCondition[] conditions, QuestAction[]? activate = null, int frames = 2)
    {
        m_Game = game;
        var root = game.Object("quests");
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
        m_Game.Frames(count, Frame);
        return this;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(parent.World, name);
        child.SetParent(parent);
        return child;
    }
}
