using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The end of a game: the clock stops for good and the window stays until the scene changes. Its two buttons hand
/// over to the scene switch once: <see cref="OnExitToMenu"/> and <see cref="OnNewGame"/>.
/// </summary>
public sealed class GameOverWindow : Component
{
    private bool m_Chosen;

    /// <summary>Why the game ended, a string-table key such as "$749".</summary>
    public required UiText Text { get; init; }

    /// <summary>Runs when the player chooses the main menu.</summary>
    public SceneEvent OnExitToMenu { get; init; } = new();

    /// <summary>Runs when the player chooses to start again.</summary>
    public SceneEvent OnNewGame { get; init; } = new();

    public bool IsShown => Object.ActiveInHierarchy && WindowPause.Of(World).IsHeld(this);

    /// <summary>Whether a button was chosen; later clicks are ignored while the scene switch runs.</summary>
    public bool IsChosen => m_Chosen;

    /// <summary>Shows the window; shown again, it only takes the new text.</summary>
    public void Show(string text)
    {
        InterfaceText.Show(Text, text);
        Object.SetActive(true);
        WindowPause.Of(World).Hold(this);
    }

    /// <summary>The menu button.</summary>
    public void OnExit() => Choose(OnExitToMenu);

    /// <summary>The new-game button.</summary>
    public void OnRestart() => Choose(OnNewGame);

    private void Choose(SceneEvent choice)
    {
        if (m_Chosen || !IsShown)
        {
            return;
        }

        m_Chosen = true;
        choice.Invoke();
    }
}
