/*
 * Checks how a world loads, replaces and searches scenes. Rooms stands in as the scene source and
 * builds three probed objects for a scene, yielding its progress after each, so a load can be
 * spread over frames by LoadScene or finished within the call by LoadSceneNow. The lookup tests
 * then add, rename, move and destroy objects and check which are found and in what order. Labels
 * and names carry the expected order, so a failure shows the whole sequence.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Scenes;

public sealed class SceneTests
{
    private sealed class Rooms(List<string> journal) : ISceneSource
    {
        public bool HasScene(string name) => name is "hall" or "street";

        /// <summary>
        /// Being an iterator, it builds an object each time the loader asks for the next value:
        /// 1/3, then 2/3, then 1. The name goes into the labels, as in "hall0", which lets the
        /// tests tell scenes apart.
        /// </summary>
        public IEnumerable<float> Build(string name, Scene scene)
        {
            for (var i = 0; i < 3; i++)
            {
                var obj = new SceneObject(scene.World, $"{name}{i}");
                obj.AddComponent(new Probe { Label = $"{name}{i}", Journal = journal });
                scene.Add(obj);
                yield return (i + 1) / 3f;
            }
        }
    }

    [Fact]
    public void A_scene_loads_over_frames_with_progress_and_all_of_it_wakes_before_any_starts()
    {
        var journal = new List<string>();
        using var game = new TestWorld();
        game.World.SceneSource = new Rooms(journal);
        // The null-forgiving mark is right for a known scene, as LoadScene returns null just for a
        // name the source does not have.
        var load = game.World.LoadScene("hall")!;
        var progress = new List<float>();
        while (!load.IsDone)
        {
            game.Frames(1, 0.001);
            progress.Add(load.Progress);
        }

        // Equal to its own sorted copy, so progress did not fall from one frame to the next.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(1f, progress[^1]);
        var firstStart = journal.FindIndex(e => e.EndsWith(".start", StringComparison.Ordinal));
        var lastWake = journal.FindLastIndex(e => e.EndsWith(".wake", StringComparison.Ordinal));
        // The objects are built one after another, yet none may start while a later one has still
        // to wake. If nothing had started, firstStart would be -1 and this would fail as well.
        Assert.True(lastWake < firstStart, string.Join(", ", journal));
        Assert.Equal(game.World.ActiveScene, load.Scene);
    }

    [Fact]
    public void Loading_alone_unloads_every_scene_but_objects_kept_across_scenes_stay()
    {
        var journal = new List<string>();
        using var game = new TestWorld();
        game.World.SceneSource = new Rooms(journal);
        game.World.LoadSceneNow("hall");
        var kept = game.World.FindByName("hall0")!;
        // Marks hall0 alone, so its neighbours hall1 and hall2 still go with their scene.
        game.World.KeepAcrossScenes(kept);

        game.World.LoadSceneNow("street");
        Assert.True(kept.IsAlive);
        Assert.Null(game.World.FindByName("hall1"));
        Assert.NotNull(game.World.FindByName("street1"));
        Assert.Contains("hall1.destroy", journal);

        // Additive leaves the street in place. The two scenes counted are the street and the new
        // hall, and the place where the kept hall0 lives is not among them.
        game.World.LoadSceneNow("hall", LoadMode.Additive);
        Assert.NotNull(game.World.FindByName("street1"));
        Assert.Equal(2, game.World.Scenes.Count);
    }

    [Fact]
    public void An_unknown_scene_is_an_error_in_the_log_and_no_load()
    {
        using var game = new TestWorld();
        game.World.SceneSource = new Rooms([]);
        // The error has to be announced, or disposing the world would fail the test.
        game.Log.Expect("there is no scene \"attic\"");
        Assert.Null(game.World.LoadScene("attic"));
    }

    [Fact]
    public void Lookups_find_inactive_objects_only_when_asked_and_by_base_type_and_tag()
    {
        using var game = new TestWorld();
        var shown = game.Object("shown");
        shown.Tag = "Cop";
        shown.AddComponent<Probe>();
        var hidden = game.Object("hidden");
        hidden.SetActive(false);
        hidden.AddComponent<Probe>();
        hidden.Tag = "Cop";

        Assert.Single(game.World.FindObjectsOfType<Probe>());
        // Asking for the base type Component finds both probes, the hidden one included.
        Assert.Equal(2, game.World.FindObjectsOfType<Component>(includeInactive: true).Count);
        Assert.Equal(2, game.World.FindObjectsWithTag("Cop", includeInactive: true).Count);
        // Both objects carry the tag, but the hidden one is passed over because inactive objects
        // were not asked for.
        Assert.Same(shown, game.World.FindWithTag("Cop"));

        // The lookup by name must follow a rename at once: the old name stops matching and the new
        // one starts to.
        shown.Name = "renamed";
        Assert.Null(game.World.FindByName("shown"));
        Assert.Same(shown, game.World.FindByName("renamed"));
    }

    [Fact]
    public void Lookups_keep_the_order_of_arrival_as_objects_and_components_come_and_go()
    {
        using var game = new TestWorld();
        var objects = Enumerable.Range(0, 8).Select(i => game.Object($"o{i}")).ToList();
        foreach (var obj in objects)
        {
            obj.AddComponent(new Probe { Label = obj.Name });
        }

        // Runs a fresh lookup at each call, so it reflects the removals made just before it.
        string Labels() => string.Join(" ", game.World.FindObjectsOfType<Probe>().Select(p => p.Label));

        game.World.DestroyImmediate(objects[1]);
        game.World.DestroyImmediate(objects[6]);
        Assert.Equal("o0 o2 o3 o4 o5 o7", Labels());

        // Removed between reads, then one added after the holes they left.
        game.World.DestroyImmediate(objects[0]);
        // Removes the probe but leaves object o3 alive, so the component lookup must drop it
        // without the object going.
        game.World.DestroyImmediate(objects[3].GetComponent<Probe>()!);
        // Arrives last and so is listed last, after o7, although its object o5 came earlier and
        // already has a probe.
        objects[5].AddComponent(new Probe { Label = "o5b" });
        Assert.Equal("o2 o4 o5 o7 o5b", Labels());
        Assert.Same(objects[2], game.World.FindObjectOfType<Probe>()!.Object);

        // Two objects of one name: the first is found until it goes.
        var twin = game.Object("o4");
        // The twin came later, so it is hidden behind the first o4 until that one is destroyed.
        Assert.Same(objects[4], game.World.FindByName("o4"));
        game.World.DestroyImmediate(objects[4]);
        Assert.Same(twin, game.World.FindByName("o4"));
    }

    [Fact]
    public void Components_in_tree_order_follow_scenes_then_depth_first_then_the_object_whatever_order_they_came_in()
    {
        using var game = new TestWorld();
        void Add(SceneObject obj, string label) => obj.AddComponent(new Probe { Label = label });

        // Made, moved and given components out of the order the tree reads in.
        var later = game.World.CreateScene("later");
        // Made second, yet expected last, because kept objects are read after the scenes.
        var kept = game.World.CreateObject("kept", game.World.Kept);
        Add(kept, "kept");
        var b = game.Object("b");
        var a = game.Object("a");
        var deep = game.World.CreateObject("deep", later);
        Add(deep, "later");
        var child2 = game.Object("a2");
        var child1 = game.Object("a1");
        child2.SetParent(a);
        child1.SetParent(a);
        // Puts a1 before a2, although a2 was made and parented first.
        child1.SetSiblingIndex(0);
        // Puts a before b in the same way, one level up.
        a.SetSiblingIndex(0);
        var grandchild = game.Object("a1x");
        grandchild.SetParent(child1);
        Add(child2, "a2");
        Add(b, "b");
        Add(grandchild, "a1x");
        Add(child1, "a1");
        Add(a, "a");
        Add(child1, "a1-second");
        // An inactive object stays in the result, since "a2" is still expected below.
        child2.SetActive(false);
        var gone = game.Object("gone");
        Add(gone, "gone");
        // Destruction waits for the end of a frame and no frame is run, so the object still exists
        // here. The lookup must leave it out all the same.
        game.World.Destroy(gone);

        var found = new List<Probe>();
        game.World.FindObjectsOfTypeInTreeOrder(found);
        // Within the first scene a comes before b. Below a, the two probes of a1 come in the order
        // they were added, then its child a1x, then its sibling a2. The later scene follows, and
        // kept objects close the list.
        Assert.Equal("a a1 a1-second a1x a2 b later kept", string.Join(" ", found.Select(p => p.Label)));
    }
}
