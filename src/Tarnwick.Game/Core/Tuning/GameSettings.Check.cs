/*
 * Checks the authored game settings and reports what would break the clock or the lookups by game
 * mode. Check goes through day lengths, hours and start dates, then hands over to CheckModes for
 * the per-mode lists. An error doesn't end the run, so one pass can report several problems.
 * Nothing is corrected here; values are only read.
 */
using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Core.Tuning;

public sealed partial class GameSettings
{
    public void Check(CheckReport report)
    {
        // The negated test also rejects a floating-point NaN, for which "<= 0" would be false.
        if (!(dayLenght > 0))
        {
            report.Error(nameof(dayLenght), "a game day must last longer than 0 minutes");
        }

        // A null table means no chapter has a day length of its own, so there is nothing to check.
        foreach (var (chapter, minutes) in chaptersDayLenght ?? [])
        {
            if (!(minutes > 0))
            {
                report.Error(nameof(chaptersDayLenght), $"a game day must last longer than 0 minutes in the chapter {chapter}");
            }
        }

        foreach (var (field, hour) in new[]
                 {
                     (nameof(DayStartHour), DayStartHour), (nameof(DayEndHour), DayEndHour), (nameof(DawnHour), DawnHour),
                     (nameof(SundownHour), SundownHour),
                 })
        {
            // TimeManager compares the clock's hour with the start and end hours for equality, so
            // an end hour of 24 would never be reached; a start hour of 24 would make its DateTime
            // constructor throw.
            if (hour is < 0 or > 23)
            {
                report.Error(field, $"{hour} is no hour of the day (0 to 23)");
            }
        }

        // With equal hours a day would end in the frame it started, and start again on the next.
        if (DayStartHour == DayEndHour)
        {
            report.Error(nameof(DayEndHour), "the day must end at another hour than it starts");
        }

        CheckStartDate(report, startMonth, startDay, "");
        foreach (var chapter in Enum.GetValues<ChaptersSettings.Chapters>())
        {
            // Month and day fall back separately: a chapter that sets only day 31 is checked with
            // the shared month, and fails if that month has 30 days.
            var month = chaptersStartMonth?.GetValueOrDefault(chapter, startMonth) ?? startMonth;
            var day = chaptersStartDay?.GetValueOrDefault(chapter, startDay) ?? startDay;
            // A chapter with the shared date is skipped, since its error would only repeat the one
            // above.
            if (month != startMonth || day != startDay)
            {
                CheckStartDate(report, month, day, $" in the chapter {chapter}");
            }
        }

        CheckModes(report);
    }

    private void CheckStartDate(CheckReport report, int month, int day, string where)
    {
        // This test must come first, because DateTime.DaysInMonth throws for a month or year
        // outside these ranges.
        if (month is < 1 or > 12 || StartYear is < 1 or > 9999)
        {
            report.Error(nameof(startMonth), $"{StartYear}-{month} is no month{where}");
        }
        else if (day < 1 || day > DateTime.DaysInMonth(StartYear, month))
        {
            report.Error(nameof(startDay), $"{StartYear}-{month} has no day {day}{where}");
        }
    }

    // Every per-mode list is read at the mode's index, so each must hold a value for every mode.
    private void CheckModes(CheckReport report)
    {
        var lists = new (string Field, int Count)[]
        {
            (nameof(_HealthCost), _HealthCost.Count), (nameof(_StealLimit), _StealLimit.Count), (nameof(_PriceCoef), _PriceCoef.Count),
            (nameof(_ForbiddenPriceCoef), _ForbiddenPriceCoef.Count),
            (nameof(_ForbiddenPriceCoefPlayer), _ForbiddenPriceCoefPlayer.Count), (nameof(_InfoReward), _InfoReward.Count),
            (nameof(_ReportPenalty), _ReportPenalty.Count), (nameof(_ReportAward), _ReportAward.Count),
            (nameof(_CharacteristicPenalty), _CharacteristicPenalty.Count),
            (nameof(_CharacteristicAward), _CharacteristicAward.Count),
            (nameof(_CharacteristicAwardCoefficient), _CharacteristicAwardCoefficient.Count),
        };

        // The number of modes is taken as the largest of the current mode's index plus one and all
        // the counts below. With mode 1 and lists of 3, 3 and 2 values it is 3, and the list of 2
        // is reported.
        var modes = CURRENT_MODE + 1;
        foreach (var (_, count) in lists)
        {
            modes = Math.Max(modes, count);
        }

        // Dialogue variables raise the number too, so one variable with 4 values makes each list
        // of 3 an error. Comparing starts only after this loop, when the number is final.
        foreach (var variable in DialogueVariables)
        {
            modes = Math.Max(modes, variable.val.Count);
        }

        foreach (var (field, count) in lists)
        {
            if (count != modes)
            {
                report.Error(field, $"{field} holds {count} values; every per-mode list needs one for each of the {modes} modes");
            }
        }

        foreach (var variable in DialogueVariables)
        {
            if (variable.val.Count != modes)
            {
                report.Error(nameof(DialogueVariables),
                    $"the dialogue variable {variable.name} holds {variable.val.Count} values; it needs one for each of the {modes} modes");
            }
        }
    }
}
