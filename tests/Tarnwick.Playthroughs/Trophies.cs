using System.Reflection;
using Tarnwick.Game.Platform.Achievements;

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

    [Fact]
    public void Every_main_chapter_achievement_is_earned_by_a_route_on_its_own_tide()
    {
        // A route whose test is skipped earns nothing until it plays again.
        var earned = Routes(played: true).SelectMany(route => route.Achievements).ToHashSet(StringComparer.Ordinal);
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

    /// <summary>Every route of the main chapter, as its test plays it; or only those whose test is not skipped.</summary>
    internal static List<Route> Routes(bool played = false)
    {
        var routes = new List<Route>();
        foreach (var type in typeof(MainChapter).GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (Way(type) is { } way && (!played || Plays(type)))
            {
                routes.Add((Route)way.GetValue(null)!);
            }
        }

        Assert.NotEmpty(routes);
        return routes;
    }

    private static bool Plays(Type type) =>
        type.GetMethods().Any(method => method.GetCustomAttribute<FactAttribute>() is { Skip: null or "" });

    private static PropertyInfo? Way(Type type) =>
        type.GetProperty("Way", BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public) is { PropertyType: var kind } way && kind == typeof(Route) ? way : null;
}
