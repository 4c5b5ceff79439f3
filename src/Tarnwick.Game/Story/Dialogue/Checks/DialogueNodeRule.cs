using Tarnwick.Engine.Content;
using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Dialogue.Checks;

/// <summary>
/// The scripts of each chapter, as a runner of a scene or template loads them, compile together (a jump into another
/// script is checked against the set), and every person's conversation and offence start at a node of the main
/// chapter's scripts: a node that nothing loads would end the conversation before its first line.
/// </summary>
public sealed class DialogueNodeRule : IContentRule
{
    public void Check(RuleReport report)
    {
        var titles = new HashSet<string>(StringComparer.Ordinal);
        var runners = new List<DialogueRunner>();
        foreach (var scene in report.Scenes)
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(runners, includeInactive: true);
                CheckRunners(report, runners, titles);
            }
        }

        foreach (var template in report.Templates)
        {
            template.GetComponentsInChildren(runners, includeInactive: true);
            CheckRunners(report, runners, titles);
        }

        if (titles.Count == 0)
        {
            return;
        }

        foreach (var person in report.Content.Assets<NPCData>())
        {
            CheckStart(report, person, person.defaultDialog, "conversation", titles);
            CheckStart(report, person, person.offenceDialog, "offence", titles);
        }
    }

    private static void CheckRunners(RuleReport report, List<DialogueRunner> runners, HashSet<string> mainTitles)
    {
        foreach (var runner in runners)
        {
            foreach (var chapter in runner.sourceText)
            {
                var sources = new List<DialogueSource>();
                foreach (var script in chapter.texts)
                {
                    if (script is not null)
                    {
                        sources.Add(new DialogueSource(script.File, script.Text));
                    }
                }

                foreach (var mistake in DialogueCompiler.Check(sources))
                {
                    report.Error(runner, $"the {chapter.chapter} scripts together: {mistake}");
                }

                if (chapter.chapter != ChaptersSettings.Chapters.Main)
                {
                    continue;
                }

                foreach (var source in sources)
                {
                    foreach (var title in DialogueCompiler.Compile(source.Text, source.FileName).Program.Nodes.Keys)
                    {
                        mainTitles.Add(title);
                    }
                }
            }
        }

        runners.Clear();
    }

    private static void CheckStart(RuleReport report, NPCData person, string node, string what, HashSet<string> titles)
    {
        if (node.Length > 0 && !titles.Contains(node))
        {
            report.Error(person, $"{person.Name} starts its {what} at \"{node}\", a node that no script of the main chapter has");
        }
    }
}
