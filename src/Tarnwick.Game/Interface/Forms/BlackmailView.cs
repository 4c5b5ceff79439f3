using System.Globalization;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>The blackmail letter of a tenant's dossier page; the form itself decides whether the tenant pays.</summary>
public sealed class BlackmailView : BaseRaportView
{
    /// <summary>Where to leave the payment: its authored text holds "{0}" for the sum.</summary>
    public LocalizedText? m_PlaceText { get; set; }

    private string? m_PlaceFormat;

    public override void UpdateState(Npc? npc)
    {
        if (npc is null)
        {
            return;
        }

        base.UpdateState(npc);
        if (m_PlaceText is { } place)
        {
            m_PlaceFormat ??= place.Shown;
            place.Text = FormChoices.Format(m_PlaceFormat, DeskPapers.BlackmailPayment());
        }
    }

    /// <summary>A compromising item also makes a letter without a directive.</summary>
    public override void UpdateButtonsState()
    {
        base.UpdateButtonsState();
        if (m_SendButton is { Interactable: false } send && Ticked.Count > 0 && HasCompromat(Npc))
        {
            send.Interactable = true;
        }
    }

    public bool HasCompromat(Npc? npc) => DeskPapers.HasCompromat(Ticked, npc);

    /// <summary>
    /// Whether the letter is right: a compromising item of the tenant, or evidence of this tenant forbidden by the
    /// directive of the first ticked entry, over which the tenant was not blackmailed before (now remembered).
    /// </summary>
    public bool Check(IReadOnlyList<DossierItem> items, Npc npc)
    {
        if (DeskPapers.HasCompromat(items, npc))
        {
            return true;
        }

        var directive = items.Count > 0 ? GetDirective(items[0]) : null;
        return directive is not null && DeskPapers.ForbiddenBy(items, directive, npc) is not null && npc.AddBlackmailedDirective(directive.number);
    }

    /// <summary>
    /// Sends the letter. Without the tenant in the block, or with nothing to hold over it, nothing is filed and the
    /// evidence stays.
    /// </summary>
    public override void Send()
    {
        var npc = Npc;
        if (npc is null || !StillLives(npc) || Ticked.Count == 0 || ReportChecker.instance is not { } checker
            || (GetDirective(Ticked[0]) is null && !HasCompromat(npc)))
        {
            UpdateButtonsState();
            return;
        }

        var names = new List<string>();
        for (var i = 0; i < Ticked.Count; i++)
        {
            if (Ticked[i].Item is { } item)
            {
                names.Add(item.Name);
            }
            else if (Ticked[i].Action is { } action)
            {
                names.Add(action.Name);
            }
        }

        if (checker.AvailableForRaport(npc))
        {
            npc.apartment?.AddBlackmail(npc);
            checker.AddBlackmail(npc, [.. names], Check(Ticked, npc));
        }
        else
        {
            checker.AddBlackmail(npc, [.. names], false);
            checker.CheckBlackmail(npc, false, false);
        }

        UseFirstTicked();
        Close();
        ForseClose();
        DeskPapers.ShowResults();
    }
}
