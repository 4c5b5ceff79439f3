using Tarnwick.Engine.Dialogue;

namespace Tarnwick.Game.Story.Dialogue.Checks;

/// <summary>
/// The nodes the content's scripts hold, for the dialogue check: those of the main chapter, which every runner loads
/// from the start, and those the quests hand over while they run; and each "goto" a script gives, to be looked for
/// among them, and each "addinfo"; and which scripts are loaded at all.
/// </summary>
internal sealed class DialogueNodes
{
    private readonly List<DialogueScript> m_MainScripts = new();

    /// <summary>The titles of the main chapter's scripts.</summary>
    public HashSet<string> Main { get; } = new(StringComparer.Ordinal);

    /// <summary>The titles of the main chapter's scripts and of the quests'.</summary>
    public HashSet<string> All { get; } = new(StringComparer.Ordinal);

    /// <summary>The main chapter's scripts, each once, as the runner compiles them.</summary>
    public List<DialogueSource> MainSources { get; } = new();

    /// <summary>Every "goto" of a script, with its target node.</summary>
    public List<(DialogueScript Script, string Target)> Gotos { get; } = new();

    /// <summary>Every "addinfo" of a script: whose (a record name, or empty for the speaker) and what it files.</summary>
    public List<(DialogueScript Script, string Record, string Id)> Infos { get; } = new();

    /// <summary>The scripts some runner's chapter or some quest hands to the dialogue runner.</summary>
    public HashSet<DialogueScript> Loaded { get; } = new();

    public bool IsMain(DialogueScript script) => m_MainScripts.Contains(script);

    public void AddMain(List<DialogueScript> scripts)
    {
        foreach (var script in scripts)
        {
            if (script is null || m_MainScripts.Contains(script))
            {
                continue;
            }

            m_MainScripts.Add(script);
            MainSources.Add(new DialogueSource(script.File, script.Text));
            AddTitles(script, Main);
            AddTitles(script, All);
        }
    }

    public void AddQuestScript(DialogueScript script)
    {
        AddTitles(script, All);
        AddGotos(script);
    }

    // A command is a line "!word arguments" with its words split at single spaces.
    public void AddGotos(DialogueScript script)
    {
        foreach (var raw in script.Text.Split('\n'))
        {
            var words = raw.Trim().Split(' ');
            if (words.Length > 1 && words[0] == "!goto" && words[1].Length > 0 && !Gotos.Contains((script, words[1])))
            {
                Gotos.Add((script, words[1]));
            }
            else if (words.Length is 2 or 3 && words[0] == "!addinfo" && words[^1].Length > 0)
            {
                var info = (script, words.Length == 3 ? words[1] : "", words[^1]);
                if (!Infos.Contains(info))
                {
                    Infos.Add(info);
                }
            }
        }
    }

    private static void AddTitles(DialogueScript script, HashSet<string> into)
    {
        foreach (var title in DialogueCompiler.Compile(script.Text, script.File).Program.Nodes.Keys)
        {
            into.Add(title);
        }
    }
}
