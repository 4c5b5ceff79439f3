using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Dialogue;

/// <summary>
/// The conversation window: the partner's side and the landlord's side, each a portrait and a line, one of them
/// speaking at a time; lines and options slide in, a click or Space continues a line and a click on an option
/// chooses it. The dialogue runner hands it each step in turn and waits for it.
/// </summary>
public sealed partial class ExampleDialogueUI : Component
{
    private readonly List<SceneObject> m_Buttons = new();
    private UiText? m_LineTextNpc;
    private UiImage? m_AvatarNpc;
    private UiText? m_LineTextPlayer;
    private UiImage? m_AvatarPlayer;
    private SceneObject? m_OptionButton;
    private UiText? m_NameNpc;
    private UiText? m_LineText;
    private string m_RestartId = "";

    /// <summary>The whole window; shown while a dialogue runs.</summary>
    public required SceneObject DialogueContainer { get; init; }

    public required UiText LineTextLeft { get; init; }

    public required UiText LineTextRight { get; init; }

    public required UiImage AvatarLeft { get; init; }

    public required UiImage AvatarRight { get; init; }

    /// <summary>The option button of the left side, kept hidden and copied once per option.</summary>
    public required SceneObject ButtonLeft { get; init; }

    public required SceneObject ButtonRight { get; init; }

    /// <summary>The balloon behind each side's line, shown while that side's line is; optional.</summary>
    public SceneObject? CardLeft { get; init; }

    public SceneObject? CardRight { get; init; }

    /// <summary>The partner's name under the portrait of each side; optional.</summary>
    public UiText? NameLeft { get; init; }

    public UiText? NameRight { get; init; }

    /// <summary>Shown while a line waits to be continued.</summary>
    public SceneObject? continuePrompt { get; init; }

    /// <summary>A press on an interface object of this layer does not continue a line.</summary>
    public LayerMask UiLayerMask { get; init; } = LayerMask.Of(5);

    /// <summary>Smooth time, in real seconds, of the slide-in of lines and options; 0 or less: no slide.</summary>
    public float textSpeed { get; init; } = 0.02f;

    /// <summary>Real seconds of the cross-fade between the two sides.</summary>
    public float bubbleFadeSpeed { get; init; } = 0.2f;

    /// <summary>The window's background, enabled while a dialogue runs.</summary>
    public UiGraphic? Back { get; init; }

    /// <summary>The option buttons on screen; empty between option sets.</summary>
    public IReadOnlyList<SceneObject> Buttons => m_Buttons;

    /// <summary>The text of the side that speaks now; none until the first side change.</summary>
    public UiText? SpeakingText => m_LineText;

    /// <summary>The node a "goto" asked for, run when the dialogue ends; empty when none.</summary>
    public string RestartId => m_RestartId;

    protected override void Awake()
    {
        CommandListeners.Of(World).Clear();
        DialogueContainer.SetActive(false);
        LineTextLeft.Object.SetActive(false);
        LineTextRight.Object.SetActive(false);
        CardLeft?.SetActive(false);
        CardRight?.SetActive(false);
        ButtonLeft.SetActive(false);
        ButtonRight.SetActive(false);
        continuePrompt?.SetActive(false);
        SetOrientation(true);
    }
}
