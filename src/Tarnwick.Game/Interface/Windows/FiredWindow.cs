using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Story.Endings;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The notice of dismissal that comes before the arrest ending: it closes every other window, stops the clock for
/// good and opens only once; closing it starts the arrest ending and raises <see cref="OnDismissed"/>. It opens by
/// itself when the money falls below zero. The component stays active while its <see cref="Panel"/> shows and hides.
/// </summary>
public sealed class FiredWindow : Component
{
    private Funds? m_Funds;
    private bool m_Shown;
    private bool m_Closed;

    /// <summary>What shows while the notice is open.</summary>
    public required SceneObject Panel { get; init; }

    /// <summary>The reason of the dismissal.</summary>
    public required UiText Message { get; init; }

    /// <summary>The reason shown when the money falls below zero: a string-table key or a text.</summary>
    public string DebtMessage { get; init; } = "$233";

    /// <summary>Runs once, when the player closes the notice: the ending starts there.</summary>
    public SceneEvent OnDismissed { get; init; } = new();

    public bool IsShown => m_Shown && !m_Closed;

    /// <summary>The scene's dismissal window.</summary>
    public static FiredWindow? instance => World.Current?.FindObjectOfType<FiredWindow>(includeInactive: true);

    /// <summary>Shows the scene's dismissal window with string <paramref name="textId"/>.</summary>
    public static void Show(int textId) => instance?.ShowWindow(textId);

    public void ShowWindow(int textId) => ShowWindow("$" + textId.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Shows the notice with a text or string-table key; a second call, or one after closing, does nothing.</summary>
    public void ShowWindow(string text)
    {
        if (m_Shown)
        {
            return;
        }

        m_Shown = true;
        InterfaceText.Show(Message, text);
        Panel.SetActive(true);

        // The game cannot go on after a dismissal, so this pause is never lifted: the ending leaves the scene.
        WindowPause.Of(World).Hold(this);
        CloseableWindowsStack.instance?.CloseAllWindows();
        GetComponent<CloseableWindow>()?.AddToStack();
    }

    public void Close()
    {
        if (!IsShown)
        {
            return;
        }

        m_Closed = true;
        GetComponent<CloseableWindow>()?.RemoveFromStack();
        Panel.SetActive(false);
        EndGameController.instance?.Arrest();
        OnDismissed.Invoke();
    }

    protected override void Awake() => Panel.SetActive(false);

    protected override void Start()
    {
        m_Funds = Funds.instance;
        if (m_Funds is not null)
        {
            m_Funds.MoneyBelowZeroEvent += OnDebt;
        }
    }

    protected override void OnDestroy()
    {
        if (m_Funds is not null)
        {
            m_Funds.MoneyBelowZeroEvent -= OnDebt;
        }
    }

    private void OnDebt(int money) => ShowWindow(DebtMessage);
}
