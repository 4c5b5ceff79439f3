using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Story.Dialogue;

/// <summary>
/// An older, simpler conversation widget: one answer balloon for the partner and one choice button for the landlord,
/// placed on either side. Only scene data binds its operations; the game's conversations use the dialogue window.
/// </summary>
public sealed class DialogueController : BehaviourSingleton<DialogueController>
{
    private readonly List<SceneObject> m_Buttons = new();
    private UiImage? m_Blocker;
    private UiImage? m_NpcAvatar;

    /// <summary>The whole widget, shown between the started and ended handlers.</summary>
    public required SceneObject Widget { get; init; }

    public required SceneObject RightChoice { get; init; }

    public required SceneObject LeftChoice { get; init; }

    public required UiText RightAnswer { get; init; }

    public required UiText LeftAnswer { get; init; }

    public UiImage? RightAvatar { get; init; }

    public UiImage? LeftAvatar { get; init; }

    /// <summary>The landlord's portrait.</summary>
    public Picture? Player { get; init; }

    /// <summary>The colour of the balloon behind the landlord's choice.</summary>
    public Color PlayerBubbleColor { get; init; } = Color.White;

    /// <summary>The buttons made for the choices on screen.</summary>
    public IReadOnlyList<SceneObject> Buttons => m_Buttons;

    protected override void Start()
    {
        m_Blocker = GetComponent<UiImage>();
        Widget.SetActive(false);
        m_Buttons.Clear();
        DisableAll();
        RightChoice.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        LeftChoice.GetComponent<Button>()?.OnClick.RemoveAllListeners();
    }

    /// <summary>Hides both choices and both answers.</summary>
    public void DisableAll()
    {
        RightChoice.SetActive(false);
        LeftChoice.SetActive(false);
        RightAnswer.Object.SetActive(false);
        LeftAnswer.Object.SetActive(false);
    }

    /// <summary>The partner answers on the right (true) or the left, the landlord chooses on the other side.</summary>
    public void SetOrientation(bool right)
    {
        DisableAll();
        var answer = right ? RightAnswer : LeftAnswer;
        var choice = right ? LeftChoice : RightChoice;
        m_NpcAvatar = right ? RightAvatar : LeftAvatar;
        if ((right ? LeftAvatar : RightAvatar) is { } own)
        {
            own.Picture = Player;
        }

        answer.Object.SetActive(true);
        choice.SetActive(true);
        if (answer.Object.Parent?.GetComponent<UiImage>() is { } balloon)
        {
            balloon.Color = Color.White;
        }

        if (choice.GetComponent<UiImage>() is { } bubble)
        {
            bubble.Color = PlayerBubbleColor;
        }
    }

    public void SetNpcAvatar(Picture? picture)
    {
        if (m_NpcAvatar is not null)
        {
            m_NpcAvatar.Picture = picture;
        }
    }

    public void OnStartedHandler() => Show(true);

    public void OnEndedHandler() => Show(false);

    private void Show(bool shown)
    {
        if (m_Blocker is not null)
        {
            m_Blocker.Enabled = shown;
        }

        Widget.SetActive(shown);
        if (RTSCameraController.instance is { } camera)
        {
            camera.LockDrag = shown;
        }
    }
}
