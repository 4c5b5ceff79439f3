using NPCCallbacks;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Actions;
using Tarnwick.Game.Story.Quests.Checks;

namespace Tarnwick.Game.Story.Dialogue.Checks;

/// <summary>
/// The scripts of each chapter, as a runner of a scene or template loads them, compile together (a jump into another
/// script is checked against the set), and so do the scripts the quests hand to the runner, with the main chapter's.
/// Every node the content names is one of them: a person's conversation and offence, a runner's first node and a
/// custom offence start at a node of the main chapter's scripts; a node a quest gives a person, and a script's
/// "goto", at a node of those or of a quest's scripts. A node that nothing loads would end the conversation before
/// its first line, and a script that nothing loads is never said.
/// </summary>
public sealed class DialogueNodeRule : IContentRule
{
    public void Check(RuleReport report)
    {
        var nodes = new DialogueNodes();
        var runners = new List<DialogueRunner>();
        var found = new List<DialogueRunner>();
        foreach (var root in Roots(report))
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            foreach (var runner in found)
            {
                CheckRunner(report, runner, nodes);
                runners.Add(runner);
            }
        }

        if (nodes.Main.Count == 0)
        {
            return;
        }

        var quests = Quests(report);
        CheckQuestScripts(report, quests, nodes);
        CheckStarts(report, runners, nodes.Main);
        foreach (var quest in quests)
        {
            CheckQuestActions(report, quest, quest.ActivateActions, nodes.All);
            CheckQuestActions(report, quest, quest.CompleteActions, nodes.All);
        }

        CheckScripts(report, nodes);
    }

    // Where a conversation begins before any quest has handed over its scripts: at a node of the main chapter.
    private static void CheckStarts(RuleReport report, List<DialogueRunner> runners, HashSet<string> main)
    {
        foreach (var runner in runners)
        {
            CheckNode(report, runner, runner.startNode, "its first node", main);
        }

        foreach (var person in report.Content.Assets<NPCData>())
        {
            CheckStart(report, person, person.defaultDialog, "conversation", main);
            CheckStart(report, person, person.offenceDialog, "offence", main);
        }

        foreach (var action in report.Content.Assets<NPCAction>())
        {
            if (action.Callback is PlayerOffenceCustom custom && custom.CustomDialogId.Length > 0 && !main.Contains(custom.CustomDialogId))
            {
                report.Error(action, $"{action.Name} starts an offence at \"{custom.CustomDialogId}\", a node that no script of the main chapter has");
            }
        }
    }

    private static void CheckScripts(RuleReport report, DialogueNodes nodes)
    {
        foreach (var script in report.Content.Assets<DialogueScript>())
        {
            if (!nodes.Loaded.Contains(script))
            {
                report.Error(script, $"{script.Name} is loaded by no chapter of a dialogue runner and by no quest (dialogue:), so none of its nodes is ever said");
            }
        }

        foreach (var (script, target) in nodes.Gotos)
        {
            if (!nodes.All.Contains(target))
            {
                report.Error(script, $"{script.Name} goes on at \"{target}\" (goto), a node that no script of the main chapter or of a quest has");
            }
        }

        CheckInfos(report, nodes);
    }

    // What "addinfo" files is looked up when it is said, among the actions and items of the content: a name that is
    // neither would only log an error in play, with nothing filed.
    private static void CheckInfos(RuleReport report, DialogueNodes nodes)
    {
        foreach (var (script, record, id) in nodes.Infos)
        {
            if (record.Length > 0 && report.Content.Asset<NPCData>(record) is null)
            {
                report.Error(script, $"{script.Name} files something of \"{record}\" (addinfo), and no person has that record");
            }
            else if (report.Content.Asset<NPCAction>(id) is null && report.Content.Asset<InventoryItemBase>(id) is null)
            {
                report.Error(script, $"{script.Name} files \"{id}\" (addinfo), which is neither an action nor an item of the content");
            }
        }
    }

    private static void CheckRunner(RuleReport report, DialogueRunner runner, DialogueNodes nodes)
    {
        foreach (var chapter in runner.sourceText)
        {
            var sources = new List<DialogueSource>();
            foreach (var script in chapter.texts)
            {
                if (script is not null)
                {
                    sources.Add(new DialogueSource(script.File, script.Text));
                    nodes.AddGotos(script);
                    nodes.Loaded.Add(script);
                }
            }

            foreach (var mistake in DialogueCompiler.Check(sources))
            {
                report.Error(runner, $"the {chapter.chapter} scripts together: {mistake}");
            }

            // A chapter's scripts are all loaded before its first conversation, so each chapter's people may start
            // at its nodes; the Gloamrest chapter's count with the main chapter's.
            nodes.AddMain(chapter.texts);
        }
    }

    // A quest's scripts join the main chapter's in the runner, so they are compiled beside them; only their own
    // mistakes are told here, the main chapter's being told by the runner.
    private static void CheckQuestScripts(RuleReport report, List<Quest> quests, DialogueNodes nodes)
    {
        var given = new List<DialogueScript>();
        foreach (var quest in quests)
        {
            foreach (var script in quest.LoadDialogs)
            {
                if (script is null)
                {
                    continue;
                }

                nodes.Loaded.Add(script);
                if (!given.Contains(script) && !nodes.IsMain(script))
                {
                    given.Add(script);
                }
            }
        }

        if (given.Count == 0)
        {
            return;
        }

        var sources = new List<DialogueSource>(nodes.MainSources);
        var files = new HashSet<string>(StringComparer.Ordinal);
        foreach (var script in given)
        {
            sources.Add(new DialogueSource(script.File, script.Text));
            files.Add(script.File);
            nodes.AddQuestScript(script);
        }

        foreach (var mistake in DialogueCompiler.Check(sources))
        {
            if (files.Contains(mistake.File))
            {
                report.Error(new ContentMark(mistake.File, mistake.Line, mistake.Column), $"with the main chapter's scripts: {mistake.Message}");
            }
        }
    }

    private static void CheckQuestActions(RuleReport report, Quest quest, List<QuestAction> actions, HashSet<string> titles)
    {
        foreach (var action in actions)
        {
            if (action is SetNpcDialog { DialogId: var node } given && node.Length > 0 && !titles.Contains(node))
            {
                var who = given.NpcData?.Name ?? "a person";
                report.Error(quest, $"{quest.FullName} gives {who} the dialogue \"{node}\", a node that no script of the main chapter or of a quest has");
            }
        }
    }

    private static void CheckNode(RuleReport report, Component owner, string node, string what, HashSet<string> titles)
    {
        if (node.Length > 0 && !titles.Contains(node))
        {
            report.Error(owner, $"{owner.Object.Name} starts {what} at \"{node}\", a node that no script of the main chapter has");
        }
    }

    private static void CheckStart(RuleReport report, NPCData person, string node, string what, HashSet<string> titles)
    {
        if (node.Length > 0 && !titles.Contains(node))
        {
            report.Error(person, $"{person.Name} starts its {what} at \"{node}\", a node that no script of the main chapter has");
        }
    }

    private static List<Quest> Quests(RuleReport report)
    {
        var quests = new List<Quest>();
        foreach (var machine in QuestMachines.All(report))
        {
            foreach (var state in QuestMachines.States(machine))
            {
                if (state is Quest quest)
                {
                    quests.Add(quest);
                }
            }
        }

        return quests;
    }

    private static IEnumerable<SceneObject> Roots(RuleReport report)
    {
        foreach (var scene in report.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                yield return root;
            }
        }

        foreach (var template in report.Templates)
        {
            yield return template;
        }
    }
}
