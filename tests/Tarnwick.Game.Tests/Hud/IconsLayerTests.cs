/*
 * Checks the layer that draws icons over people and pointers at the border toward people out of
 * view. Person and Icon build the pieces, AddIcon or AddPointer hands them to the layer with an
 * anchor, and a frame or two later the tests compare the element's place on the screen with the
 * camera's projection or with fixed pixels. Other tests cover handles, removal, the name label and
 * a person who disappears. Screen y counts upward from the bottom.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Icons;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

public sealed class IconsLayerTests
{
    /// <summary>
    /// Puts the anchor, which the layer follows, 2.2 above the feet. Tests that care where the
    /// anchor is therefore pass y - 2.2: for an anchor at height 0 the person stands at -2.2.
    /// </summary>
    private static SceneObject Person(HudScene scene, Vector3 at)
    {
        var person = scene.World.CreateObject("person", scene.Scene);
        person.LocalPosition = at;
        var anchor = scene.World.CreateObject("anchor", scene.Scene);
        anchor.SetParent(person);
        anchor.LocalPosition = new Vector3(0, 2.2f, 0);
        return person;
    }

    /// <summary>
    /// A bare 40 by 40 element without a parent; the layer takes it in and scales it when it is
    /// added.
    /// </summary>
    private static UiRect Icon(HudScene scene, string name = "bubble")
    {
        var icon = scene.World.CreateObject(name, scene.Scene);
        var rect = icon.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(40, 40);
        icon.AddComponent<UiRectangle>();
        return rect;
    }

    private static Picture Photo(HudScene scene) => scene.Content.Asset<Picture>("ui/phone")!;

    private static Vector2 Screen(UiRect rect) => rect.ScreenBounds.Center;

    /// <summary>
    /// The offset is in units of the scene, so the expected place is the projection of anchor plus
    /// offset, not a fixed number of pixels. Three screen shapes show that the canvas scale is
    /// taken out correctly.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2400, 1080)]
    public void An_icon_stays_over_its_point_of_the_scene_on_any_screen(float width, float height)
    {
        using var scene = new HudScene(width, height);
        var person = Person(scene, new Vector3(1.5f, 0, 2));
        var icon = Icon(scene);
        var delta = new Vector3(-0.3f, 0.5f, 0);
        scene.Icons.AddIcon(icon, person.Find("anchor"), delta);
        scene.Frames(2);

        var expected = scene.Camera.WorldToScreen(person.Find("anchor")!.Position + delta);
        // The layer gives the icons it takes in this scale.
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), icon.Object.LocalScale);
        Assert.Equal(expected.X, Screen(icon).X, 0.5f);
        Assert.Equal(expected.Y, Screen(icon).Y, 0.5f);

        // The person moves after the icon was added, and one frame is enough for the icon to
        // follow.
        person.LocalPosition += new Vector3(1, 0, 0);
        scene.Frames(1);
        Assert.Equal(scene.Camera.WorldToScreen(person.Find("anchor")!.Position + delta).X, Screen(icon).X, 0.5f);
    }

    // The template keeps pointers 44 canvas pixels from the sides, 96 from the top and 110 from the bottom.
    [Theory]
    [InlineData(1280, 720, 500, 0, 0, 1236, 360, 0)]
    [InlineData(1920, 1080, 500, 0, 0, 1854, 540, 0)]
    [InlineData(1920, 1080, 0, -500, 0, 960, 165, -90)]
    [InlineData(1920, 1080, 5, 0, -30, 66, 165, -135.7)]
    [InlineData(1920, 1080, 0.5, 0.2, 4, -1, -1, 0)]
    public void An_off_screen_pointer_waits_at_the_border_toward_its_person(float width, float height, float x, float y, float z, float screenX, float screenY, float arrow)
    {
        using var scene = new HudScene(width, height);
        // Looks along z from -10, so people at z 0 or 4 are in front, and the one at -30 is behind
        // the camera. Although that person's x is 5, the pointer waits at the bottom left. At 1920
        // by 1080 a canvas pixel is 1.5 screen pixels: 44 from the side gives 66 and 110 from the
        // bottom gives 165.
        scene.Camera.Object.LocalPosition = new Vector3(0, 0, -10);
        var person = Person(scene, new Vector3(x, y - 2.2f, z));
        var uid = scene.Icons.AddPointer(Photo(scene), person.Find("anchor"));
        scene.Frames(2);

        var pointer = scene.Icons.GetPointer(person.Find("anchor")!)!;
        Assert.True(scene.Icons.Contains(uid));
        // Coordinates of -1 mark the row whose person is in view: the pointer still exists, but is
        // hidden.
        if (screenX < 0)
        {
            Assert.False(pointer.ActiveSelf, "a pointer to a person on screen hides");
            return;
        }

        Assert.True(pointer.ActiveSelf);
        Assert.Equal(new Vector2(screenX, screenY), Screen(pointer.GetComponent<UiRect>()!), new PixelComparer());
        // Only the first child, the arrow, turns, so the photo stays upright. 0 points right and
        // -90 down.
        Assert.Equal(arrow, Normalised(pointer.Children[0].LocalEulerAngles.Z), 1f);
    }

    // A click on a pointer is the pointer's: the view glides to the person, and the pointer, its person now on screen,
    // goes.
    [Fact]
    public void A_click_on_a_pointer_takes_the_view_to_its_person()
    {
        // The rig and its controller are made before the display is copied. The controller moves
        // the rig, and the camera rides on it 10 units back.
        using var scene = new HudScene(before: s =>
        {
            var rig = s.World.CreateObject("camera_rig", s.Scene);
            s.Camera.Object.SetParent(rig);
            s.Camera.Object.LocalPosition = new Vector3(0, 0, -10);
            rig.AddComponent(new Tarnwick.Game.Controls.Cameras.RTSCameraController { AutoCalculateZMin = false, Box = new(-20, -10, 40, 20) });
        });
        var anchor = Person(scene, new Vector3(9.5f, -2.2f, 0)).Find("anchor")!;
        scene.Icons.AddPointer(Photo(scene), anchor);
        scene.Frames(2);
        var pointer = scene.Icons.GetPointer(anchor)!;
        Assert.True(pointer.ActiveSelf, "the person starts off screen");

        // Two seconds are enough for the glide to end.
        scene.Click(Screen(pointer.GetComponent<UiRect>()!)).Seconds(2);

        // The view stops where the block's bounds let it, with the person in sight.
        Assert.True(scene.Camera.Object.Position.X > 4, $"the view went to x {scene.Camera.Object.Position.X}");
        Assert.False(pointer.ActiveSelf);
    }

    // A panel at the bottom left, 288 by 236 canvas pixels: a pointer that would wait under it waits past its nearer
    // end along its own border, 36 pixels clear: above it on the left border, right of it on the bottom one.
    [Theory]
    [InlineData(-40, -9, 44, 272)]
    [InlineData(-6.7, -40, 324, 110)]
    [InlineData(3, -40, -1, 110)]
    public void A_pointer_keeps_clear_of_a_panel_at_the_border(float x, float y, float screenX, float screenY)
    {
        // At the default 1280 by 720 one canvas pixel is one screen pixel, so the rows can be read
        // either way.
        using var scene = new HudScene();
        scene.Camera.Object.LocalPosition = new Vector3(0, 0, -10);
        var panel = scene.World.CreateObject("panel", scene.Scene);
        panel.SetParent(scene.Hud);
        var rect = panel.AddComponent<UiRect>();
        rect.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(288, 236));
        // The layer is told about the panel before the pointer is first placed. 236 + 36 = 272 is
        // the height above it, 288 + 36 = 324 the place to its right.
        scene.Icons.KeepClear(rect);
        var person = Person(scene, new Vector3(x, y - 2.2f, 0));
        scene.Icons.AddPointer(Photo(scene), person.Find("anchor"));
        scene.Frames(2);

        var at = Screen(scene.Icons.GetPointer(person.Find("anchor")!)!.GetComponent<UiRect>()!);
        Assert.Equal(screenY, at.Y, 1f);
        // Here -1 means only that x has no exact figure: that pointer is not under the panel and
        // must not be moved to its end.
        if (screenX >= 0)
        {
            Assert.Equal(screenX, at.X, 1f);
        }
        else
        {
            Assert.True(at.X > 324, "a pointer clear of the panel stays where it was");
        }
    }

    // The date card and the clock at the top right: a pointer that would wait under them waits past their end away
    // from the corner, left of the date card on the top border, below the clock on the right one.
    [Theory]
    [InlineData(6.6, 20, 910, 624)]
    [InlineData(20, 3.3, 1236, 592)]
    public void A_pointer_near_the_top_right_corner_waits_clear_of_the_date_and_the_clock(float x, float y, float screenX, float screenY)
    {
        // The test calls KeepClear for nothing, so the room around the date card and the clock is
        // kept by the display itself.
        using var scene = new HudScene();
        scene.Camera.Object.LocalPosition = new Vector3(0, 0, -10);
        var person = Person(scene, new Vector3(x, y - 2.2f, 0));
        scene.Icons.AddPointer(Photo(scene), person.Find("anchor"));
        scene.Frames(2);

        var at = Screen(scene.Icons.GetPointer(person.Find("anchor")!)!.GetComponent<UiRect>()!);
        // The pointer slides along its border only: y 624 is still 96 below the top, and x 1236
        // still 44 from the right.
        Assert.Equal(new Vector2(screenX, screenY), at, new PixelComparer());
    }

    // The new-post envelope under the clock: whatever the direction of the person above or right of the view, the
    // pointer's photo keeps clear of it while it shows.
    [Fact]
    public void A_pointer_at_the_top_right_keeps_clear_of_the_new_post_envelope()
    {
        using var scene = new HudScene();
        scene.Camera.Object.LocalPosition = new Vector3(0, 0, -10);
        var envelope = scene.Hud.Find("mail/indicator")!;
        // Shown before the first pointer is placed, since the envelope is to be avoided while it
        // is visible.
        envelope.SetActive(true);
        var people = new List<SceneObject>();
        for (var i = 0; i < 12; i++)
        {
            // Twelve people in a row from (4, 14) to (20.5, 1.9), so their pointers are spread
            // around the corner from the top border to the right one.
            var person = Person(scene, new Vector3(4 + (i * 1.5f), 14 - (i * 1.1f), 0));
            scene.Icons.AddPointer(Photo(scene), person.Find("anchor"));
            people.Add(person);
        }

        scene.Frames(2);
        var post = envelope.GetComponent<UiRect>()!.ScreenBounds;
        foreach (var person in people)
        {
            var pointer = scene.Icons.GetPointer(person.Find("anchor")!)!;
            var bounds = pointer.GetComponent<UiRect>()!.ScreenBounds;
            // A hidden pointer may have bounds over the envelope, as nobody sees it.
            Assert.False(pointer.ActiveSelf && bounds.Overlaps(post), $"the pointer toward {person.Position} at {bounds} lies over the envelope at {post}");
        }
    }

    [Fact]
    public void Handles_count_up_through_the_game_and_invalid_ones_change_nothing()
    {
        using var scene = new HudScene();
        var anchor = Person(scene, Vector3.Zero).Find("anchor")!;
        var first = scene.Icons.AddIcon(Icon(scene), anchor);
        var second = scene.Icons.AddIcon(Icon(scene), anchor);
        var pointer = scene.Icons.AddPointer(Photo(scene), anchor);
        // Icons and pointers draw from one count that starts at 1, so a handle belongs to one
        // element of either kind.
        Assert.Equal([1, 2, 3], new[] { first.Uid, second.Uid, pointer.Uid });

        // A disabled layer refuses new elements and answers with the one shared Invalid handle,
        // which callers can compare by reference. The refused icon comes back untouched, without
        // parent or scale, and still belongs to the caller.
        scene.Icons.Enable = false;
        var left = Icon(scene, "left");
        Assert.Same(IconsLayer.IconUid.Invalid, scene.Icons.AddIcon(left, anchor));
        Assert.Same(IconsLayer.IconUid.Invalid, scene.Icons.AddPointer(Photo(scene), anchor));
        Assert.Null(left.Object.Parent);
        Assert.Equal(Vector3.One, left.Object.LocalScale);
        Assert.Same(IconsLayer.IconUid.Invalid, scene.Icons.AddIcon(null, anchor));

        scene.Icons.RemoveIcon(IconsLayer.IconUid.Invalid);
        // An icon's handle given to the removal of pointers: the number exists, but not among the
        // pointers, so the counts stay 2 and 1.
        scene.Icons.RemovePointer(first);
        Assert.Equal((2, 1), (scene.Icons.IconCount, scene.Icons.PointerCount));
    }

    [Fact]
    public void Removing_by_handle_or_by_anchor_destroys_the_element_and_a_wrong_anchor_is_logged()
    {
        using var scene = new HudScene();
        // The error is expected here and must be announced, as the wrong anchor below is meant to
        // cause it.
        scene.Log.Expect("can't find icon");
        var anchor = Person(scene, Vector3.Zero).Find("anchor")!;
        var other = Person(scene, Vector3.One).Find("anchor")!;
        var bubble = Icon(scene);
        var flag = Icon(scene, "flag");
        var uid = scene.Icons.AddIcon(bubble, anchor);
        scene.Icons.AddIcon(flag, anchor);

        // An icon is found by the pair of icon and anchor. With the wrong anchor it stays, which
        // is why the same icon can still be removed below with the right one.
        scene.Icons.RemoveIcon(flag, other);
        Assert.Contains(scene.Log.Messages(Engine.Diagnostics.LogLevel.Error), m => m.Contains("can't find icon", StringComparison.Ordinal));
        scene.Icons.RemoveIcon(uid);
        scene.Icons.RemoveIcon(flag, anchor);
        scene.Frames(1);
        Assert.False(bubble.Object.IsAlive);
        Assert.False(flag.Object.IsAlive);
        Assert.Equal(0, scene.Icons.IconCount);
    }

    /// <summary>
    /// The icons must go whether the layer is told beforehand through ClearNpcIcons or is left to
    /// find that the anchor has been destroyed.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_person_who_goes_takes_its_icons_off_the_screen(bool cleared)
    {
        using var scene = new HudScene();
        var person = Person(scene, new Vector3(1, 0, 2));
        var stranger = Person(scene, new Vector3(-1, 0, 2));
        var anchor = person.Find("anchor")!;
        var bubble = Icon(scene);
        var theirs = Icon(scene, "theirs");
        scene.Icons.AddIcon(bubble, anchor, new Vector3(-0.3f, 0.5f, 0));
        scene.Icons.AddPointer(Photo(scene), anchor);
        scene.Icons.AddIcon(theirs, stranger.Find("anchor"));
        // Fetched while the person lives; afterwards GetPointer gives null, and the test could not
        // ask whether the object is gone.
        var pointer = scene.Icons.GetPointer(anchor)!;
        scene.Frames(1);

        if (cleared)
        {
            scene.Icons.ClearNpcIcons(anchor);
        }

        person.Destroy();
        scene.Frames(2);

        Assert.False(bubble.Object.IsAlive);
        Assert.False(pointer.IsAlive);
        Assert.Null(scene.Icons.GetPointer(anchor));
        // The one icon left is the stranger's: clearing goes by anchor and leaves other people
        // alone.
        Assert.Equal((1, 0), (scene.Icons.IconCount, scene.Icons.PointerCount));
        Assert.True(theirs.Object.IsAlive);
    }

    [Fact]
    public void The_name_label_follows_its_person_and_a_new_one_replaces_it()
    {
        using var scene = new HudScene();
        var first = Person(scene, new Vector3(1, 0, 2));
        var second = Person(scene, new Vector3(-1, 0, 2));
        scene.Icons.ShowName(first, "Gorm Tuttle");
        // Kept from before the second call, to prove that the old label is destroyed and not just
        // forgotten.
        var label = scene.Icons.m_NpcName!;
        scene.Icons.ShowName(second, "Pim Quill");
        scene.Frames(2);

        Assert.False(label.IsAlive);
        var shown = scene.Icons.m_NpcName!;
        Assert.Equal("Pim Quill", shown.GetComponentInChildren<UiText>()!.Text);
        // The label hangs 0.1 below the person's own position, at the feet, and not from the
        // anchor as icons do.
        var expected = scene.Camera.WorldToScreen(second.Position + new Vector3(0, -0.1f, 0));
        Assert.Equal(expected.X, Screen(shown.GetComponent<UiRect>()!).X, 0.5f);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), shown.LocalScale);

        scene.Icons.HideNpcName();
        scene.Frames(1);
        Assert.False(shown.IsAlive);
        // The reference is cleared along with the object, so that nothing goes on using a
        // destroyed label.
        Assert.Null(scene.Icons.m_NpcName);
    }

    /// <summary>
    /// Brings an angle to between -180.5 and 180.5, so that 270 reads as -90 and 224.3 as -135.7.
    /// The extra half degree keeps an arrow that points left from jumping between 180 and -180
    /// through rounding.
    /// </summary>
    private static float Normalised(float degrees)
    {
        var d = degrees % 360;
        if (d > 180.5f)
        {
            d -= 360;
        }

        return d < -180.5f ? d + 360 : d;
    }

    /// <summary>
    /// Accepts places less than 1.5 pixels apart as equal, which absorbs rounding in the layout.
    /// Such closeness does not carry over from one pair to the next, so use it for single
    /// comparisons and not as the key rule of a set.
    /// </summary>
    private sealed class PixelComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1.5f;

        /// <summary>
        /// Places that count as equal must have equal hashes, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
