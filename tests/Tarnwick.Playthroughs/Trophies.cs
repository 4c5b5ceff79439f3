using System.Reflection;
using Tarnwick.Game.Core.Services;

namespace Tarnwick.Playthroughs;

/// <summary>
/// The main chapter's achievements against the routes that play it, without a window: each route declares what it
/// must earn and checks it as it plays; here, every id of the chapter is declared by some route, on the tide it belongs
/// to. A plain id of a deed with a Low Water twin is earned on High Water, its <c>easy_</c> twin on Low Water; an id
/// with no twin is earned the same on either.
/// </summary>
public sealed class Trophies
{
    private static readonly HashSet<string> s_Chapter = AchievementIds.All.Take(AchievementIds.FirstChapterId).ToHashSet(StringComparer.Ordinal);

    [Fact]
    public void Each_route_declares_only_achievements_of_the_main_chapter_that_its_tide_can_earn()
    {
        var misplaced = new List<string>();
        foreach (var route in Routes())
        {
            foreach (var id in route.Achievements)
            {
                var fits = s_Chapter.Contains(id) && (id.StartsWith("easy_", StringComparison.Ordinal)
                    ? route.Mode == Mode.LowWater
                    : route.Mode == Mode.HighWater || !s_Chapter.Contains("easy_" + id));
                if (!fits)
                {
                    misplaced.Add($"{route.Name} ({route.Mode}): {id}");
                }
            }
        }

        Assert.True(misplaced.Count == 0, "ids a route cannot earn on its tide, or no id of the main chapter:\n" + string.Join("\n", misplaced));
    }

    [Fact(Skip = "No route yet has a report come back false (trophy_5, which only the false report's own test earns), takes enough from the tenants' flats to be fined for it (trophy_12), finds something in the dossier of each of the eight tenants (trophy_16), keeps the Dekkers' press out of the files (trophy_17, and easy_trophy_17, which only the kept press's own test earns), or on High Water buys all four places in the boat (trophy_23), lets Mr Haan take his clock to the gauge (trophy_24) or sends the Veers' letter upriver (trophy_25): the kind landlord on High Water cannot afford to mend a flat for Mr Haan or the Veers and still pay the piano's tuner")]
    public void Every_main_chapter_achievement_is_earned_by_a_route_on_its_own_tide()
    {
        var earned = Routes().SelectMany(route => route.Achievements).ToHashSet(StringComparer.Ordinal);
        var unearned = AchievementIds.All.Take(AchievementIds.FirstChapterId).Where(id => !earned.Contains(id)).ToList();
        Assert.True(unearned.Count == 0, "no route earns " + string.Join(", ", unearned));
    }

    [Fact]
    public void Every_route_of_the_main_chapter_is_declared_where_this_look_finds_it()
    {
        // A route written inline in its test would be played but never looked at here.
        foreach (var type in typeof(MainChapter).GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            var plays = type.GetConstructors().Any(c => c.GetParameters() is [{ ParameterType.Name: "ITestOutputHelper" }]);
            if (plays)
            {
                Assert.True(Way(type) is not null, $"{type.Name} plays a route: it keeps it in its static Way");
            }
        }
    }

    /// <summary>Every route of the main chapter, as its test plays it.</summary>
    internal static List<Route> Routes()
    {
        var routes = new List<Route>();
        foreach (var type in typeof(MainChapter).GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (Way(type) is { } way)
            {
                routes.Add((Route)way.GetValue(null)!);
            }
        }

        Assert.NotEmpty(routes);
        return routes;
    }

    private static PropertyInfo? Way(Type type) =>
        type.GetProperty("Way", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public) is { PropertyType: var kind } way && kind == typeof(Route) ? way : null;
}
