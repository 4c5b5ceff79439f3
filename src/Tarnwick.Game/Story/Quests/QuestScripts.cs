using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// The scripts the quests have handed to the scene's dialogue runner. Several steps may name one script, a step may be
/// entered again and a load hands over the scripts of every quest begun; a script's nodes must join the runner once.
/// </summary>
internal sealed class QuestScripts
{
    private readonly HashSet<DialogueScript> m_Given = new();
    private DialogueRunner? m_Runner;

    public static QuestScripts Of(World world) => world.Service(static _ => new QuestScripts());

    /// <summary>Hands the script over unless this runner has it from a quest already.</summary>
    public void Give(DialogueRunner runner, DialogueScript script)
    {
        if (m_Runner != runner)
        {
            m_Runner = runner;
            m_Given.Clear();
        }

        if (m_Given.Add(script))
        {
            runner.AddScript(script);
        }
    }
}
