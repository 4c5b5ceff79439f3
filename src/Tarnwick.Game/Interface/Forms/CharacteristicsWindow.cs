using System.Globalization;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;

namespace Tarnwick.Game.Interface.Forms;

/// <summary>
/// The desk's blank characteristic: tenant, flat, spouse, job and sex chosen by hand, interests dropped from the
/// dossier (they stay in it). The paper is sent as filled and the judging decides.
/// </summary>
public sealed class CharacteristicsWindow : DeskForm<DossierInterest>
{
    /// <summary>A spouse option: {0} the person's name.</summary>
    public const int SpouseText = 13645;

    private readonly List<Npc?> m_Npcs = [null];
    private readonly List<Job> m_JobsData = new();
    private readonly List<string> m_StartFamilyList = new();

    public UiText? m_Department { get; set; }

    /// <summary>The flats; the paper names the chosen index itself, so option k is flat k.</summary>
    public Dropdown? m_ApartmentList { get; set; }

    /// <summary>Who the tenant lives with: two authored options (no choice, nobody), then a line per person.</summary>
    public Dropdown? m_FamilyList { get; set; }

    public Dropdown? m_JobsList { get; set; }

    public Toggle? m_Male { get; set; }

    public Toggle? m_Female { get; set; }

    public ListView? m_InterestsList { get; set; }

    /// <summary>What the paper pays if it is right, for the interests dropped so far.</summary>
    public UiText? m_AwardText { get; set; }

    /// <summary>The tenant chosen, or null.</summary>
    public Npc? m_Npc { get; private set; }

    /// <summary>The dropped interests, newest first.</summary>
    public IReadOnlyList<DossierInterest> m_Interests => Dropped;

    /// <summary>The persons behind the family options: element k is option k + 1, element 0 nobody.</summary>
    public IReadOnlyList<Npc?> m_NpcsList => m_Npcs;

    public static SceneObject Show(SceneObject parent, Template template) => Make<CharacteristicsWindow>(parent, template, stackFirst: true).Object;

    protected override IReadOnlyList<Dropdown?> Choices => [m_NpcList, m_ApartmentList, m_FamilyList, m_JobsList];

    /// <summary>Send also waits for a sex ticked.</summary>
    protected override bool Filled => base.Filled && (m_Male is { IsOn: true } || m_Female is { IsOn: true });

    protected override void Fill()
    {
        if (m_FamilyList is { } family)
        {
            m_StartFamilyList.AddRange(family.Options);
        }

        UpdateFamilyList(null);
        m_InterestsList?.SetDataSource<FormEntryView, DossierInterest>(Dropped, (view, interest) => view.Init(interest), grouped: false);
        foreach (var person in DeskPapers.Tenants())
        {
            if (person.Job is { } job && !m_JobsData.Contains(job))
            {
                m_JobsData.Add(job);
                m_JobsList?.Options.Add(LC.T(job.SreId));
            }
        }

        m_NpcList?.OnValueChanged.AddListener(ResetFamilyListValue);
        m_Male?.OnValueChanged.AddListener(_ => UpdateState(0));
        m_Female?.OnValueChanged.AddListener(_ => UpdateState(0));
    }

    protected override IEnumerable<Npc> Tenants() => DeskPapers.Tenants();

    public override bool CanDrop(DossierInterest item) => !item.usedInCharacteristic && !Dropped.Contains(item);

    /// <summary>Shows the award for the interests dropped so far, then whether Send is possible.</summary>
    public override void UpdateState(int value)
    {
        if (m_AwardText is { } award)
        {
            award.Text = Characteristic.CalculateAward(Dropped.Count).ToString(CultureInfo.InvariantCulture);
        }

        base.UpdateState(value);
    }

    /// <summary>The spouse options: the authored ones, then every person but <paramref name="npc"/>.</summary>
    public void UpdateFamilyList(Npc? npc)
    {
        m_Npcs.Clear();
        m_Npcs.Add(null);
        if (m_FamilyList is not { } family)
        {
            return;
        }

        family.Options.Clear();
        family.Options.AddRange(m_StartFamilyList);
        foreach (var person in DeskPapers.Tenants())
        {
            if (person != npc)
            {
                family.Options.Add(FormChoices.Format(SpouseText, person.GetName()));
                m_Npcs.Add(person);
            }
        }
    }

    /// <summary>The tenant chosen changed: the spouse list leaves the tenant out and keeps the spouse chosen, if still offered.</summary>
    public void ResetFamilyListValue(int value)
    {
        var name = FormChoices.Chosen(m_NpcList) ? FormChoices.Caption(m_NpcList) : null;
        m_Npc = null;
        foreach (var person in DeskPapers.Tenants())
        {
            if (person.GetName() == name)
            {
                m_Npc = person;
                break;
            }
        }

        var spouse = m_FamilyList is { Value: > 0 } family && family.Value - 1 < m_Npcs.Count ? m_Npcs[family.Value - 1] : null;
        UpdateFamilyList(m_Npc);
        if (m_FamilyList is { } list)
        {
            list.SetValueWithoutNotify(spouse is null ? 0 : m_Npcs.IndexOf(spouse) + 1);
            list.RefreshCaption();
        }
    }

    /// <summary>Files the characteristic as written; a tenant who left since it was chosen gets no paper.</summary>
    public override void Send()
    {
        var npc = m_Npc;
        if (npc is not null && npc.IsAlive && ReportChecker.instance is { } checker && DeskPapers.Tenants().Contains(npc))
        {
            var family = m_FamilyList?.Value ?? 0;
            var spouse = family > 0 && family - 1 < m_Npcs.Count ? m_Npcs[family - 1] : null;
            var jobIndex = (m_JobsList?.Value ?? 0) - 1;
            var job = jobIndex >= 0 && jobIndex < m_JobsData.Count ? m_JobsData[jobIndex] : null;
            var interests = new DossierInterest[Dropped.Count];
            Dropped.CopyTo(interests, 0);
            var gender = m_Male is { IsOn: true } ? NPCData.NPCGender.Man : NPCData.NPCGender.Woman;
            checker.AddCharacteristics(new Characteristic(npc, m_Department?.Text ?? "", m_ApartmentList?.Value ?? 0, gender, spouse, job, interests));
        }
        else
        {
            Close();
            return;
        }

        Close();
        DeskPapers.ShowResults();
    }

    public override void Cancel() => Close();

    /// <summary>Destroys the form; interests never left the dossier, so nothing goes back.</summary>
    public void Close()
    {
        Dropped.Clear();
        Destroy();
    }
}
