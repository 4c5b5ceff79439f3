using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Story.Endings;

/// <summary>
/// The endings' cheat panel of debug builds, copied in below the endings controller when the game starts: it hands
/// the controller its read-outs, so that they follow every change of the scores.
/// </summary>
public sealed class EndingsCheatPanel : Component
{
    public UiText? StateText { get; init; }

    public UiText? WarText { get; init; }

    public UiText? FamilyText { get; init; }

    /// <summary>The list of every score shown while Left Shift and N are held.</summary>
    public UiText? DebugList { get; init; }

    /// <summary>What shows and hides with the list: its backdrop.</summary>
    public SceneObject? DebugListPanel { get; init; }

    protected override void Start()
    {
        if (EndGameController.instance is not { } endings)
        {
            return;
        }

        endings.StateText = StateText;
        endings.WarText = WarText;
        endings.FamilyText = FamilyText;
        endings.DebugList = DebugList;
        endings.DebugListPanel = DebugListPanel ?? DebugList?.Object;
        endings.DebugListPanel?.SetActive(false);
        endings.UpdateCheatUI();
    }
}
