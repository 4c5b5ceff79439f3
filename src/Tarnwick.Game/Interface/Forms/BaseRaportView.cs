using System.Globalization;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Lists;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Desk;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Directives;
using Tarnwick.Game.Story.Dossiers;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// The report and blackmail forms of a tenant's dossier page: prefilled with the tenant and its address, listing
/// the dossier's evidence with a tick each. The directive lines show the directive the paper will name: the one that
/// forbids the first entry ticked.
/// </summary>
public abstract class BaseRaportView : DossierPaperView
{
    /// <summary>"Contrary to directive No. " before the number.</summary>
    public const int DirectiveText = 593;

    /// <summary>"of " before the directive's date.</summary>
    public const int DirectiveDateText = 594;

    private readonly ObservableList<DossierItem> m_Items = new();

    public UiText? m_Directive { get; set; }

    public UiText? m_DirectiveDate { get; set; }

    /// <summary>The tenant's evidence, each with its tick.</summary>
    public ListView? m_ItemsList { get; set; }

    /// <summary>The evidence ticked, in the order ticked.</summary>
    public IReadOnlyList<DossierItem> m_ItemsTicked => m_Items;

    /// <summary>The directive the paper will name, or null.</summary>
    public Directive? Directive { get; private set; }

    protected ObservableList<DossierItem> Ticked => m_Items;

    /// <summary>Opens the form on a tenant's dossier.</summary>
    public virtual void UpdateState(Npc? npc)
    {
        if (npc is null)
        {
            return;
        }

        Object.SetActive(true);
        WriteHead(npc);

        var dossier = Dossier.instance?.GetDossier(npc);
        if (dossier is not null)
        {
            m_ItemsList?.SetDataSource<FormEntryView, DossierItem>(dossier.forbiddenItems, (view, item) => view.Init(item, this), grouped: false);
        }

        if (WorktableTutorial.instance is { } tutorial)
        {
            if (dossier is { forbiddenItems.Count: > 0 } && tutorial.CheckNpcDossier(npc))
            {
                tutorial.DisableStep(WorktableTutorial.Steps.OpenReportForbidden);
                tutorial.EnableStep(WorktableTutorial.Steps.ReportSend);
            }
            else
            {
                tutorial.HideStep(WorktableTutorial.Steps.ReportSend);
            }
        }

        m_Items.Clear();
        UpdateButtonsState();
        UpdateDirectiveInfo(null);
        m_AnimationController?.Show(true);
    }

    /// <summary>Ticks or unticks an entry.</summary>
    public void SelectItem(DossierItem item, bool selected)
    {
        Tick(m_Items, item, selected);
        UpdateButtonsState();
        UpdateDirectiveInfo(m_Items.Count == 0 ? null : GetDirective(m_Items[0]));
    }

    /// <summary>Send needs something ticked that a published directive forbids.</summary>
    public virtual void UpdateButtonsState()
    {
        if (m_SendButton is { } send)
        {
            send.Interactable = m_Items.Count > 0 && GetDirective(m_Items[0]) is not null;
        }
    }

    /// <summary>Shows the directive's number and date; nothing for none.</summary>
    public void UpdateDirectiveInfo(Directive? directive)
    {
        Directive = directive;
        if (m_Directive is { } number)
        {
            number.Text = directive is null ? "" : LC.T(DirectiveText) + directive.number.ToString(CultureInfo.CurrentCulture);
        }

        if (m_DirectiveDate is { } date)
        {
            date.Text = directive is null ? "" : LC.T(DirectiveDateText) + Misc.ToString(directive.Date, false);
        }
    }

    /// <summary>The first published directive that forbids the entry, or null.</summary>
    public Directive? GetDirective(DossierItem? item) => DeskPapers.GetDirective(item);

    public abstract void Send();

    /// <summary>Switches the form off at once, without the slide.</summary>
    public void ForseClose() => Object.SetActive(false);

    /// <summary>Whether the tenant still lives in the block.</summary>
    protected static bool StillLives(Npc? npc) => npc is not null && npc.IsAlive && Array.IndexOf(Apartment.GetAllRoomers(), npc) >= 0;

    /// <summary>Takes the first ticked entry out of its tenant's dossier: a sent paper uses it up.</summary>
    protected void UseFirstTicked()
    {
        if (m_Items.Count > 0 && m_Items[0] is { Npc: { } owner } first)
        {
            Dossier.instance?.GetDossier(owner)?.Remove(first);
        }
    }
}
