/*
 * Runs the library's content check over small scenes and compares the mistakes it reports. Each
 * test writes its scene files into a temporary folder and then calls Mistakes, which loads the
 * folder afresh, so the files must be written first. The scenes cover walks that do or do not join
 * up, objects that a component looks up, and the ids of saved objects. The folder is created with
 * the test object and deleted when it is disposed.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Xunit;

namespace Tarnwick.Game.Tests.Block;

/// <summary>The content check of walks and lookups, over a small content folder written for each test.</summary>
public sealed class ContentCheckTests : IDisposable
{
    // Two rooms side by side and a room upstairs; the stair and the doorway are put in or left out by each case.
    private const string House = """
        /landlord: { at: [1, 0, 0.7], tag: Player, NavAgent: }
        /office:
          /walk: { NavSurface: { Center: [1.5, 0, 0.7], Size: [2.7, 0.8] } }
          /floor: { layer: Floor, BoxCollider: { Center: [1.5, 0, 1.25], Size: [3, 0.02, 2.5] } }
        /hall:
          at: [3, 0, 0]
          /walk: { NavSurface: { Center: [1.5, 0, 0.7], Size: [2.7, 0.8] } }
          /floor: { layer: Floor, BoxCollider: { Center: [1.5, 0, 1.25], Size: [3, 0.02, 2.5] } }
          /wall_foot: { at: [0, 0, 2.45], layer: Floor, BoxCollider: { Center: [1.5, 0.7, 0], Size: [3, 1.4, 0] } }
        /upstairs:
          at: [8.7, 3, 0]
          /walk: { NavSurface: { Center: [1.5, 0, 0.7], Size: [2.7, 0.8] } }
          /floor_point: { tag: Floor, at: [1.5, 0, 0.7] }
        """;

    /// <summary>
    /// The office walk ends at x = 2.85 and the hall walk begins at 3.15. This surface, 0.3 wide
    /// around x = 3, fills the gap exactly, so changing one of the three sizes can break the path.
    /// </summary>
    private const string Doorway = """
        /doorway: { at: [3, 0, 0], NavSurface: { Center: [0, 0, 0.85], Size: [0.3, 0.5], Area: 3 } }
        """;

    /// <summary>
    /// The slope runs from the hall walk's end at (5.85, 0) to the start of the upstairs walk at
    /// (8.85, 3), where 8.85 is 8.7 + 0.15. It spans the same z, 0.3 to 1.1, as both walks.
    /// </summary>
    private const string Stair = """
        /stair: { NavSurface: { Points: [[5.85, 0, 0.3], [5.85, 0, 1.1], [8.85, 3, 1.1], [8.85, 3, 0.3]] } }
        """;

    private readonly string m_Folder = Directory.CreateTempSubdirectory("tarnwick-block-check-").FullName;

    /// <summary>
    /// The house puts its floors on the Floor layer by name, so the layer list has to be there
    /// before a scene is loaded.
    /// </summary>
    public ContentCheckTests() => Write("layers.yaml", "Default: 0\nIgnoreRaycast: 2\nFloor: 9\n");

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Theory]
    [InlineData(true, true, new string[0])]
    [InlineData(false, true, new[] { "the floor clicked at hall/floor cannot be walked to from the landlord's start landlord (Partial)", "the floor clicked at hall/wall_foot cannot be walked to", "the Floor point upstairs/floor_point cannot be walked to" })]
    [InlineData(true, false, new[] { "the Floor point upstairs/floor_point cannot be walked to from the landlord's start landlord (Partial)" })]
    public void Every_clicked_floor_and_floor_point_is_walked_to_from_the_landlords_start_by_doorways_and_stairs(bool doorway, bool stair, string[] expected)
    {
        // The raw strings do not end in a line break, so one is added to keep the next object off
        // the last line. Without the doorway the upstairs point is lost too, as the stair starts
        // in the hall.
        Write("house.scene.yaml", House + "\n" + (doorway ? Doorway + "\n" : "") + (stair ? Stair + "\n" : ""));
        var mistakes = Mistakes();
        // The count catches mistakes beyond the expected ones, and the message lists them all when
        // it is wrong.
        Assert.True(expected.Length == mistakes.Count, string.Join("\n", mistakes));
        foreach (var text in expected)
        {
            Assert.Contains(mistakes, m => m.Contains(text, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_start_off_every_walk_and_a_stair_that_misses_its_floor_are_mistakes()
    {
        // The landlord stands 5 above the only walk, and the link's upper end at height 3 has no
        // surface near it.
        Write("house.scene.yaml", """
            /landlord: { at: [1, 5, 0.7], tag: Player, NavAgent: }
            /walk: { NavSurface: { Center: [1.5, 0, 0.7], Size: [2.7, 0.8] } }
            /up: { NavLink: { StartPoint: [2, 0, 0.7], EndPoint: [2, 3, 0.7] } }
            """);
        var mistakes = Mistakes();
        Assert.Contains(mistakes, m => m.StartsWith("house.scene.yaml:1:1: the walk of house:", StringComparison.Ordinal) && m.Contains("farther than", StringComparison.Ordinal));
        Assert.Contains(mistakes, m => m.Contains("the landlord's start landlord is not on any walk", StringComparison.Ordinal));
    }

    [Fact]
    public void What_the_code_looks_up_must_be_in_the_scene_and_saved_objects_need_ids_of_their_own()
    {
        // This scene is complete and must add no mistake. Its TimeManager must not satisfy the
        // lookup in the other scene either.
        Write("lit.scene.yaml", """
            /clock: { UniqueId: clock, TimeManager: }
            /daylight: { DayCycle: }
            """);
        Write("unlit.scene.yaml", """
            /daylight: { DayCycle: }
            /funds: { Funds: }
            /a: { UniqueId: same }
            /b: { UniqueId: same }
            """);
        var mistakes = Mistakes();
        Assert.True(mistakes.Count == 3, string.Join("\n", mistakes));
        // The position is line and column counted from 1, and points at the component's name:
        // DayCycle begins at column 14.
        Assert.Contains("unlit.scene.yaml:1:14: DayCycle looks up a TimeManager, and its scene has none", mistakes);
        Assert.Contains("unlit.scene.yaml:2:11: Funds is saved, so funds needs a UniqueId to key its record", mistakes);
        // Of two objects with the same id, the later one is reported and the earlier one is named
        // in the text.
        Assert.Contains(mistakes, m => m.StartsWith("unlit.scene.yaml:4:7: the unique id \"same\" is also a's", StringComparison.Ordinal));
    }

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
