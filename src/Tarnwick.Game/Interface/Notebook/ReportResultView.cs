using System.Globalization;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>
/// The verdict on one paper sent, on the reports page: while the paper is being worked off a line saying so; then
/// for a report or a reference the form with its number, date, subject, verdict and the money, and for a quiet word
/// whether the tenant paid. The stamp shows the verdict.
/// </summary>
public sealed class ReportResultView : Component, IStep
{
    public const int ReportTitle = 605;
    public const int CharacteristicTitle = 606;

    /// <summary>The title of a quiet word's card, which has no number.</summary>
    public const int BlackmailTitle = 3415;
    public const int ReportTrue = 607;
    public const int ReportFalse = 608;
    public const int CharacteristicTrue = 610;
    public const int CharacteristicFalse = 611;
    public const int BlackmailFailed = 621;
    public const int BlackmailPaid = 826;
    public const int DateText = 845;
    public const int FineText = 846;
    public const int RewardText = 847;
    public const int SubjectText = 849;

    private bool m_Pending;

    public UiText? m_Title { get; init; }

    public UiText? m_Date { get; init; }

    public UiText? m_Subject { get; init; }

    public UiText? m_Verdict { get; init; }

    public UiText? m_Money { get; init; }

    public UiText? m_Text { get; init; }

    /// <summary>The stamp of the verdict.</summary>
    public UiImage? m_VerdictImage { get; init; }

    /// <summary>The stamp's word: in hand, found true, refused.</summary>
    public UiText? m_VerdictWord { get; init; }

    /// <summary>The stamp's words while pending, on success and on failure, keys.</summary>
    public string[] m_VerdictWords { get; init; } = ["$3334", "$3335", "$3336"];

    /// <summary>The print of the paper's kind.</summary>
    public UiImage? m_Print { get; init; }

    /// <summary>The form's layout, for a report or a reference that was judged.</summary>
    public SceneObject? m_ReportContent { get; init; }

    /// <summary>The plain layout, for a pending paper or a quiet word.</summary>
    public SceneObject? m_TextContent { get; init; }

    public Picture? m_SuccessSprite { get; init; }

    public Picture? m_ErrorSprite { get; init; }

    /// <summary>One print per kind of paper: report, reference, quiet word.</summary>
    public List<Picture> m_PrintSprites { get; init; } = new();

    public ReportResult? m_Result { get; private set; }

    public void Init(ReportResult result)
    {
        m_Result = result;
        Draw();
    }

    public void Step()
    {
        if (m_Result is { } result && result.Pending != m_Pending)
        {
            Draw();
        }
    }

    private void Draw()
    {
        if (m_Result is not { } result)
        {
            return;
        }

        m_Pending = result.Pending;
        var type = (int)result.Type;
        if (m_Print is not null && type >= 0 && type < m_PrintSprites.Count)
        {
            m_Print.Picture = m_PrintSprites[type];
        }

        // The title row is printed on every card, so each layout names its paper, a pending one too.
        SetText(m_Title, result.Type switch
        {
            ReportResult.RaportType.Raport => Format(ReportTitle, result.Number),
            ReportResult.RaportType.Characteristic => Format(CharacteristicTitle, result.Number),
            _ => LC.T(BlackmailTitle),
        });

        if (result.Pending)
        {
            Layout(form: false);
            SetText(m_Text, result.shortMessage);
            SetText(m_VerdictWord, LC.T(m_VerdictWords[0]));
            return;
        }

        var settings = GameSettings.Get(World);
        switch (result.Type)
        {
            case ReportResult.RaportType.Blackmail:
                Layout(form: false);
                SetText(m_Text, Format(result.Success ? BlackmailPaid : BlackmailFailed, result.NpcName));
                break;
            case ReportResult.RaportType.Raport:
                Layout(form: true);
                DrawForm(result, ReportTrue, ReportFalse, result.Success ? settings.ReportAward : settings.ReportPenalty);
                break;
            case ReportResult.RaportType.Characteristic:
                Layout(form: true);
                DrawForm(result, CharacteristicTrue, CharacteristicFalse,
                    result.Success ? Characteristic.CalculateAward(result.Evidences.Length) : settings.CharacteristicPenalty);
                break;
        }

        if (m_VerdictImage is not null)
        {
            m_VerdictImage.Picture = result.Success ? m_SuccessSprite : m_ErrorSprite;
        }

        SetText(m_VerdictWord, LC.T(result.Success ? m_VerdictWords[1] : m_VerdictWords[2]));
    }

    private void DrawForm(ReportResult result, int verdictTrue, int verdictFalse, int money)
    {
        SetText(m_Date, Format(DateText, result.Date));
        SetText(m_Subject, Format(SubjectText, result.NpcName));
        SetText(m_Verdict, Format(result.Success ? verdictTrue : verdictFalse, result.Message));
        SetText(m_Money, Format(result.Success ? RewardText : FineText, money));
    }

    private void Layout(bool form)
    {
        m_ReportContent?.SetActive(form);
        m_TextContent?.SetActive(!form);
    }

    private static string Format(int key, object value) => string.Format(CultureInfo.InvariantCulture, LC.T(key), value);

    private static void SetText(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
