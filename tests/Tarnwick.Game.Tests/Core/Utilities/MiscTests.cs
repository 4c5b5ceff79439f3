/*
 * Checks small helpers, mostly in Misc: texts for times, dates, months and temperaments, deferred
 * actions, per-chapter values, random and nearest choices, and readers for regex groups. A test
 * makes only the set-up its helper needs: none for clock texts, a TestWorld or Texts for settings
 * and strings, a CoreGame where game time matters, a Household for walking distances. Many rows
 * pin down the answer to missing or bad input, which is null, a default or an error text and not
 * an exception.
 */
using System.Text.RegularExpressions;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Tests.Residents.Tenants;
using Tarnwick.Game.Tests.Localization;
using Tarnwick.Testing;
using Xunit;
using Chapters = Tarnwick.Game.Core.Tuning.ChaptersSettings.Chapters;

namespace Tarnwick.Game.Tests.Core.Utilities;

public sealed class MiscTests
{
    private sealed class Host : Component;

    /// <summary>
    /// Seconds are cut off, not rounded, so 3599 gives 00:59. Hours do not wrap at a day: 90000 /
    /// 3600 = 25.
    /// </summary>
    [Theory]
    [InlineData(3661, "01:01:01", "01:01")]
    [InlineData(0, "00:00:00", "00:00")]
    [InlineData(59, "00:00:59", "00:00")]
    [InlineData(3599, "00:59:59", "00:59")]
    [InlineData(90000, "25:00:00", "25:00")]
    public void Clock_texts_have_two_digits_a_part_and_hours_past_a_day(int seconds, string hms, string hm)
    {
        Assert.Equal(hms, Misc.FormatTimeHMS(seconds));
        Assert.Equal(hm, Misc.FormatTimeHM(seconds));
    }

    [Fact]
    public void A_delayed_action_on_real_time_runs_while_paused_and_on_scaled_time_waits_for_the_game()
    {
        using var game = new CoreGame();
        var host = game.Game.Object("host").AddComponent<Host>();
        var done = new List<string>();
        game.Clock.Pause(true);
        // A delay of 0 runs inside the call itself, without waiting for a frame.
        Misc.DelayedAction(host, 0, () => done.Add("now"), realTime: true);
        Assert.Equal(["now"], done);

        Misc.DelayedAction(host, 0.5f, () => done.Add("real"), realTime: true);
        Misc.DelayedAction(host, 0.5f, () => done.Add("scaled"));
        // Ten frames are a real second, twice the delay, but no scaled time passes during the
        // pause. Once the clock is resumed, six frames, or 0.6 s, cover the scaled half second.
        game.Frames(10);
        Assert.Equal(["now", "real"], done);

        game.Clock.Pause(false);
        game.Frames(6);
        Assert.Equal(["now", "real", "scaled"], done);
    }

    [Fact]
    public void A_deferred_action_is_dropped_with_its_owners_object()
    {
        using var game = new CoreGame();
        var host = game.Game.Object("host").AddComponent<Host>();
        var done = 0;
        Misc.DelayedAction(host, 0.2f, () => done++);
        Misc.NextFrame(host, () => done++);
        // Deactivating the object is enough to drop both actions; it need not be destroyed. The
        // five frames after it are 0.5 s, past both the 0.2 s delay and the next frame.
        host.Object.SetActive(false);
        game.Frames(5);
        Assert.Equal(0, done);
    }

    /// <summary>
    /// No table, a table without the current chapter, and a table that lists only another chapter
    /// all give the default 7. Only Gloamrest with its own entry gives 9.
    /// </summary>
    [Theory]
    [InlineData(Chapters.Gloamrest, false, false, 7)]
    [InlineData(Chapters.Gloamrest, true, false, 7)]
    [InlineData(Chapters.Gloamrest, true, true, 9)]
    [InlineData(Chapters.Main, true, true, 7)]
    public void A_chapter_value_is_the_tables_entry_for_the_current_chapter_else_the_default(
        Chapters current, bool table, bool hasChapter, int expected)
    {
        using var game = new TestWorld();
        new ChaptersSettings { Name = "chapters", currentChapter = current }.Enable(game.World);
        Dictionary<Chapters, int>? values = table ? new() : null;
        if (hasChapter)
        {
            // hasChapter is true only in rows where table is true as well, so values is not null
            // here.
            values![Chapters.Gloamrest] = 9;
        }

        Assert.Equal(expected, Misc.GetChapterValue(7, values));
    }

    [Theory]
    [InlineData(null, false, "3/5/1984")]
    [InlineData("en", false, "05/03/1984")]
    [InlineData("en", true, "05/03/1984 06:30:00")]
    [InlineData("de", false, "05.03.1984")]
    public void Dates_are_written_as_the_current_language_writes_them(string? device, bool withTime, string expected)
    {
        using var texts = new Texts(device ?? "en");
        // Puts a copy with a fixed CultureName in place of each language, de-DE for "de" and en-GB
        // for the rest, so the expected dates do not depend on the cultures that Texts comes with.
        for (var i = 0; i < texts.Settings.Languages.Count; i++)
        {
            var language = texts.Settings.Languages[i];
            texts.Settings.Languages[i] = new LanguageSettings.Language
            {
                Lang = language.Lang,
                Path = language.Path,
                SreID = language.SreID,
                Sre = language.Sre,
                Enabled = language.Enabled,
                CultureName = language.Sre == "de" ? "de-DE" : "en-GB",
            };
        }

        // The null row leaves localization out, and the date then comes month first without
        // leading zeros: 3/5/1984 is the same fifth of March that en-GB writes as 05/03/1984.
        if (device is not null)
        {
            texts.AddLocalization();
        }

        Assert.Equal(expected, Misc.ToString(new DateTime(1984, 3, 5, 6, 30, 0), withTime));
    }

    [Fact]
    public void A_random_element_comes_from_the_sequence_and_an_empty_one_gives_nothing()
    {
        using var game = new TestWorld();
        Assert.Null(Misc.RandomElement(new List<string>()));
        Assert.Null(Misc.RandomElement(Array.Empty<string>()));
        // A null sequence is treated like an empty one.
        Assert.Null(Misc.RandomElement<string>(null as IEnumerable<string>));
        Assert.Null(Misc.RandomElement(Enumerable.Empty<string>()));
        var seen = new HashSet<string>();
        // With an even draw, the chance that 50 tries miss one of the three elements is about 3 *
        // (2/3)^50, some five in a billion. The set is sorted before comparing because a HashSet
        // promises no order.
        for (var i = 0; i < 50; i++)
        {
            seen.Add(Misc.RandomElement(new[] { "a", "b", "c" })!);
        }

        Assert.Equal(["a", "b", "c"], seen.Order());
    }

    /// <summary>
    /// From x 6 the bed wins in either order; from x 7 whichever is listed first wins, as in a tie.
    /// An unreachable point loses to a reachable one, but when none can be reached the first is
    /// still returned, so a result is no proof that a path exists.
    /// </summary>
    [Theory]
    [InlineData("bed table", 6, "bed")]
    [InlineData("table bed", 6, "bed")]
    [InlineData("table bed", 7, "table")]
    [InlineData("bed table", 7, "bed")]
    [InlineData("nowhere table", 6, "table")]
    [InlineData("nowhere attic", 6, "nowhere")]
    [InlineData("", 6, null)]
    public void The_nearest_waypoint_is_the_shortest_walk_and_an_unreachable_one_counts_as_farthest(string names, float x, string? nearest)
    {
        using var house = new Household();
        // These two are placed by coordinates, at spots the walker cannot get to, while other
        // names are looked up in the house.
        var unreachable = new Dictionary<string, Vector3> { ["nowhere"] = new(60, 40, 60), ["attic"] = new(-30, 20, 9) };
        var points = new List<WayPoint>();
        // Without RemoveEmptyEntries the empty row would give one nameless point in place of an
        // empty list.
        foreach (var name in names.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (unreachable.TryGetValue(name, out var at))
            {
                var obj = house.Game.Object(name);
                obj.Position = at;
                points.Add((WayPoint)obj.AddComponent(new WayPoint()));
            }
            else
            {
                points.Add(house.Waypoint(name));
            }
        }

        var from = new Vector3(x, 3, 1.5f);
        Assert.Equal(nearest, Misc.GetNearest(points, from, NavAreas.All)?.Object.Name);
        Assert.Equal(nearest, Misc.GetNearestValid(points, from, NavAreas.All)?.Object.Name);
    }

    [Theory]
    [InlineData(0, "Error month number")]
    [InlineData(1, "January")]
    [InlineData(12, "December")]
    [InlineData(13, "Error month number")]
    public void A_month_is_named_in_the_current_language_and_a_number_outside_the_year_is_an_error(int month, string name)
    {
        using var texts = new Texts();
        // The string id is 420 + month, so January is 421 and December 432. Only the two ends of
        // the year are filled in, as no other valid month is asked for.
        texts.Table("strings/en", ("421", "January"), ("432", "December"));
        texts.AddLocalization();
        Assert.Equal(name, Misc.MonthToString(month));
    }

    [Theory]
    [InlineData(NPCType.NPCTypes.Sanguine, "$751")]
    [InlineData(NPCType.NPCTypes.Melancholic, "$754")]
    [InlineData(NPCType.NPCTypes.None, "Unknown")]
    public void A_temperament_is_named_by_its_string_and_none_is_unknown(NPCType.NPCTypes type, string key)
    {
        using var game = new GameHarness("menu_main");
        // A key with '$' stands for its translated string; any other key is the expected text
        // itself.
        Assert.Equal(key.StartsWith('$') ? LC.T(key) : key, Misc.ConvertToString(type));
        // Both sides of the comparison above can come from the same lookup, so a missing string
        // could match itself. This check catches that.
        Assert.DoesNotContain("not found", Misc.ConvertToString(type), StringComparison.Ordinal);
    }

    /// <summary>
    /// In "12x" the optional second group takes no part in the match, so its text is empty and its
    /// number is the default -1. "abc" does match but is no number, so it gives -1 too.
    /// </summary>
    [Theory]
    [InlineData(@"(\d+)x(\d+)?", "12x", 1, "12", 12f)]
    [InlineData(@"(\d+)x(\d+)?", "12x", 2, "", -1f)]
    [InlineData(@"(\w+)", "abc", 1, "abc", -1f)]
    public void A_match_group_reads_as_its_text_or_empty_and_as_a_number_or_the_default(string pattern, string input, int group, string text, float number)
    {
        var match = Regex.Match(input, pattern);
        Assert.Equal(text, match.GetStringValue(group));
        Assert.Equal(number, match.GetFloatValue(group, -1f));
    }

    [Fact]
    public void A_components_full_name_runs_from_the_root_and_a_measured_action_is_logged_once()
    {
        using var game = new TestWorld();
        var child = game.Object("lamp");
        child.SetParent(game.Object("flat_2"));
        var host = (Host)child.AddComponent(new Host());
        Assert.Equal("flat_2/lamp", Misc.GetFullName(host));

        // MeasureTime writes its line at error level, so the log has to be told to expect it.
        game.Log.Expect("switch Execution time: ");
        var ran = 0;
        Misc.MeasureTime(() => ran++, "switch");
        Assert.Equal(1, ran);
        Assert.Single(game.Log.Messages(LogLevel.Error), m => m.StartsWith("switch Execution time: ", StringComparison.Ordinal) && m.EndsWith(" ms", StringComparison.Ordinal));
        Assert.True(Misc.Is<Component>(host) && Misc.IsNot<WayPoint>(host));
    }
}
