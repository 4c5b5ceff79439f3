using System.Globalization;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Story.Directives;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The toast's view of a newly published directive: a fixed heading, the directive's number as the notebook heads it,
/// and its own text. A click opens the notebook on the directives page.
/// </summary>
public sealed class DirectivePopup : PopupView
{
    /// <summary>The directive shown, none before the first.</summary>
    public Directive? m_Directive { get; private set; }

    /// <summary>The directive's number, through the notebook's heading "{0}".</summary>
    public required UiText Number { get; init; }

    /// <summary>The directive's text.</summary>
    public required UiText Text { get; init; }

    private LanguageFollower? m_Language;

    public override bool OnNewEvent(object item)
    {
        if (item is not Directive directive)
        {
            return false;
        }

        m_Directive = directive;
        ShowTexts();
        return true;
    }

    // The language may have changed while the view was hidden.
    protected override void OnEnable()
    {
        (m_Language ??= new LanguageFollower(ShowTexts)).Start(World);
        ShowTexts();
    }

    protected override void OnDisable() => m_Language?.Stop();

    private void ShowTexts()
    {
        if (m_Directive is { } directive)
        {
            Number.Text = string.Format(CultureInfo.InvariantCulture, LC.T(DirectiveView.NumberText), directive.number);
            Text.Text = LC.T(directive.Text);
        }
    }

    public override void OnMouseDown()
    {
        if (m_Directive is null || Book.instance is not { } book)
        {
            return;
        }

        book.OpenDirectivesPage();
        book.Show(true);
    }
}
