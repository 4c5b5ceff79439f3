using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Hud;

namespace Tarnwick.Game.Interface.Menus;

public sealed partial class InGameMenuWindow
{
#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    /// <summary>The developer's way to the cheat panel, shown in debug builds only.</summary>
    public SceneObject? m_CheatButton { get; init; }

    /// <summary>Whether the menu offers the cheat panel: by default in a debug build only.</summary>
    public bool OffersCheats { get; set; } = DebugBuild;

    /// <summary>Back to the game with the cheat panel shown or hidden.</summary>
    public void OnCheatButtonPressed()
    {
        OnCloseButtonPressed();
        SceneGui.instance?.ToggleCheats();
    }

    private void ShowCheatButton()
    {
        if (OffersCheats)
        {
            m_CheatButton?.SetActive(true);
        }
    }
}
