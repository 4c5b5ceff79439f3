using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// Keeps a key ("$12") beside the interface text of its object and shows the key's string there, again whenever the
/// language changes. The key is what is stored and saved; the text shown is never kept.
/// </summary>
public sealed class LocalizedText : Component, IChecked
{
    private readonly Action m_OnChange;
    private string m_Text = "";
    private UiText? m_Target;
    private LanguageState? m_Listening;

    public LocalizedText() => m_OnChange = LocalizationChanged;

    /// <summary>The key, or a text holding keys when <see cref="LocalizeAllMatches"/> is set.</summary>
    [Main]
    public string Text
    {
        get => m_Text;
        set
        {
            m_Text = value ?? "";
            Show();
        }
    }

    /// <summary>Resolves every key inside the text rather than the text as one key.</summary>
    public bool LocalizeAllMatches { get; set; }

    /// <summary>What is shown now: the key resolved in the current language.</summary>
    public string Shown => m_Target?.Text ?? "";

    /// <summary>
    /// Shows a key in an interface text that code fills, and keeps it in the language in use from then on: the text's
    /// object gets a localized text of its own the first time.
    /// </summary>
    public static void Show(UiText target, string? key, bool allMatches = false)
    {
        var localized = target.Object.GetComponent<LocalizedText>() ?? (LocalizedText)target.Object.AddComponent(new LocalizedText());
        localized.LocalizeAllMatches = allMatches;
        localized.Text = key ?? "";
    }

    /// <summary>Shows the key's string again in the language now in use.</summary>
    public void LocalizationChanged() => Show();

    protected override void Awake() => m_Target = GetComponent<UiText>();

    protected override void OnEnable()
    {
        m_Listening = LanguageState.Of(World);
        m_Listening.Changed += m_OnChange;
        Show();
    }

    protected override void OnDisable()
    {
        if (m_Listening is not null)
        {
            m_Listening.Changed -= m_OnChange;
            m_Listening = null;
        }
    }

    private void Show()
    {
        if (m_Target is not null)
        {
            m_Target.Text = LC.T(m_Text, LocalizeAllMatches);
        }
    }

    void IChecked.Check(CheckReport report)
    {
        if (GetComponent<UiText>() is null)
        {
            report.Error("a LocalizedText shows its string in the UiText of its object, and this one has none");
        }
    }
}
