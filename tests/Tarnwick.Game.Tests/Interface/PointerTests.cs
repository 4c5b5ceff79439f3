/*
 * Drives tooltips, links, the cursor table and the cursor lock with scripted mouse and pad input,
 * and checks what the player would see. The nested Pointer takes the place of the platform's
 * cursor: a test registers it as the world's IMouseCursor service before adding the component
 * under test, then reads what was left on it. Pushed input is followed by frames or seconds before
 * anything is asserted, because the components react as the scene runs.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Controls;
using Tarnwick.Game.Interface.Cursors;
using Tarnwick.Game.Tests.Controls;
using Xunit;

namespace Tarnwick.Game.Tests.Interface;

public sealed class PointerTests
{
    /// <summary>
    /// Keeps the last picture set and counts the calls. Reset clears Shown, so null there stands
    /// for the plain arrow.
    /// </summary>
    private sealed class Pointer : IMouseCursor
    {
        public bool Visible { get; set; } = true;

        public bool Confined { get; set; }

        public Picture? Shown { get; private set; }

        public int Resets { get; private set; }

        public int Centres { get; private set; }

        public void Centre() => Centres++;

        public void Set(Picture picture, Vector2 hotSpot) => Shown = picture;

        public void Reset()
        {
            Shown = null;
            Resets++;
        }
    }

    /// <summary>
    /// Puts a trigger at (400, 300), where the test moves the pointer to hover it, and ties it to a
    /// panel with a fixed text. The frame run at the end lets both settle before any input arrives.
    /// </summary>
    private static (ToolTip Trigger, ToolTipContent Panel) Tooltip(WindowScene scene)
    {
        var element = new SceneObject(scene.World, "evidence");
        element.SetParent(scene.Canvas.Object);
        element.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(400, 300), new Vector2(120, 120));
        element.AddComponent(new UiImage { Picture = scene.Content.Asset<Picture>("ui/slot_light") });
        var panel = scene.Add<ToolTipContent>("tooltip");
        panel.text = "Taps it hourly. Then sighs in a forecasting manner.";
        var trigger = (ToolTip)element.AddComponent(new ToolTip { Content = panel });
        scene.Frames(1);
        return (trigger, panel);
    }

    [Fact]
    public void A_tooltip_appears_after_its_wait_in_real_time_and_a_passing_pointer_shows_nothing()
    {
        using var scene = new WindowScene();
        var (_, panel) = Tooltip(scene);
        // With game time stopped, the wait and the fade can advance on real time alone; on scaled
        // time the panel would never appear.
        scene.World.Time.TimeScale = 0;

        scene.Input.Push(InputEvent.MouseMove(new Vector2(400, 300)));
        // A hover of 0.3 seconds is shorter than the wait, and leaving cancels it: a full second
        // later the panel is still hidden.
        scene.Seconds(0.3f);
        scene.Input.Push(InputEvent.MouseMove(new Vector2(900, 600)));
        scene.Seconds(1);
        Assert.False(panel.IsVisible);

        scene.Input.Push(InputEvent.MouseMove(new Vector2(410, 310)));
        // The new hover starts its wait from zero; 0.7 seconds is enough to show the panel, and
        // 0.5 more bring it to full alpha.
        scene.Seconds(0.7f);
        Assert.True(panel.IsVisible);
        scene.Seconds(0.5f);
        Assert.Equal(1, panel.Alpha, 0.01f);
        var bounds = panel.Image.Rect.ScreenBounds;
        // The panel's top left corner sits 10 right of and 20 below the pointer: (410, 310) gives
        // (420, 290).
        Assert.Equal(new Vector2(420, 290), new Vector2(bounds.X, bounds.YMax));
        scene.Shot("window-tooltip");
    }

    /// <summary>
    /// The panel is 300 by 72 on a screen 1280 wide. At x 1200 it would reach 1510 if opened to the
    /// right, so its pivot moves to the right edge, at 1210. At y 50 it would hang from 30 down to
    /// -42, so it opens upwards instead and the vertical offset of 20 is not applied.
    /// </summary>
    [Theory]
    [InlineData(100, 400, 0, 1, 110, 380)]
    [InlineData(1200, 400, 1, 1, 1210, 380)]
    [InlineData(100, 50, 0, 0, 110, 50)]
    [InlineData(1200, 50, 1, 0, 1210, 50)]
    public void A_tooltip_by_the_pointer_opens_away_from_the_screens_edges(float x, float y, float pivotX, float pivotY, float atX, float atY)
    {
        using var scene = new WindowScene();
        var panel = new SceneObject(scene.World, "panel").AddComponent<UiRect>();
        panel.SizeDelta = new Vector2(300, 72);

        MouseToolTipPositionGetter.Place(panel, new Vector2(x, y), new Vector2(10, 20), 1280);

        Assert.Equal(new Vector2(pivotX, pivotY), panel.Pivot);
        Assert.Equal(new Vector2(atX, atY), panel.AnchoredPosition);
    }

    [Fact]
    public void A_link_shows_its_pointer_while_hovered_and_only_a_hovered_link_puts_the_arrow_back()
    {
        using var scene = new WindowScene();
        var pointer = new Pointer();
        scene.World.SetService<IMouseCursor>(pointer);
        var hand = scene.Content.Asset<Picture>("cursors/hand")!;
        var table = (GameCursors)scene.World.CreateObject("cursors", scene.Scene).AddComponent(new GameCursors
        {
            Cursors = [new GameCursors.Cursor { Type = GameCursors.Types.Hand, Texture = hand }],
        });
        var link = new SceneObject(scene.World, "link");
        link.SetParent(scene.Canvas.Object);
        link.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200), new Vector2(200, 40));
        link.AddComponent(new UiText { Text = "Quill, Flat 2" });
        var hyper = (HyperLink)link.AddComponent(new HyperLink());
        var clicks = 0;
        hyper.OnClick.AddListener(() => clicks++);
        scene.Frames(1);
        // The baseline is read after the set-up frame, so resets made during start-up don't count
        // against the link.
        var resets = pointer.Resets;

        // Switching off a link that isn't hovered must leave the cursor alone, or it would wipe a
        // picture that something else had set.
        link.SetActive(false);
        link.SetActive(true);
        Assert.Equal(resets, pointer.Resets);

        // The click also brings the pointer over the link, so the hand, the hover and one click
        // are checked together.
        scene.Click(new Vector2(200, 200));
        Assert.Equal((hand, true, 1), (pointer.Shown, hyper.IsHovered, clicks));
        scene.Input.Push(InputEvent.MouseMove(new Vector2(900, 600)));
        scene.Frames(1);
        Assert.Equal((null, resets + 1), (pointer.Shown, pointer.Resets));

        // The table here has an entry for the hand alone, so asking for the magnifier leaves no
        // picture shown.
        table.SetCursor(GameCursors.Types.Magnifier);
        Assert.Null(pointer.Shown);
        Assert.Same(GameCursors.instance, table);
    }

    [Fact]
    public void The_games_table_has_a_picture_for_every_kind_and_a_second_table_gives_way()
    {
        using var scene = new WindowScene();
        var pointer = new Pointer();
        scene.World.SetService<IMouseCursor>(pointer);
        var first = scene.Add<GameCursors>("cursors");
        scene.Frames(1);
        // The first table has had its frame and holds the instance by now, so the newcomer is the
        // one that goes.
        var second = scene.Add<GameCursors>("cursors");
        scene.Frames(1);

        Assert.Same(first, GameCursors.instance);
        Assert.False(second.IsAlive);
        // The table is moved to the world's kept scene, while the canvas stays in the scene it was
        // made in.
        Assert.Same(scene.World.Kept, first.Object.Scene);
        Assert.Same(scene.Scene, scene.Canvas.Object.Scene);
        foreach (var type in Enum.GetValues<GameCursors.Types>())
        {
            first.SetCursor(type);
            Assert.NotNull(pointer.Shown);
        }
    }

    /// <summary>
    /// Visible is the opposite of pad, and confined is true when either pad or full screen is.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, true, true)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, true)]
    public void The_pointer_hides_for_a_pad_held_at_the_centre_and_stays_in_the_window_for_a_pad_or_in_full_screen(bool pad, bool fullScreen, bool visible, bool confined)
    {
        using var scene = new WindowScene();
        var pointer = new Pointer();
        scene.World.SetService<IMouseCursor>(pointer);
        scene.Display.FullScreen = fullScreen;
        scene.World.CreateObject("locker", scene.Scene).AddComponent<CursorLocker>();
        // The pad is connected in all four cases, but connecting it isn't enough to hide the
        // pointer; the button press below makes it the device in use.
        scene.Input.PadAdded(1, "pad");
        scene.Input.MoveTo(new Vector2(300, 200));
        scene.Frames(2);
        if (pad)
        {
            scene.Input.PadButton(1, PadButton.South);
            // These two frames are the 2 centrings expected below, one for each frame, so the two
            // numbers have to change together.
            scene.Frames(2);
        }

        // A pad holds the hidden pointer at the centre in every frame; the mouse leaves it where the player put it.
        Assert.Equal((visible, confined, pad ? 2 : 0), (pointer.Visible, pointer.Confined, pointer.Centres));

        // Back on the mouse, the pointer shows again, a window lets it go and nothing pulls it to the centre.
        var centres = pointer.Centres;
        scene.Input.MoveTo(new Vector2(320, 210));
        scene.Frames(2);
        // Confinement now follows full screen alone, and the centring count must not have grown
        // since the mouse moved.
        Assert.Equal((true, fullScreen, centres), (pointer.Visible, pointer.Confined, pointer.Centres));
    }
}
