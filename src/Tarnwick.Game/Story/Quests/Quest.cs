using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Story.Quests;

/// <summary>
/// A step of a story line: a state of a quest machine. While its machine sits in it the quest runs; when one of its
/// completions is met it pays that completion, runs its actions and sends "FINISHED" followed by the completion's
/// position, which moves the machine to the next step. The quest manager above the machines collects and saves it.
/// </summary>
public sealed partial class Quest : fiStateBehaviour, ILateStep
{
    private bool m_Activate;
    private bool m_WasLoaded;
    private int m_CompleteEventID = -1;
    private IconsLayer.IconUid? m_IconUid;
    private IconsLayer.IconUid? m_PointerUid;

    /// <summary>Quests with the same non-empty id are shown as one group.</summary>
    public string GroupId { get; init; } = "";

    /// <summary>Shown as important in the quest log.</summary>
    public bool Important { get; init; }

    public bool ShowInLog { get; init; } = true;

    public bool ShowInBook { get; init; } = true;

    /// <summary>Title key ("$N"), may be empty; a quest with a header is a save point and names the save.</summary>
    public string Header { get; init; } = "";

    /// <summary>Key of the text the quest views show.</summary>
    public string Description { get; init; } = "";

    /// <summary>Tuning dialogue variables whose values fill the description's placeholders, in order.</summary>
    public List<string> DescriptionVariables { get; init; } = new();

    /// <summary>The tenant who gives the quest.</summary>
    public NPCData? Giver { get; init; }

    /// <summary>Shows a flag over the giver while the quest runs.</summary>
    public bool GiverFlag { get; init; }

    /// <summary>Shown by the quest views; the completions pay.</summary>
    public int MoneyReward { get; init; }

    /// <summary>Shown by the quest views; the completions pay.</summary>
    public int StateReward { get; init; }

    public Picture? Icon { get; init; }

    /// <summary>Scripts handed to the dialogue runner when the quest activates, or is loaded running or complete.</summary>
    public List<DialogueScript> LoadDialogs { get; init; } = new();

    /// <summary>Run in order at the first activation.</summary>
    public List<QuestAction> ActivateActions { get; init; } = new();

    /// <summary>The ways to finish; the n-th sends "FINISHED" followed by n.</summary>
    public List<QuestCompletion> Completions { get; init; } = new();

    /// <summary>Run in order whenever a completion is applied.</summary>
    public List<QuestAction> CompleteActions { get; init; } = new();

    /// <summary>Raised at the first activation, and at an activation replayed after a load.</summary>
    public event Action<Quest>? ActivateEvent;

    /// <summary>Raised when the quest is completed, or abandoned by its machine.</summary>
    public event Action<Quest>? CompleteEvent;

    /// <summary>A completion has been met (or the quest was loaded so).</summary>
    public bool complete { get; set; }

    /// <summary>The quest runs: activated and not yet complete.</summary>
    public bool active { get; set; }

    /// <summary>Not reached yet: neither running nor complete, and its state not entered.</summary>
    public bool disabled => !active && !complete && !Enabled;

    /// <summary>The state was entered in the loaded save; set by loading only.</summary>
    public bool WasLoaded => m_WasLoaded;
}
