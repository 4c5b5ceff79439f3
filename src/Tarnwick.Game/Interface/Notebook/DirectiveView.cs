using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Story.Directives;

namespace Tarnwick.Game.Interface.Notebook;

/// <summary>One published decree on the decrees page: its number, its date, its text and the icons of what it forbids.</summary>
public sealed class DirectiveView : Component
{
    /// <summary>The heading: {0} the decree's number.</summary>
    public const int NumberText = 3323;

    /// <summary>The date as Korean writes it, filled with the year, "년 ", the month and the day, joined.</summary>
    public const int KoreanDateText = 3324;

    public UiText? m_Header1 { get; init; }

    public UiText? m_Header2 { get; init; }

    public UiText? m_Text { get; init; }

    /// <summary>Marks the newest decree.</summary>
    public UiImage? m_BackImage { get; init; }

    /// <summary>The icons of what the decree forbids.</summary>
    public ListView? m_IconsList { get; init; }

    public SceneObject? m_ItemPrefab { get; init; }

    public Directive? m_Directive { get; private set; }

    private LanguageFollower? m_Language;

    public void UpdateState(Directive directive)
    {
        m_Directive = directive;
        ShowTexts();
        if (m_IconsList is not { } icons)
        {
            return;
        }

        icons.Clear();
        var template = m_ItemPrefab ?? icons.ItemPrefab;
        foreach (var forbidden in directive.ForbiddenObjects)
        {
            icons.CreateItem<DirectiveItemView>(template)?.UpdateObject(forbidden);
        }

        foreach (var forbidden in directive.ForbiddenActions)
        {
            icons.CreateItem<DirectiveItemView>(template)?.UpdateAction(forbidden);
        }
    }

    // The language may have changed while the view was hidden.
    protected override void OnEnable()
    {
        (m_Language ??= new LanguageFollower(ShowTexts)).Start(World);
        ShowTexts();
    }

    protected override void OnDisable() => m_Language?.Stop();

    // The number, the date and the text, in the language in use.
    private void ShowTexts()
    {
        if (m_Directive is not { } directive)
        {
            return;
        }

        if (m_Header1 is not null)
        {
            m_Header1.Text = string.Format(CultureInfo.InvariantCulture, LC.T(NumberText), directive.number);
        }

        if (m_Header2 is not null)
        {
            var language = Localization.instance?.Settings.lang;
            m_Header2.Text = FormatDate(directive.Date, language?.Sre, language?.CultureName);
        }

        if (m_Text is not null)
        {
            m_Text.Text = LC.T(directive.Text);
        }
    }

    /// <summary>The back marks this view exactly when <paramref name="directive"/> is its decree.</summary>
    public void UpdateBack(Directive directive)
    {
        if (m_BackImage is not null)
        {
            m_BackImage.Enabled = directive == m_Directive;
        }
    }

    /// <summary>
    /// A decree's date: "5 March 1984", the marks about the day as the language's culture sets them ("5. März 1984"), or
    /// in Korean the year, "년 ", the month and the day through its format.
    /// </summary>
    public static string FormatDate(DateTime date, string? language, string? cultureName)
    {
        var month = SceneGui.instance?.MonthName(date.Month) ?? date.Month.ToString(CultureInfo.InvariantCulture);
        var year = date.Year.ToString(CultureInfo.InvariantCulture);
        var day = date.Day.ToString(CultureInfo.InvariantCulture);
        return language == "ko"
            ? string.Format(CultureInfo.InvariantCulture, LC.T(KoreanDateText), year + "년 " + month + " " + day)
            : Misc.DayAndMonth(date, month, cultureName) + " " + year;
    }
}
