using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Scenes;

namespace Tarnwick.Game.Interface.Menus;

/// <summary>
/// The main menu of a chapter: a new game in a chosen mode, the settings, the credits and leaving. Escape closes the
/// top window it opened, or with none open asks whether to leave.
/// </summary>
public sealed class MainMenuWindow : Component, IStep
{
    /// <summary>The scene a new game opens.</summary>
    public required string GameScene { get; init; }

    public string CreditsScene { get; init; } = "credits";

    public required ExitConfirmationWindow ConfirmationWindow { get; init; }

    /// <summary>The windows the menu opens, in the order they lie on one another (last on top).</summary>
    public List<MenuWindow> Windows { get; init; } = new();

    private int m_Mode;

    /// <summary>The game mode of the last new game started here.</summary>
    public int Mode => m_Mode;

    protected override void Start() => World.Time.TimeScale = 1;

    public void Step()
    {
        if (!World.Input.KeyDown(Key.Escape))
        {
            return;
        }

        if (!CloseTopWindow())
        {
            ConfirmationWindow.Show();
        }
    }

    /// <summary>Starts a new game in the given mode.</summary>
    public void NewGame(int mode)
    {
        m_Mode = mode;
        SaveLoadController.instance?.LoadSceneAsync(GameScene);
    }

    public void Credits() => SaveLoadController.instance?.LoadSceneAsync(CreditsScene);

    /// <summary>The leave button: asks first.</summary>
    public void OnExit() => ConfirmationWindow.Show();

    private bool CloseTopWindow()
    {
        if (ConfirmationWindow.Close())
        {
            return true;
        }

        for (var i = Windows.Count - 1; i >= 0; i--)
        {
            if (Windows[i].Close())
            {
                return true;
            }
        }

        return false;
    }
}
