/*
 * Loads fixture folders, or small files written on the spot, and checks the assets, palette,
 * layers and scene objects that come out. Tests of assets read them straight from the loaded
 * library. Tests of scenes also create a TestWorld and hand it the library as SceneSource before
 * they load a scene by name, either at once with LoadSceneNow or over several frames with
 * LoadScene. The last test checks the repository's own content instead of a fixture.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests.Content.Kit;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Content;

public sealed class LoadingTests
{
    [Fact]
    public void The_room_fixture_checks_without_a_mistake_and_leaves_the_running_world_current()
    {
        // Created before the content is checked, so that a check which replaced World.Current
        // would be caught below.
        using var game = new TestWorld();

        Assert.Empty(Fixture.Mistakes(Fixture.Load("room")));
        Assert.Same(game.World, World.Current);
    }

    [Fact]
    public void Assets_are_read_with_like_inheriting_and_overriding_fields()
    {
        var content = Fixture.Load("room");
        var eel = content.Asset<Tune>("eel")!;
        var smoked = content.Asset<Tune>("smoked_eel")!;

        Assert.Equal(("$4001", 12, Flavour.Salty), (eel.Title, eel.Price, eel.Flavour));
        Assert.Same(smoked, eel.Next);
        // Title and Flavour match those of eel, while Price is 30 instead of 12 and Next is null
        // instead of smoked_eel. Taking over eel's Next would make this tune follow itself.
        Assert.Equal(("$4001", 30, Flavour.Salty, (Tune?)null), (smoked.Title, smoked.Price, smoked.Flavour, smoked.Next));
        Assert.Equal([1, 2, 3], smoked.Steps);
        // The lists must be separate instances, or changing the steps of one tune would change the
        // other's too.
        Assert.NotSame(eel.Steps, smoked.Steps);
    }

    [Fact]
    public void A_picture_takes_its_bounds_turned_upright_and_its_slice_from_the_svg_root()
    {
        var panel = Fixture.Load("room").Asset<Picture>("ui/panel")!;

        Assert.Equal("art/ui/panel.svg", panel.File);
        // These bounds run from -24 to 24, so they look the same after a flip about the x axis;
        // the off-centre picture in the next test shows the flip.
        Assert.Equal(new Rect(-60, -24, 120, 48), panel.Bounds);
        Assert.Equal(new Vector4(24, 25, 26, 22), panel.Slice);
    }

    [Fact]
    public void A_picture_whose_view_box_is_off_centre_turns_its_bounds_about_the_x_axis()
    {
        // The lower edge after the flip is -(y + height), here -(-100 + 90) = 10.
        var root = Fixture.Write(("art/tall.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"-10 -100 20 90\"/>"));
        var tall = Fixture.Load(new FolderSource(root)).Asset<Picture>("tall")!;

        // The view box runs from y -100 to -10 downwards; upright that is 10 to 100.
        Assert.Equal(new Rect(-10, 10, 20, 90), tall.Bounds);
    }

    [Fact]
    public void A_scenes_pictures_are_those_its_objects_and_templates_name_each_once()
    {
        const string Svg = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"/>";
        // Nothing names spare.svg, and the note called lamp is no picture, so neither may add to
        // the list.
        var root = Fixture.Write(("art/lamp.svg", Svg), ("art/door.svg", Svg), ("art/spare.svg", Svg), ("notes/lamp.note", "lit"),
            ("door.template.yaml", "Panel: { Picture: door }\n"),
            ("hall.scene.yaml", "/lamp: { Panel: { Picture: lamp, Tune: ~ } }\n/a: { use: door }\n/b: { use: door, Label: lamp }\n"));
        var content = Fixture.Load(new FolderSource(root));

        Assert.Empty(Fixture.Mistakes(content));
        // The door picture is reached through the template used by both /a and /b, yet is listed
        // once. The lamp on /b is only label text.
        Assert.Equal(["lamp", "door"], content.PicturesOf("hall").Select(p => p.Name));
        // A second call returns the very same list, not an equal one built again.
        Assert.Same(content.PicturesOf("hall"), content.PicturesOf("hall"));
        // A scene name that does not exist gives an empty list, not an exception.
        Assert.Empty(content.PicturesOf("cellar"));
    }

    [Fact]
    public void A_file_kind_plugs_in_by_its_ending_and_reads_its_file()
    {
        var note = Fixture.Load("room").Asset<Note>("hello")!;

        Assert.Equal(("notes/hello.note", "Hello there"), (note.File, note.Text));
    }

    [Fact]
    public void Assets_of_different_classes_share_a_name_and_a_field_takes_the_one_of_its_type()
    {
        var root = Fixture.Write(("notes/door.note", "creak"), ("tunes.yaml", "door: !Tune { Title: knock }\n"),
            ("a.scene.yaml", "/x: { Panel: { Tune: door } }\n"));
        var content = Fixture.Load(new FolderSource(root));

        Assert.Empty(Fixture.Mistakes(content));
        Assert.Equal(("knock", "creak"), (content.Asset<Tune>("door")!.Title, content.Asset<Note>("door")!.Text));
        // Asked for by the common base class, door fits both the tune and the note, and the answer
        // is null, not one of the two.
        Assert.Null(content.Asset<Asset>("door"));
    }

    [Fact]
    public void Palette_colours_and_layer_names_are_read()
    {
        var content = Fixture.Load("room");

        Assert.True(Color.TryParseHex("1B2238", out var ink));
        // Shade has the red, green and blue of 1B2238 with its alpha at one half.
        Assert.Equal(ink with { A = 0.5f }, content.Palette["Shade"]);
        Assert.Equal(9, content.Layers["Floor"]);
    }

    [Fact]
    public void A_scene_sets_object_fields_and_component_fields_of_every_kind()
    {
        using var game = new TestWorld();
        var content = Fixture.Load("room");
        game.World.SceneSource = content;
        var scene = game.World.LoadSceneNow("room")!;

        var hall = scene.Roots[0];
        Assert.Equal(("hall", new Vector3(1, 2, 0), 9), (hall.Name, hall.LocalPosition, hall.Layer));
        var panel = hall.GetComponent<Panel>()!;
        // Conditions are records and compare by value, so new instances can stand for the loaded
        // ones.
        Assert.Equal<Condition>([new MoneyCondition { Amount = 500 }, new DayCondition(3), new DayCondition(4, true)], panel.Conditions);
        Assert.Equal((new Vector3(1, 2, 3), new Rect(0, 0, 10, 5), LayerMask.Of(0, 5)), (panel.Offset, panel.Area, panel.Mask));
        Assert.Equal((1f, 1.5f, 2f), (panel.Fade!.Evaluate(0), panel.Fade.Evaluate(0.25f), panel.Fade.Evaluate(9)));
        Assert.Equal((2, Flavour.Salty, 7, true), (panel.Counts["eels"], panel.Flavour, panel.Limit, panel.Open));
        Assert.Equal(new Duration(120), panel.Wait);
        // Asset fields must hold the library's own instances, not copies, hence Same and not Equal
        // here and in the next two lines.
        Assert.Same(content.Asset<Tune>("smoked_eel"), panel.Tune);
        Assert.Same(content.Asset<Picture>("ui/panel"), panel.Picture);
        Assert.Same(content.Template("button"), panel.Toast);
        // Note starts as "default" in Panel, so null shows that the loader assigned it.
        Assert.Null(panel.Note);

        var door = hall.Find("door")!;
        Assert.Equal(2, door.LocalScale.X);
        Assert.Equal(90, door.LocalEulerAngles.Y, 3);
        Assert.Equal(9, door.Layer);
        var leaf = door.Find("leaf")!;
        Assert.Equal(("Leaf", false), (leaf.Tag, leaf.ActiveSelf));
        var sign = door.Find("sign")!.GetComponent<Label>()!;
        Assert.Equal(("Exit", 0.5f, 2f, 0.5f), (sign.Text, sign.Tint.A, sign.Outline!.Width, sign.Outline.Color.A));
        // Leaf and Sign must be the objects found by walking the tree above, not look-alikes.
        Assert.Equal((leaf, sign, 15f), (door.GetComponent<Door>()!.Leaf, door.GetComponent<Door>()!.Sign, door.GetComponent<Door>()!.Angle));
    }

    [Fact]
    public void Numbered_keys_give_a_second_child_of_one_name_and_a_second_component_of_one_class()
    {
        // A mapping may not repeat a key, so #2 keeps the second one distinct. The suffix is
        // dropped when the object is named: both children are called bathe.
        var root = Fixture.Write(("two.scene.yaml", "/bath:\n  Box: { Max: 2 }\n  Box#2: { Max: 3, Enabled: false }\n  /bathe: { }\n  /bathe#2: { tag: Second }\n"));
        using var game = new TestWorld();
        game.World.SceneSource = Fixture.Load(new FolderSource(root));
        var bath = game.World.LoadSceneNow("two")!.Roots[0];

        var boxes = new List<Box>();
        bath.GetComponents(boxes);
        // The second box is disabled and has woken all the same: Enabled does not hold back
        // waking.
        Assert.Equal([(2f, true, true), (3f, false, true)], boxes.Select(b => (b.Max, b.Enabled, b.Woke)));
        Assert.Equal([("bathe", ""), ("bathe", "Second")], bath.Children.Select(c => (c.Name, c.Tag)));
    }

    [Fact]
    public void A_scene_builds_over_several_frames_and_nothing_wakes_before_it_has_loaded()
    {
        var roots = new System.Text.StringBuilder();
        // The scene needs enough objects to outlast a few frames; a small one could finish before
        // the loop below had observed anything.
        for (var i = 0; i < 450; i++)
        {
            roots.Append($"/box{i}: {{ Box: }}\n");
        }

        var content = Fixture.Load(new FolderSource(Fixture.Write(("big.scene.yaml", roots.ToString()))));
        using var game = new TestWorld();
        game.World.SceneSource = content;
        var load = game.World.LoadScene("big", LoadMode.Additive)!;
        var progress = new List<float>();
        while (!load.IsDone)
        {
            game.Frames();
            progress.Add(load.Progress);
            // While the load is unfinished no Box may have woken, inactive ones included. On the
            // pass that finishes it the condition is met by IsDone, since waking is then allowed.
            Assert.True(load.IsDone || !game.World.FindObjectsOfType<Box>(includeInactive: true).Exists(b => b.Woke));
        }

        Assert.True(progress.Count >= 4, $"loaded in {progress.Count} frames");
        // Equality with its own sorted copy means that progress never falls; repeated values are
        // allowed.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(450, game.World.FindObjectsOfType<Box>().Count);
    }

    [Fact]
    public void The_repository_content_passes_the_check()
    {
        var content = ContentLibrary.Load(
            new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content")),
            Tarnwick.Game.Core.Hosting.GameHost.ContentAssemblies);

        Assert.Empty(Fixture.Mistakes(content));
        // Guards against a pass that comes from finding hardly any content in the folder.
        Assert.True(content.Assets<Picture>().Count > 100);
        Assert.Equal(5, content.Layers["UI"]);
    }
}
