using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// The desk's blank blackmail letter: tenant, flat, directive and date chosen by hand, evidence dropped from the
/// dossier. The form itself decides whether the tenant pays (<see cref="Check"/>); sending uses the evidence up. The
/// letter names the chosen flat option itself, so option k is flat k.
/// </summary>
public sealed class BlackmailWindow : BaseRaportWindow
{
    /// <summary>Where to leave the payment: its authored text holds "{0}" for the sum.</summary>
    public LocalizedText? m_PlaceText { get; set; }

    public static SceneObject Show(SceneObject parent, Template template) => Make<BlackmailWindow>(parent, template, stackFirst: false).Object;

    protected override void Fill()
    {
        base.Fill();
        if (m_PlaceText is { } place)
        {
            var text = FormChoices.Format(place.Shown, DeskPapers.BlackmailPayment());
            place.LocalizeAllMatches = false;
            place.Text = text;
        }
    }

    protected override IEnumerable<Npc> Tenants() => DeskPapers.Tenants();

    /// <summary>Whether some dropped evidence is one of the tenant's compromising items.</summary>
    public bool HasCompromat(Npc npc) => DeskPapers.HasCompromat(Dropped, npc);

    /// <summary>
    /// Whether the letter is right: the tenant's own flat, and either a compromising item, or the directive with its
    /// own date and evidence of this tenant that it forbids, over which the tenant was not blackmailed before.
    /// </summary>
    public bool Check(int apartment, int directive, string date, IReadOnlyList<DossierItem> items, Npc npc)
    {
        if (apartment != DeskPapers.HomeNumber(npc))
        {
            return false;
        }

        if (DeskPapers.HasCompromat(items, npc))
        {
            return true;
        }

        var found = DeskPapers.FindDirective(directive);
        if (found is null || Misc.ToString(found.Date, false) != date)
        {
            return false;
        }

        return DeskPapers.ForbiddenBy(items, found, npc) is not null && npc.AddBlackmailedDirective(directive);
    }

    /// <summary>
    /// Sends the letter. A tenant with an open report is settled as failed at once; a name nobody bears any more
    /// sends nothing and the evidence goes back.
    /// </summary>
    public override void Send()
    {
        if (ReportChecker.instance is not { } checker)
        {
            return;
        }

        // A tenant who left the block since the form was opened cannot pay: nothing is filed, the evidence goes back.
        if (DeskPapers.FindTenant(FormChoices.Caption(m_NpcList)) is not { } npc)
        {
            Close(false);
            return;
        }

        if (!checker.AvailableForRaport(npc))
        {
            checker.AddBlackmail(npc, Array.Empty<string>(), false);
            checker.CheckBlackmail(npc, false, false);
        }
        else
        {
            npc.apartment?.AddBlackmail(npc);
            var correct = Check(m_ApartmentsList?.Value ?? 0, FormChoices.Number(m_DirectivesList), FormChoices.Caption(m_DatesList), Dropped, npc);
            checker.AddBlackmail(npc, Array.Empty<string>(), correct);
        }

        Close(true);
        DeskPapers.ShowResults();
    }

    public override void Cancel() => Close(false);

    /// <summary>Destroys the form; a cancelled letter puts the evidence back first, a sent one has used it up.</summary>
    public void Close(bool ok)
    {
        if (!ok)
        {
            DeskPapers.GiveBack(Dropped);
        }

        Dropped.Clear();
        Destroy();
    }
}
