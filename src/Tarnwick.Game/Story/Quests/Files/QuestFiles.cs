using Tarnwick.Engine.Content;
using static Tarnwick.Game.Story.Quests.Files.Nodes;

namespace Tarnwick.Game.Story.Quests.Files;

/// <summary>
/// Reads the story lines, one per <c>NAME.quest.yaml</c>: each becomes the template <c>quest_NAME</c>, a quest machine
/// with one state per step and its end, and all of them together the template <c>quests</c>, the quest manager with
/// every line below it, which a game scene uses. The lines in a folder named <c>gloamrest</c> are the Gloamrest chapter's
/// story and go into <c>quests_gloamrest</c> instead, so that neither chapter's house runs the other's story. The form
/// is described in docs/authoring/quests.md.
/// </summary>
[TemplateFiles(".quest.yaml")]
public sealed partial class QuestFiles : ITemplateFiles
{
    /// <summary>The name of the template that holds the quest manager with all the lines.</summary>
    public const string ManagerTemplate = "quests";

    /// <summary>The name of the template that holds the quest manager with the Gloamrest chapter's lines.</summary>
    public const string GloamrestManagerTemplate = "quests_gloamrest";

    private const string GloamrestFolder = "/gloamrest/";

    /// <summary>The state every line ends in.</summary>
    public const string End = "AutoFinish";

    private const string Ending = ".quest.yaml";
    private const string LinePrefix = "quest_";

    private TemplateFilesContext m_Context = null!;
    private QuestWords m_Conditions = null!;
    private QuestWords m_Actions = null!;

    /// <summary>The template of the line written in the file of that name (without its ending).</summary>
    public static string LineTemplate(string line) => LinePrefix + line;

    /// <summary>Whether a template is a story line's own, which the quest manager's template holds a copy of.</summary>
    public static bool IsLineTemplate(string name) => name.StartsWith(LinePrefix, StringComparison.Ordinal);

    public void Translate(TemplateFilesContext context)
    {
        m_Context = context;
        m_Conditions = new QuestWords(context, typeof(QuestCondition), "Condition", QuestVocabulary.Conditions);
        m_Actions = new QuestWords(context, typeof(QuestAction), "Action", QuestVocabulary.Actions);
        var main = new List<(string Path, ContentNode Root)>();
        var gloamrest = new List<(string Path, ContentNode Root)>();
        foreach (var file in context.Files)
        {
            (("/" + file.Path).Contains(GloamrestFolder, StringComparison.Ordinal) ? gloamrest : main).Add(file);
        }

        AddManager(ManagerTemplate, main);
        AddManager(GloamrestManagerTemplate, gloamrest);
    }

    // One quest manager with its lines below it, each line also a template of its own.
    private void AddManager(string template, List<(string Path, ContentNode Root)> files)
    {
        if (files.Count == 0)
        {
            return;
        }

        var manager = new List<ContentEntry>();
        var first = files[0].Root.Mark;
        manager.Add(Entry("UniqueId", "quests", first));
        manager.Add(Entry("QuestManager", Map(first, new List<ContentEntry>())));
        foreach (var (path, root) in files)
        {
            var name = ContentPaths.FileName(path)[..^Ending.Length];
            if (ReadLine(name, root) is { } line)
            {
                m_Context.AddTemplate(LineTemplate(name), path, line);
                manager.Add(Entry("/" + name, Map(root.Mark, Entry("use", LineTemplate(name), root.Mark))));
            }
        }

        m_Context.AddTemplate(template, files[0].Path, Map(first, manager));
    }

    // The line's machine: its settings, its steps in order and the end every line has.
    private ContentMap? ReadLine(string name, ContentNode root)
    {
        if (root is not ContentMap map)
        {
            m_Context.Error(root, $"the story line {name} is a mapping with its steps: steps: {{ first_step: ... }}");
            return null;
        }

        var group = "";
        ContentScalar? start = null;
        ContentMap? steps = null;
        foreach (var entry in map.Entries)
        {
            switch (entry.Name)
            {
                case "group" when entry.Value is ContentScalar scalar:
                    group = scalar.Text;
                    break;
                case "start" when entry.Value is ContentScalar scalar:
                    start = scalar;
                    break;
                case "steps" when entry.Value is ContentMap stepMap:
                    steps = stepMap;
                    break;
                default:
                    m_Context.Error(entry.Key, $"a story line has group:, start: and steps:, not {entry.Name}: {entry.Value.Describe()}");
                    break;
            }
        }

        if (steps is null || steps.Count == 0)
        {
            m_Context.Error(root, $"the story line {name} has no steps:");
            return null;
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var step in steps.Entries)
        {
            if (step.Name is End or "end" || !names.Add(step.Name))
            {
                m_Context.Error(step.Key, $"{step.Name} cannot name a step: it is taken");
            }
        }

        var transitions = new List<ContentNode>();
        var children = new List<ContentEntry>();
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps.Entries[i];
            var next = i + 1 < steps.Count ? steps.Entries[i + 1].Name : End;
            children.Add(Entry("/" + step.Name, ReadStep(step, group, next, names, transitions)));
        }

        children.Add(Entry("/" + End, Map(root.Mark, Entry("AutoFinish", Map(root.Mark, new List<ContentEntry>())))));
        var machine = new List<ContentEntry>
        {
            Entry("Transitions", List(root.Mark, transitions)),
        };
        if (start is not null)
        {
            if (!names.Contains(start.Text))
            {
                m_Context.Error(start, $"start: {start.Text} is not a step of this line");
            }
            else
            {
                machine.Add(Entry("Initial", "./" + start.Text, start.Mark));
            }
        }

        var line = new List<ContentEntry> { Entry("StateMachine", Map(root.Mark, machine)) };
        line.AddRange(children);
        return Map(root.Mark, line);
    }

    // A transition of the machine: from a step, on an event, to a step or to the end.
    private void AddTransition(List<ContentNode> transitions, string from, string evt, ContentScalar? to, string next, HashSet<string> names, ContentMark at)
    {
        var target = next;
        var mark = to?.Mark ?? at;
        if (to is not null)
        {
            target = to.Text is "end" ? End : to.Text;
            if (target != End && !names.Contains(target))
            {
                m_Context.Error(to, $"then: {to.Text} is not a step of this line (or end)");
                target = End;
            }
        }

        transitions.Add(Map(mark, Entry("From", "./" + from, mark), Entry("Event", evt, mark), Entry("To", "./" + target, mark)));
    }
}
