using System.Globalization;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    private int m_OldDay = -1;
    private int m_OldGameDay = -1;
    private SystemLanguage m_OldLanguage = SystemLanguage.Unknown;

    /// <summary>The first of the twelve month names in the string table.</summary>
    public int MonthNames { get; init; } = 421;

    /// <summary>The date as month-first languages write it: {0} the month, {1} the day.</summary>
    public int MonthFirstDate { get; init; } = 420;

    /// <summary>The line under the date: {0} the year, {1} the game day.</summary>
    public int YearLine { get; init; } = 433;

    /// <summary>The month's name in the current language.</summary>
    public string MonthName(int month) => month is >= 1 and <= 12 ? LC.T(MonthNames + month - 1) : "Error month number";

    /// <summary>
    /// The date as the current language writes it: month first in Japanese (by number) and Korean (by name), the day
    /// before the month's name everywhere else.
    /// </summary>
    public string FormatDate(DateTime date)
    {
        var culture = CultureInfo.InvariantCulture;
        return Localization.instance?.Settings.lang?.Sre switch
        {
            "jp" => string.Format(culture, LC.T(MonthFirstDate), date.Month, date.Day),
            "ko" => string.Format(culture, LC.T(MonthFirstDate), MonthName(date.Month), date.Day),
            _ => Misc.DayAndMonth(date, MonthName(date.Month), Localization.instance?.Settings.lang?.CultureName),
        };
    }

    // The date is written when the day or the language changes.
    private void ShowDate(DateTime now, int gameDay)
    {
        var language = LanguageState.Of(World).CurrentLanguage;
        if (language != m_OldLanguage)
        {
            m_OldLanguage = language;
            m_OldDay = -1;
            m_OldGameDay = -1;
        }

        if (now.Day != m_OldDay && DateText is { } date)
        {
            date.Text = FormatDate(now);
            m_OldDay = now.Day;
        }

        if (gameDay != m_OldGameDay && YearText is { } year)
        {
            year.Text = string.Format(CultureInfo.InvariantCulture, LC.T(YearLine), now.Year, gameDay);
            m_OldGameDay = gameDay;
        }
    }

    /// <summary>The hour hand's turn about z at that time: −30° an hour, clockwise, twelve hours a round.</summary>
    public static float HourAngle(DateTime time) =>
        ((time.Minute / 60f) + (time.Hour % 12) + (time.Second / 3600f)) * -360f / 12f;

    /// <summary>The minute hand's turn: −6° a minute.</summary>
    public static float MinuteAngle(DateTime time) => ((time.Minute + (time.Second / 60f)) * -360f) / 60f;

    private void ShowHands(DateTime now)
    {
        if (ClockArrow is { } hour)
        {
            hour.LocalEulerAngles = new Vector3(0, 0, HourAngle(now));
        }

        if (MinuteArrow is { } minute)
        {
            minute.LocalEulerAngles = new Vector3(0, 0, MinuteAngle(now));
        }
    }

    /// <summary>Whether the hour is in the daytime of the tuning: from dawn up to sundown.</summary>
    public bool IsDaytime(int hour)
    {
        var settings = GameSettings.Get(World);
        return settings.DawnHour <= hour && hour < settings.SundownHour;
    }

    private void ShowDayOrNight(int hour)
    {
        var day = IsDaytime(hour);
        var shown = ClockAnimator is { } animator ? animator.GetBool("day") : IsDay;
        if (day != shown)
        {
            ClockAudio?.Play();
        }

        ClockAnimator?.SetBool("day", day);
        IsDay = day;
    }
}
