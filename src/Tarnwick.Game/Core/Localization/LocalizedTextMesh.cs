using Tarnwick.Engine.Content;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Text;

namespace Tarnwick.Game.Core.Localization;

/// <summary>
/// Shows a key's string in the world text of its object (a label on a door, the letter of a cutscene), wrapped by a
/// <see cref="WrappedTextMesh"/> beside it when there is one, and again when the language changes.
/// </summary>
public sealed class LocalizedTextMesh : Component, IChecked
{
    private readonly Action m_OnChange;
    private LanguageState? m_Listening;
    private bool m_Started;

    public LocalizedTextMesh() => m_OnChange = Show;

    [Main]
    public string Text { get; set; } = "";

    /// <summary>Resolves every key inside the text rather than the text as one key.</summary>
    public bool LocalizeAll { get; set; }

    protected override void Start()
    {
        m_Started = true;
        Show();
    }

    protected override void OnEnable()
    {
        m_Listening = LanguageState.Of(World);
        m_Listening.Changed += m_OnChange;
        if (m_Started)
        {
            Show();
        }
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
        if (GetComponent<WorldText>() is not { } mesh)
        {
            return;
        }

        mesh.Text = LC.T(Text, LocalizeAll);
        GetComponent<WrappedTextMesh>()?.FitToWidth();
    }

    void IChecked.Check(CheckReport report)
    {
        if (GetComponent<WorldText>() is null)
        {
            report.Error("a LocalizedTextMesh shows its string in the WorldText of its object, and this one has none");
        }
    }
}
