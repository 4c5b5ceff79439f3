using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Scenes;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    private SceneObject? m_CheatsFound;

    /// <summary>Whether the developer's keys act: C for the cheat panel, I, O and P together for a save.</summary>
    public bool DebugKeys { get; set; } = DebugBuild;

    /// <summary>The cheat panel; the one the developer's overlays bring when the scene names none.</summary>
    public SceneObject? m_Cheats { get; init; }

    /// <summary>A further developer's overlay that C shows and hides with the panel.</summary>
    public SceneObject? m_Debug { get; init; }

    private SceneObject? CheatsPanel =>
        m_Cheats ?? (m_CheatsFound is { IsAlive: true } found ? found : m_CheatsFound = World.FindObjectOfType<Cheats>(includeInactive: true)?.Object);

    // A release build never shows the developer's panels, whatever the scene says.
    private void HideDebugPanels()
    {
        if (!DebugKeys)
        {
            m_Cheats?.SetActive(false);
            m_Debug?.SetActive(false);
        }
    }

    /// <summary>Shows the cheat panel when hidden and hides it when shown, with the further overlay.</summary>
    public void ToggleCheats()
    {
        if (CheatsPanel is { } cheats)
        {
            cheats.SetActive(!cheats.ActiveSelf);
        }

        m_Debug?.SetActive(!m_Debug.ActiveSelf);
    }

    private void ReadDebugKeys()
    {
        if (!DebugKeys)
        {
            return;
        }

        var input = World.Input;
        if (input.KeyDown(Key.C))
        {
            ToggleCheats();
        }

        if (input.KeyDown(Key.I) && input.KeyDown(Key.O) && input.KeyDown(Key.P))
        {
            SaveLoadController.instance?.Save();
        }
    }
}
