/*
 * Checks the verdict that is already in the result when a paper is filed, so no test here steps a
 * frame afterwards. The two large theories start from a correct paper and spoil one or two
 * statements chosen by a flaw value; the message then shows which test failed first. A message is
 * "$833 " followed by the id of the reason, if there is one. The tests also cover what a verdict
 * does to the dossiers, how papers are numbered and how the award grows.
 */
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Story.Reports;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Papers;

/// <summary>A paper is judged against the block as it is; the first test it fails gives the reason.</summary>
public sealed class JudgingTests
{
    /// <summary>
    /// The last two values spoil two statements at once and so fix the order of the tests:
    /// department before apartment, and apartment before date.
    /// </summary>
    public enum ReportFlaw
    {
        None,
        Stranger,
        Department,
        Apartment,
        Immune,
        ImmuneWithMessage,
        Directive,
        Date,
        NoEvidence,
        NotForbidden,
        SomeoneElses,
        DepartmentAndApartment,
        ApartmentAndDate,
    }

    /// <summary>
    /// The paper is judged while the game runs in German. An English department then gives $838 and
    /// an English date $840, although both were right before the language changed.
    /// </summary>
    [Theory]
    [InlineData("de", "de", "$833 ")]
    [InlineData("en", "de", "$833 $838")]
    [InlineData("de", "en", "$833 $840")]
    public void A_report_in_german_is_judged_by_the_german_department_and_date(string department, string date, string message)
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        papers.Dossier.AddItem(tuttle, papers.Eel);
        var localization = Tarnwick.Game.Core.Localization.Localization.instance!;
        // Read before the switch, since both texts follow the language in use at the moment of the
        // call.
        var english = (Department: LC.T(Raport.DepartmentText), Date: Misc.ToString(papers.First.Date, false));
        localization.ChangeLocalization(SystemLanguage.German);
        var german = (Department: LC.T(Raport.DepartmentText), Date: Misc.ToString(papers.First.Date, false));
        // If both languages gave the same texts, the mixed cases would prove nothing. Tuples
        // differ as soon as one part does, so the date's German form is pinned separately on the
        // next line.
        Assert.NotEqual(english, german);
        Assert.Equal(papers.First.Date.ToString("dd.MM.yyyy", System.Globalization.CultureInfo.InvariantCulture), german.Date);

        var raport = new Raport(
            tuttle,
            department == "de" ? german.Department : english.Department,
            1,
            papers.First.number,
            date == "de" ? german.Date : english.Date,
            [papers.Dossier.GetDossier(tuttle)!.forbiddenItems[0]]);

        var result = papers.Checker.AddRaport(raport);
        Assert.Equal(message, result.m_Message);
        Assert.Equal(message == "$833 ", result.Success);
    }

    /// <summary>
    /// Each reason has its own id except the three evidence flaws, which share $841: naming
    /// nothing, naming an item that is not forbidden and naming another tenant's entry are not told
    /// apart.
    /// </summary>
    [Theory]
    [InlineData(ReportFlaw.None, "$833 ")]
    [InlineData(ReportFlaw.Stranger, "$833 $13605")]
    [InlineData(ReportFlaw.Department, "$833 $838")]
    [InlineData(ReportFlaw.Apartment, "$833 $834")]
    [InlineData(ReportFlaw.Immune, "$833 $9182")]
    [InlineData(ReportFlaw.ImmuneWithMessage, "$833 $4242")]
    [InlineData(ReportFlaw.Directive, "$833 $839")]
    [InlineData(ReportFlaw.Date, "$833 $840")]
    [InlineData(ReportFlaw.NoEvidence, "$833 $841")]
    [InlineData(ReportFlaw.NotForbidden, "$833 $841")]
    [InlineData(ReportFlaw.SomeoneElses, "$833 $841")]
    [InlineData(ReportFlaw.DepartmentAndApartment, "$833 $838")]
    [InlineData(ReportFlaw.ApartmentAndDate, "$833 $834")]
    public void A_report_fails_on_its_first_wrong_statement(ReportFlaw flaw, string message)
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        // Shares the flat and has an eel noted too. Her entry serves as the wrong evidence for
        // SomeoneElses, and shows below that a true report clears the eel from her dossier as
        // well.
        var wife = papers.Tenant("wife");
        var dossier = papers.Dossier.GetDossier(tuttle)!;
        papers.Dossier.AddItem(tuttle, papers.Eel);
        papers.Dossier.AddItem(wife, papers.Eel);
        // A second entry beside the eel. It is not named in the report and so must survive it.
        papers.Dossier.AddAction(tuttle, papers.Feeding);
        var evidence = dossier.forbiddenItems[0];
        var stranger = papers.Tenant("lodger");
        // Made as a full tenant and then taken off the flat, so that living elsewhere is the only
        // thing wrong with the stranger.
        papers.Street.Flat.RemoveNpc(stranger);
        tuttle.ArrestImmune = flaw is ReportFlaw.Immune or ReportFlaw.ImmuneWithMessage;
        // A tenant's own message takes the place of the general $9182 as the reason.
        tuttle.Data!.ImmuneMessage = flaw == ReportFlaw.ImmuneWithMessage ? "$4242" : "";
        // SomeoneElses names the same eel, but through the wife's entry: matching the item is not
        // enough, the entry must come from the reported tenant's dossier.
        var items = flaw switch
        {
            ReportFlaw.NoEvidence => [],
            ReportFlaw.NotForbidden => [new DossierItem(null, papers.Boots, tuttle, null)],
            ReportFlaw.SomeoneElses => [papers.Dossier.GetDossier(wife)!.forbiddenItems[0]],
            _ => new[] { evidence },
        };
        // The flat is number 1, so 2 is wrong. One directive is out, so its number plus one
        // belongs to none, and the wrong date is a single day late.
        var raport = new Raport(
            flaw == ReportFlaw.Stranger ? stranger : tuttle,
            flaw is ReportFlaw.Department or ReportFlaw.DepartmentAndApartment ? LC.T(Characteristic.DepartmentText) : LC.T(Raport.DepartmentText),
            flaw is ReportFlaw.Apartment or ReportFlaw.DepartmentAndApartment or ReportFlaw.ApartmentAndDate ? 2 : 1,
            flaw == ReportFlaw.Directive ? papers.First.number + 1 : papers.First.number,
            flaw is ReportFlaw.Date or ReportFlaw.ApartmentAndDate ? Misc.ToString(papers.First.Date.AddDays(1), false) : Misc.ToString(papers.First.Date, false),
            items);

        var result = papers.Checker.AddRaport(raport);

        Assert.Equal(message, result.m_Message);
        Assert.Equal(flaw == ReportFlaw.None, result.Success);
        // Holds for a failed report too: the verdict is known at filing, but the result stays
        // pending until the hand-over.
        Assert.True(result.Pending);
        Assert.Equal(1, result.Number);
        // Only a true report takes what it named out of the dossiers of the whole flat; the action stays.
        var left = flaw == ReportFlaw.None ? 0 : 1;
        // A true report leaves 1 entry here (the action) and 0 with the wife; a failed one leaves
        // 2 and 1.
        Assert.Equal(1 + left, dossier.forbiddenItems.Count);
        Assert.Equal(left, papers.Dossier.GetDossier(wife)!.forbiddenItems.Count);
    }

    /// <summary>
    /// GenderAndJob spoils two statements and shows that gender is tested before the job.
    /// </summary>
    public enum CharacteristicFlaw
    {
        None,
        Stranger,
        Department,
        Apartment,
        Gender,
        GenderAndJob,
        Job,
        TenantWithoutJob,
        NoInterest,
        SpouseMissing,
        SpouseInvented,
    }

    /// <summary>
    /// Success needs a column of its own because NoInterest fails with the bare "$833 ", the same
    /// message as a paper that passes.
    /// </summary>
    [Theory]
    [InlineData(CharacteristicFlaw.None, "$833 ", true)]
    [InlineData(CharacteristicFlaw.Stranger, "$833 $13605", false)]
    [InlineData(CharacteristicFlaw.Department, "$833 $838", false)]
    [InlineData(CharacteristicFlaw.Apartment, "$833 $834", false)]
    [InlineData(CharacteristicFlaw.Gender, "$833 $835", false)]
    [InlineData(CharacteristicFlaw.GenderAndJob, "$833 $835", false)]
    [InlineData(CharacteristicFlaw.Job, "$833 $837", false)]
    [InlineData(CharacteristicFlaw.TenantWithoutJob, "$833 $837", false)]
    [InlineData(CharacteristicFlaw.NoInterest, "$833 ", false)]
    [InlineData(CharacteristicFlaw.SpouseMissing, "$833 $836", false)]
    [InlineData(CharacteristicFlaw.SpouseInvented, "$833 $836", false)]
    public void A_characteristic_fails_on_its_first_wrong_statement(CharacteristicFlaw flaw, string message, bool success)
    {
        using var papers = new PaperStreet();
        var clerk = new Job { Name = "clerk" };
        var lamplighter = new Job { Name = "lamplighter" };
        var tuttle = papers.Tenant("tuttle", NPCData.NPCGender.Man, flaw == CharacteristicFlaw.TenantWithoutJob ? null : clerk);
        // Nothing marks her as married; she is simply the second tenant of the flat. For
        // SpouseInvented she is not made, so the tenant lives alone while the paper names a
        // spouse.
        var wife = flaw == CharacteristicFlaw.SpouseInvented ? null : papers.Tenant("wife", NPCData.NPCGender.Woman);
        var neighbour = papers.Tenant("neighbour");
        // Must leave the flat before the paper is judged: the neighbour stands in for the stranger
        // and for the invented spouse, and neither may live there.
        papers.Street.Flat.RemoveNpc(neighbour);
        papers.Dossier.AddAction(tuttle, papers.Whistling);
        var dossier = papers.Dossier.GetDossier(tuttle)!;
        // The noted whistling becomes one finding because PaperStreet gives each tenant an
        // interest that lists that action.
        var interest = Assert.Single(dossier.interests);
        // Carries the same interest and action as the real finding but is not the object in the
        // dossier, so the paper has nothing valid to show.
        var foreign = new DossierInterest(interest.interest, papers.Whistling, null, null);
        // For TenantWithoutJob the paper and the tenant agree on having no job, and the paper
        // still fails with $837.
        var characteristic = new Characteristic(
            flaw == CharacteristicFlaw.Stranger ? neighbour : tuttle,
            flaw == CharacteristicFlaw.Department ? LC.T(Raport.DepartmentText) : LC.T(Characteristic.DepartmentText),
            flaw == CharacteristicFlaw.Apartment ? 3 : 1,
            flaw is CharacteristicFlaw.Gender or CharacteristicFlaw.GenderAndJob ? NPCData.NPCGender.Woman : NPCData.NPCGender.Man,
            flaw switch { CharacteristicFlaw.SpouseMissing => null, CharacteristicFlaw.SpouseInvented => neighbour, _ => wife },
            flaw is CharacteristicFlaw.Job or CharacteristicFlaw.GenderAndJob ? lamplighter : flaw == CharacteristicFlaw.TenantWithoutJob ? null : clerk,
            flaw == CharacteristicFlaw.NoInterest ? [foreign] : [interest]);

        var result = papers.Checker.AddCharacteristics(characteristic);

        Assert.Equal(message, result.m_Message);
        Assert.Equal(success, result.Success);
        // A finding is marked as used only by a paper that passes; a failed one leaves it
        // unmarked.
        Assert.Equal(success, interest.usedInCharacteristic);
        // The findings named are listed whatever the verdict, but only those that are the dossier's own.
        Assert.Equal(flaw is CharacteristicFlaw.NoInterest or CharacteristicFlaw.Stranger ? [] : ["whistle"], result.Evidences);
    }

    [Fact]
    public void The_short_form_of_a_characteristic_takes_the_rest_from_the_tenant_itself()
    {
        using var papers = new PaperStreet();
        var clerk = new Job { Name = "clerk" };
        var tuttle = papers.Tenant("tuttle", NPCData.NPCGender.Woman, clerk);
        var wife = papers.Tenant("wife");
        papers.Dossier.AddAction(tuttle, papers.Whistling);

        var paper = new Characteristic(tuttle, LC.T(Characteristic.DepartmentText), [.. papers.Dossier.GetDossier(tuttle)!.interests]);

        // The spouse is the other tenant of the flat. Filing the paper afterwards shows that the
        // values taken over are the ones the judge expects.
        Assert.Equal((1, NPCData.NPCGender.Woman, wife, clerk), (paper.apartment, paper.gender, paper.spouse, paper.job));
        Assert.True(papers.Checker.AddCharacteristics(paper).Success);
    }

    /// <summary>
    /// The figures fit 10 a finding plus 5 times the sum of the steps: 3 findings give 30 + 5 * (1
    /// + 2 + 3) = 60, and 4 give 40 + 5 * 10 = 90. No findings pay nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 15)]
    [InlineData(3, 60)]
    [InlineData(4, 90)]
    public void A_characteristic_pays_more_for_each_further_finding(int findings, int award)
    {
        // Needed although only a static method is called: the constructor writes the award
        // settings behind these figures.
        using var papers = new PaperStreet();
        Assert.Equal(award, Characteristic.CalculateAward(findings));
    }

    [Fact]
    public void Reports_and_characteristics_are_numbered_apart_and_blackmail_not_at_all()
    {
        using var papers = new PaperStreet();
        var tuttle = papers.Tenant("tuttle");
        // One report object is filed twice below and gets a new number each time, even though it
        // names no evidence and fails.
        var paper = new Raport(tuttle, "", 1, 1, "", []);
        var characteristic = new Characteristic(tuttle, "", []);

        // The elements are evaluated from left to right, so the characteristic is filed between
        // the two reports; its 1 and the second report's 2 show separate counters.
        var numbers = new[]
        {
            papers.Checker.AddRaport(paper).Number, papers.Checker.AddCharacteristics(characteristic).Number,
            papers.Checker.AddRaport(paper).Number, papers.Checker.AddBlackmail(tuttle, [], true).Number,
        };

        Assert.Equal([1, 1, 2, 0], numbers);
        // New results go to the front of the list, so index 0 is the blackmail filed last.
        Assert.Equal(ReportResult.RaportType.Blackmail, papers.Checker.reportResults[0].Type);
        // No frame has run since filing, and the tenant cannot be reported again in this state.
        Assert.False(papers.Checker.AvailableForRaport(tuttle));
    }
}
