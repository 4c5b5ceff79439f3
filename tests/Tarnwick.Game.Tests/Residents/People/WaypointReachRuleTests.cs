/*
 * Builds a small content folder on disk, loads it with the game's content assemblies and compares
 * what the library's check reports with one expected mistake or none. The constructor writes the
 * files that stay the same, then the test fills in the scene's placeholders and writes it before
 * anything is loaded. xUnit creates the class anew for each case, so no case sees another's
 * folder, and Dispose removes it.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.People;

/// <summary>
/// The content check of the places people are sent to, over a small house written for each case: a one-room flat
/// with its door at x 3, a landing beyond it, and a narrow walk along the wall up to the stair's foot, where the shared
/// waypoint stands, as in the block's stairwell.
/// </summary>
public sealed class WaypointReachRuleTests : IDisposable
{
    /// <summary>
    /// The walk ends at x 2.85 and the landing begins at 3.15, so the flat is cut off until a
    /// doorway is added. From the landing the only way to the stairs is the well, x 3.15 to 3.4.
    /// </summary>
    private const string Flat = """
        /landlord: { at: [1, 0, 0.7], tag: Player }
        /flat:
          UniqueId: flat
          Apartment: { }
          /walk: { NavSurface: { Center: [1.5, 0, 0.7], Size: [2.7, 0.8] } }
          /places:
            /table: { at: [<table>, 0, <table_z>], WayPoint: }
          /door:
            at: [3, 0, 1]
            UniqueId: flat-door
            Door: { DoorMesh: ./leaf }
            /leaf:
              at: [0, 0, 0.45]
              NavObstacle: { Enabled: false, Center: [0, 1.05, <leaf_center>], Size: [0.08, 2.1, <leaf>] }
        /landing: { NavSurface: { Center: [4.5, 0, 0.7], Size: [2.7, 0.8] } }
        /well: { NavSurface: { Center: [3.275, 0, 1.6], Size: [0.25, 1] } }
        /stair_foot: { NavSurface: { Center: [4.1, 0, 2.25], Size: [1.9, 0.3] } }
        /GlobalWaypoints:
          /stairs: { at: [4.5, 0, 2.25], WayPoint: }
          /unused: { at: [4.5, 0, 9], WayPoint: }
        """;

    /// <summary>
    /// Fills the gap from x 2.85 to 3.15 exactly, touching the floor on both sides.
    /// </summary>
    private const string Doorway = """
        /doorway: { NavSurface: { Center: [3, 0, 0.85], Size: [0.3, 0.5] } }
        """;

    private readonly string m_Folder = Directory.CreateTempSubdirectory("tarnwick-waypoint-check-").FullName;

    public WaypointReachRuleTests()
    {
        Write("layers.yaml", "Default: 0\nIgnoreRaycast: 2\nFloor: 9\n");
        Write("places/place_table.template.yaml", "/table: { WayPoint: }\n");
        Write("places/place_stairs.template.yaml", "/stairs: { WayPoint: }\n");
        // Only places named here count as used: the scene's "unused" point lies off all floor at z
        // 9, yet the first case expects no mistake.
        Write("actions.yaml", """
            eat: !NPCAction { Title: eat, WayPoints: [place_table] }
            go_up: !NPCAction { Title: up, WayPoints: [place_stairs] }
            """);
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// In turn: a sound house; a table at z 0.1, off the walk that starts at 0.3; no doorway; a
    /// leaf of 0.9 that, swung open from x 3, reaches 3.9 and bars the well, where one of 0.1 stops
    /// at 3.1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.7f, true, 0.1f, null)]
    [InlineData(1.5f, 0.1f, true, 0.1f, "the waypoint flat/places/table is not on the walkable floor")]
    [InlineData(1.5f, 0.7f, false, 0.1f, "the waypoint GlobalWaypoints/stairs cannot be walked to from the door flat/door (Partial)")]
    [InlineData(1.5f, 0.7f, true, 0.9f, "the leaf of flat/door, open -90 degrees, cuts the way from the door flat/door to the waypoint GlobalWaypoints/stairs")]
    public void A_used_waypoint_lies_on_the_floor_and_is_walked_to_from_its_flats_door_with_any_leaf_open(
        float x, float z, bool doorway, float leaf, string? expected)
    {
        // Half the length, negated, keeps one end of the leaf on its pivot whatever its length.
        var flat = Flat.Replace("<table>", F(x)).Replace("<table_z>", F(z)).Replace("<leaf>", F(leaf)).Replace("<leaf_center>", F(-leaf / 2));
        Write("house.scene.yaml", flat + "\n" + (doorway ? Doorway + "\n" : ""));
        var mistakes = Mistakes();
        if (expected is null)
        {
            Assert.True(mistakes.Count == 0, string.Join("\n", mistakes));
        }
        else
        {
            // Exactly one, so a fault that also sets off a second report fails the case.
            Assert.True(mistakes.Count == 1, string.Join("\n", mistakes));
            Assert.Contains(expected, mistakes[0], StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// A decimal comma from the machine's culture would split a number in two inside the YAML
    /// lists.
    /// </summary>
    private static string F(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private List<string> Mistakes()
    {
        var library = ContentLibrary.Load(new FolderSource(m_Folder), GameHost.ContentAssemblies);
        var found = new List<string>();
        foreach (var mistake in library.Check())
        {
            found.Add(mistake.ToString());
        }

        return found;
    }

    private void Write(string file, string text)
    {
        var path = Path.Combine(m_Folder, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
