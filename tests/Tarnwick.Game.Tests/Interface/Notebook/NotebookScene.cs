using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.StateMachines;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Quests;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Conditions;
using Tarnwick.Game.Tests.Hud;

namespace Tarnwick.Game.Tests.Interface.Notebook;

/// <summary>
/// The head-up display of a bare game scene, with its notebook and quest log, the bills, and a quest manager whose
/// lines the test writes: each line a machine of quests that run one after another, each quest completed by its
/// step conditions.
/// </summary>
internal sealed class NotebookScene : IDisposable
{
    public NotebookScene(params Line[] lines)
        : this(false, lines)
    {
    }

    /// <summary>With <paramref name="paused"/> the game clock stands still from the first frame.</summary>
    public NotebookScene(bool paused, params Line[] lines)
    {
        Hud = new HudScene(before: scene =>
        {
            if (paused)
            {
                scene.Time.Pause(true);
            }

            var managers = scene.World.FindByName("managers")!;
            Bills = managers.AddComponent<BillChecker>();
            var quests = scene.World.CreateObject("quests", scene.Scene);
            foreach (var line in lines)
            {
                AddLine(scene.World, quests, line);
            }

            Manager = quests.AddComponent<QuestManager>();
        });
        Book = Hud.World.FindObjectOfType<Book>()!;
        Log = Hud.World.FindObjectOfType<Log>()!;
        Hud.Frames(2);
    }

    public HudScene Hud { get; }

    public World World => Hud.World;

    public Book Book { get; }

    public Log Log { get; }

    public BillChecker Bills { get; private set; } = null!;

    public QuestManager Manager { get; private set; } = null!;

    public Dictionary<string, Quest> Quests { get; } = new();

    public Dictionary<string, StepCondition> Steps { get; } = new();

    public Dictionary<string, TimedOutCondition> Timers { get; } = new();

    /// <summary>The notebook's cards of the running (true) or finished list, live ones only, in order.</summary>
    public List<QuestView> Cards(bool running)
    {
        var list = running ? Book.m_ActiveQuestsList! : Book.m_InactiveQuestsList!;
        var cards = new List<QuestView>();
        foreach (var child in list.Object.Children)
        {
            if (child.IsAlive && child.GetComponent<QuestView>() is { IsAlive: true } card)
            {
                cards.Add(card);
            }
        }

        return cards;
    }

    public List<QuestViewLog> Entries()
    {
        var entries = new List<QuestViewLog>();
        foreach (var child in Log.ActiveQuestsList!.Object.Children)
        {
            if (child.IsAlive && child.GetComponent<QuestViewLog>() is { IsAlive: true } entry)
            {
                entries.Add(entry);
            }
        }

        return entries;
    }

    /// <summary>Completes a step condition, and lets its quest finish and its machine move on.</summary>
    public NotebookScene Complete(string step)
    {
        World.MakeCurrent();
        Steps[step].OnComplete();
        Hud.Frames(3);
        return this;
    }

    public NotebookScene Frames(int count = 1)
    {
        Hud.Frames(count);
        return this;
    }

    public NotebookScene Seconds(float seconds)
    {
        Hud.Seconds(seconds);
        return this;
    }

    /// <summary>The selected page of the notebook's five, by its tab's name.</summary>
    public string SelectedPage()
    {
        foreach (var tab in Book.m_ButtonsGroup!.GetComponentsInChildren<TabPage>(includeInactive: true))
        {
            if (tab.Selected)
            {
                return tab.Object.Name;
            }
        }

        return "";
    }

    /// <summary>Opens the notebook by its button and lets it slide in.</summary>
    public NotebookScene Open()
    {
        Hud.Click("notebook/button");
        return Seconds(0.6f);
    }

    public static Line MakeLine(string name, params QuestPlan[] quests) => new(name, quests);

    public void Dispose() => Hud.Dispose();

    private void AddLine(World world, SceneObject parent, Line line)
    {
        var machineObject = world.CreateObject(line.Name, parent.Scene!);
        machineObject.SetParent(parent);
        var states = new List<MachineState>();
        foreach (var plan in line.Quests)
        {
            var completion = new QuestCompletion { Show = plan.ShowConditions };
            foreach (var stepName in plan.Steps)
            {
                var step = new StepCondition { Description = "$3326" };
                Steps[stepName] = step;
                completion.CompleteConditions.Add(step);
            }

            // A timer apart is a completion of its own, so that the steps finish the quest while the time runs.
            var timed = plan.TimerApart ? new QuestCompletion { Show = false } : completion;
            if (plan.Timer > 0)
            {
                var timer = new TimedOutCondition { m_Time = new Tarnwick.Game.Core.Time.GameTime { seconds = plan.Timer } };
                Timers[plan.Name] = timer;
                timed.CompleteConditions.Add(timer);
            }

            var obj = world.CreateObject(plan.Name, parent.Scene!);
            obj.SetParent(machineObject);
            var quest = (Quest)obj.AddComponent(new Quest
            {
                Header = plan.Header,
                GroupId = plan.Group,
                ShowInBook = plan.InBook,
                ShowInLog = plan.InLog,
                MoneyReward = plan.Money,
                StateReward = plan.State,
                Completions = timed == completion ? [completion] : [completion, timed],
            });
            Quests[plan.Name] = quest;
            states.Add(quest);
        }

        var end = world.CreateObject("end", parent.Scene!);
        end.SetParent(machineObject);
        states.Add((MachineState)end.AddComponent(new AutoFinish()));
        var transitions = new List<MachineTransition>();
        for (var i = 0; i + 1 < states.Count; i++)
        {
            transitions.Add(new MachineTransition { From = states[i], Event = QuestCompletion.FinishedEvent(1), To = states[i + 1] });

            // A timer apart that runs out ends its quest by the second completion, on to the same next state.
            if (line.Quests[i].TimerApart)
            {
                transitions.Add(new MachineTransition { From = states[i], Event = QuestCompletion.FinishedEvent(2), To = states[i + 1] });
            }
        }

        machineObject.AddComponent(new StateMachine { Initial = states[0], Transitions = transitions });
    }

    /// <summary>A quest of a line: its steps (condition names), its group and where it shows.</summary>
    internal sealed record QuestPlan(string Name, string[] Steps, string Group = "", string Header = "$3304", bool InBook = true, bool InLog = true, int Money = 0, int State = 0, bool ShowConditions = true, int Timer = 0, bool TimerApart = false);

    internal sealed record Line(string Name, QuestPlan[] Quests);
}
