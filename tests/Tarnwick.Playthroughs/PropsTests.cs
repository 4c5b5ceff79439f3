/*
 * Clicks on furniture in the block and follows the search from the action menu to the window that
 * lists the contents. The first test walks the landlord to a piece, watching any door on the way,
 * and compares the window with the piece's own inventory; the second checks that a very short tap
 * also opens the menu. The camera must be brought to the piece before a click, because clicks are
 * made at screen points. InDoorway and SearchButton read the world and the menu for the tests and
 * change nothing.
 */
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Controls.Cameras;
using Tarnwick.Game.Interface.Actions;

namespace Tarnwick.Playthroughs;

/// <summary>The block's furniture that holds things, searched with the real content.</summary>
public sealed class Props
{
    /// <summary>
    /// The office's cabinet is by his desk; the wash-house's copper is up a flight and through the wash-house door,
    /// which swings open as he passes and shuts behind him unless a tenant passing holds it open.
    /// </summary>
    [Theory]
    [InlineData("floor_0/office/filing_cabinet", "report_form", 3, null)]
    [InlineData("floor_1/apartment_10/furniture/room/copper", "bucket", 1, "floor_1/apartment_10/door")]
    public void A_click_on_furniture_offers_search_and_the_search_walks_him_there_and_lists_what_it_holds(
        string path, string first, int units, string? doorOnTheWay)
    {
        using var game = new GameHarness("block");
        var avatar = game.World.FindObjectOfType<Player>()!;
        var menu = PlayerActionsUI.instance!;
        var window = game.World.FindObjectOfType<PropsInventoryWindow>()!;
        var block = game.World.FindByName("block")!;
        var piece = block.Find(path)!;
        var props = piece.GetComponent<SearchableProps>()!;
        var stand = piece.Find("way_point")!.Position;
        // Null for a piece with no door on the way, which also turns off the door checks further
        // down.
        var door = doorOnTheWay is null ? null : block.Find(doorOnTheWay)!.GetComponent<Door>()!;
        var name = piece.Name;

        // The camera glides rather than jumps, so it gets a second and a half before the piece is
        // clicked where it stands on the screen.
        RTSCameraController.instance!.SmoothToTarget(piece);
        game.Seconds(1.5f).Shot($"props-{name}-seen");
        Assert.True(props.Inventory.Count >= 1, $"the {name} starts with its contents");
        Assert.Equal(first, props.Inventory[0].Name);
        Assert.Equal(units, props.Inventory[0].count);

        // The point is 0.4 above the piece's origin in its own space, so the click lands on its
        // body and not at its foot.
        game.ClickWorld(piece.TransformPoint(new Vector3(0, 0.4f, 0))).Seconds(0.5f);
        Assert.True(menu.Shown, $"a click on the {name} opens the menu");
        var search = SearchButton(menu);
        Assert.True(search.Interactable, "nobody is there to see: he may search");
        game.Shot($"props-{name}-menu");

        game.Click(search.Rect.ScreenBounds.Center).Frames(2);
        Assert.False(menu.Shown);
        var doorSwung = false;
        var walked = false;
        // Steps one frame at a time, 3600 at most, so that a brief door swing or walk is not
        // missed. If the window never opens, the loop runs out and the checks below fail.
        for (var i = 0; i < 60 * 60 && !window.Shown; i++)
        {
            game.Frames(1);
            // The flag keeps the first swing, since the door may be shut again by the time the
            // search opens, and limits the pictures to one.
            if (door is { IsSwung: true } && !doorSwung)
            {
                doorSwung = true;
                game.Seconds(0.3f).Shot($"props-{name}-door");
            }

            // Once true this stays true; by the end of the loop he is standing at the piece.
            walked |= avatar.IsMoving();
        }

        Assert.True(walked, "he walks to the piece");
        Assert.True(window.Shown, $"the search of the {name} opens its window");
        Assert.Same(props, window.Props);
        var at = avatar.Object.Position;
        // Distance is measured on the floor plane and height apart, to one decimal. Being off by
        // 0.2 on both axes gives about 0.28 and passes; 0.3 and 0.1 give about 0.32 and fail.
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(stand.X, stand.Z)) < 0.3f, $"he searched from {at}, not at the {name}'s place {stand}");
        Assert.Equal(stand.Y, at.Y, 1);
        if (door is not null)
        {
            Assert.True(doorSwung, "the door opened for him on the way");

            // People live behind it and pass through as they please: once he is through, the door stays open only
            // while someone stands in its doorway.
            for (var i = 0; i < 60 * 5; i++)
            {
                // Checked on each of 300 frames: a closed door passes at once, and an open one
                // passes only with a body in the doorway.
                Assert.True(!door.IsOpened() || InDoorway(game, door).Length > 0, "nobody stands in the doorway, yet the door is held open");
                game.Frames(1);
            }
        }

        // One slot for every entry, in the order the piece holds them.
        game.Frames(2);
        var slots = window.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>();
        Assert.Equal(props.Inventory.Count, slots.Count);
        Assert.Equal(first, slots[0].item?.Name);
        game.Shot($"props-{name}-searched");
    }

    [Fact]
    public void A_quick_tap_whose_press_and_release_fall_in_one_frame_opens_the_menu_as_well()
    {
        using var game = new GameHarness("block");
        var piece = game.World.FindByName("block")!.Find("floor_0/office/filing_cabinet")!;
        RTSCameraController.instance!.SmoothToTarget(piece);
        game.Seconds(1.5f);

        var at = game.ScreenPoint(piece.TransformPoint(new Vector3(0, 0.4f, 0)));
        game.Input.Push(Tarnwick.Engine.Input.InputEvent.MouseMove(at));
        // The move gets a frame of its own, so the pointer is already over the cabinet when the
        // press arrives.
        game.Frames(1);
        game.Input.Push(Tarnwick.Engine.Input.InputEvent.MouseDown(Tarnwick.Engine.Input.MouseButton.Left, at));
        // No frame runs between the press and the release, so both wait in the input queue and
        // reach the game in the same frame.
        game.Input.Push(Tarnwick.Engine.Input.InputEvent.MouseUp(Tarnwick.Engine.Input.MouseButton.Left, at));
        game.Seconds(0.5f);
        Assert.True(PlayerActionsUI.instance!.Shown);
    }

    // The people (the landlord and the tenants) whose bodies touch the door's volume.
    private static string InDoorway(GameHarness game, Door door)
    {
        // Overlap is judged by the bounds of the colliders, so someone brushing the door's volume
        // counts as standing in it.
        var doorway = door.Object.GetComponent<Collider>()!.Bounds;
        var names = "";
        foreach (var body in game.World.FindObjectsOfType<Collider>())
        {
            // Walls, furniture and the door itself have colliders too; only objects that carry an
            // Npc or a Player component are people.
            if (body.Object.GetComponent<Npc>() is null && body.Object.GetComponent<Player>() is null)
            {
                continue;
            }

            if (body.Object.ActiveInHierarchy && body.Bounds.Intersects(doorway))
            {
                names += body.Object.Name + " ";
            }
        }

        // Empty when nobody is there, which is what the caller tests; otherwise the names, each
        // followed by a space.
        return names;
    }

    private static Button SearchButton(PlayerActionsUI menu)
    {
        foreach (var button in menu.Buttons)
        {
            // The button is recognised by its picture's name, not by its place in the menu.
            // Buttons without an image are passed over, and if none matches the test fails with a
            // clear message.
            if (button.Object.Find("image")?.GetComponent<UiImage>()?.Picture is Picture { Name: "ui/actions/search" })
            {
                return button;
            }
        }

        throw new Xunit.Sdk.XunitException("the menu has no Search");
    }
}
