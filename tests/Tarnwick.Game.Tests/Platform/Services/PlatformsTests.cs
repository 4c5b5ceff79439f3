/*
 * Checks the store variant table, the scene component that picks an object by variant, and the
 * key-value map of the services settings. Variants form a tree rooted at Any, and the selector
 * climbs from its own variant towards that root until an entry matches. The selector cases build a
 * small world from a compact string, run one frame and read which objects are still active. The
 * map cases need no world and pin down how duplicates, empty values and unknown entries are
 * answered.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Testing;
using Xunit;
using V = Tarnwick.Game.Platform.Services.Platforms.PlatformVersions;

namespace Tarnwick.Game.Tests.Platform.Services;

public sealed class PlatformsTests
{
    /// <summary>
    /// Any is its own parent, so code that climbs the tree has to stop there instead of waiting for
    /// a missing parent.
    /// </summary>
    [Theory]
    [InlineData(V.Any, V.Any)]
    [InlineData(V.Android, V.Any)]
    [InlineData(V.AndroidAmazon, V.Android)]
    [InlineData(V.AndroidGplay, V.Android)]
    [InlineData(V.AndroidGplayPremium, V.AndroidGplay)]
    [InlineData(V.AndroidGplayFreemium, V.AndroidGplay)]
    [InlineData(V.AndroidTapTap, V.Android)]
    [InlineData(V.AndroidTapTapPremium, V.AndroidTapTap)]
    [InlineData(V.AndroidTapTapFreemium, V.AndroidTapTap)]
    [InlineData(V.IOs, V.Any)]
    public void Each_variant_has_its_parent(V version, V parent) => Assert.Equal(parent, Platforms.GetParent(version));

    [Fact]
    public void A_value_outside_the_table_is_an_error_and_has_the_parent_any()
    {
        var recorder = new LogRecorder();
        var log = new Log();
        log.AddSink(recorder);
        // C# lets an undefined number be cast to an enum, so 10 reaches the lookup, which must log
        // the number and still return a usable variant.
        Assert.Equal(V.Any, Platforms.GetParent((V)10, log));
        Assert.Equal(["Invalid version '10'"], recorder.Messages(LogLevel.Error));
    }

    // Entries by variant, each letter an object (the same letter twice is one object); the objects left active.
    [Theory]
    [InlineData("Android:a AndroidGplay:b", V.AndroidGplayPremium, "b")]
    [InlineData("AndroidTapTap:a", V.AndroidGplayPremium, "")]
    [InlineData("Any:a AndroidTapTap:b", V.AndroidGplayPremium, "a")]
    [InlineData("Any:a AndroidGplayPremium:b Android:c", V.AndroidGplayPremium, "b")]
    [InlineData("IOs:a AndroidGplay:a Any:b", V.AndroidGplayPremium, "a")]
    [InlineData("Any:a Android:b", V.IOs, "a")]
    [InlineData("", V.AndroidGplayPremium, "")]
    public void The_selector_keeps_only_the_nearest_variants_object(string entries, V version, string active)
    {
        // For AndroidGplayPremium the climb is AndroidGplay, Android, Any. With "Any:a
        // AndroidTapTap:b" the second entry lies on another branch, so a wins although b is the
        // more specific variant.
        using var game = new TestWorld();
        var objects = new Dictionary<string, SceneObject>();
        var list = new List<PlatformObjectSelector.PlatformObject>();
        foreach (var entry in entries.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (name, letter) = (entry[..entry.IndexOf(':')], entry[(entry.IndexOf(':') + 1)..]);
            // A repeated letter reuses its object. In "IOs:a AndroidGplay:a Any:b" the object a
            // sits in both a losing and the winning entry, and must end up active.
            if (!objects.TryGetValue(letter, out var obj))
            {
                objects[letter] = obj = game.Object(letter);
            }

            list.Add(new() { m_Version = Enum.Parse<V>(name), m_Object = obj });
        }

        game.Object("selector").AddComponent(new PlatformObjectSelector { m_Objects = list, Version = version });
        game.Frames(1);

        // Only the lettered objects are examined, so the selector's own object never counts;
        // sorting makes the joined letters independent of dictionary order.
        var left = objects.Where(p => p.Value.ActiveSelf).Select(p => p.Key).Order();
        Assert.Equal(active, string.Concat(left));
    }

    [Fact]
    public void This_build_is_the_premium_variant_of_the_main_store() =>
        Assert.Equal(V.AndroidGplayPremium, new PlatformObjectSelector().Version);

    [Theory]
    [InlineData("a", "1")]
    [InlineData("b", "b")]
    [InlineData("c", "3")]
    [InlineData("z", "z")]
    public void A_map_answers_the_first_pairs_value_or_the_key_itself(string key, string value)
    {
        // The first pair decides even when its value is empty: b has "" first, so the answer is
        // the key b and not the later "4". For a, the first value "1" hides "2".
        var map = Map(("a", "1"), ("b", ""), ("c", "3"), ("a", "2"), ("b", "4"));
        Assert.Equal(value, map.GetValue(key));
    }

    [Theory]
    [InlineData("1", "a")]
    [InlineData("3", "c")]
    [InlineData("9", "9")]
    public void The_reverse_lookup_answers_the_first_pairs_key_or_the_value_itself(string value, string key) =>
        Assert.Equal(key, Map(("a", "1"), ("c", "3"), ("d", "1")).GetKey(value));

    private static List<ServicesSettings.MappingId> Map(params (string Key, string Value)[] pairs) =>
        pairs.Select(p => new ServicesSettings.MappingId { Key = p.Key, Value = p.Value }).ToList();
}
