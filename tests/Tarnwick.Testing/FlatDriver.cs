using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Testing;

/// <summary>The landlord in the tenants' flats: waiting till they are out, letting himself in, searching, leaving.</summary>
public static class FlatDriver
{
    /// <summary>The flat of that number.</summary>
    public static Apartment Flat(int number) =>
        Array.Find(Apartment.GetAllApartments(), flat => flat.number == number) ?? throw new PlayFailure($"The block has no flat {number}.");

    /// <summary>
    /// Waits at the speed toggle's pace until nobody is at home behind a flat's door: a tenant who meets the landlord
    /// inside without leave throws him out.
    /// </summary>
    public static void WaitTillOut(GameHarness game, SceneObject door)
    {
        var leaf = door.GetComponent<Door>()!;
        if (leaf.Settlers == 0 && !leaf.IsSwung)
        {
            return;
        }

        // The last one out leaves the leaf swung for a moment, and a swung leaf lets a click through to the landing.
        var left = Waiting.Hurried(game, () => leaf.Settlers == 0 && !leaf.IsSwung, Waiting.Day);
        Expect.That(left, $"the tenants of {door.Parent?.Name} go out within a day");
    }

    /// <summary>
    /// Unlocks a lived-in flat's door once its tenants are out and walks in, a room at a time, to a point along it. His
    /// own home, and a flat its tenant has opened to him, need no key and no waiting: he walks in.
    /// </summary>
    public static void LetIn(GameHarness game, Apartment flat, float x)
    {
        var door = flat.Object.Find("door")!;
        var keyless = flat.FullAccess || flat.AlwaysOpen;
        if (!keyless)
        {
            Unlock(game, flat, door);
        }

        // He walks through its rooms, a room at a time as each opens to him; from wherever he is, when no key was needed.
        var y = keyless ? flat.Object.Position.Y : Player.instance!.Object.Position.Y;
        foreach (var to in new[] { flat.Object.Position.X + 4.5f, x })
        {
            // Let in, he must step inside before the door shuts behind its darkness again.
            var floor = new Vector3(to, y, 1.0f);
            if (keyless)
            {
                PlayerDriver.Bring(game, floor + new Vector3(0, 1.5f, 0));
            }

            // Someone who comes up to him on the way (Hedda on the stairs) is heard out, with the last of each set of
            // answers, the one that asks nothing of her, and he walks on again.
            for (var tries = 0; tries < 3 && (tries == 0 || Player.instance!.CurrentApartment != flat); tries++)
            {
                StoryDriver.Converse(game, count => count - 1);
                game.Click(PlayerDriver.FloorSpot(game, to, y)).Frames(2);
                Surveillance.Until(game, () => !Player.instance!.IsMoving(), 60);
            }

            game.Shot($"in-flat-{flat.number}");
            Expect.That(Player.instance!.CurrentApartment == flat, $"he walks to {floor} in flat {flat.number} and stands at {Player.instance!.Object.Position} in {Player.instance!.CurrentApartment?.Object.Name}");
        }
    }

    // Someone passing through may swing the leaf open under the click, as it would under a player's: he tries again.
    private static void Unlock(GameHarness game, Apartment flat, SceneObject door)
    {
        var unlocked = false;
        for (var attempt = 0; attempt < 3 && !unlocked; attempt++)
        {
            WaitTillOut(game, door);

            // A walk to the door can be cut short (a tenant stepping out, a talk begun): only an opened lock counts.
            unlocked = PlayerDriver.Act(game, door, "unlock") && door.GetComponent<Door>() is { FullPermission: true };
        }

        game.Shot("unlock");
        Expect.That(unlocked, $"he lets himself into flat {flat.number}: the menu shows {PlayerActionsUI.instance!.Shown}; {string.Join(", ", door.GetComponent<ActionsList>()!.Actions.Select(a => a.Name + ":" + Player.instance!.ActionAvalible(a)))}; he stands at {Player.instance!.Object.Position}");
    }

    /// <summary>He walks out onto the landing past the flat's door, so that its tenant comes home to a flat of his own.</summary>
    public static void LeaveFlat(GameHarness game, Apartment flat)
    {
        var door = flat.Object.Find("door")!;
        var outward = door.Position.X > flat.Object.Position.X ? 1.2f : -1.2f;
        var landing = new Vector3(door.Position.X + outward, Player.instance!.Object.Position.Y, 1.0f);
        PlayerDriver.Bring(game, landing);
        game.Click(PlayerDriver.FloorSpot(game, landing.X, landing.Y)).Frames(2);
        Expect.That(Surveillance.Until(game, () => Player.instance!.CurrentApartment != flat && !Player.instance!.IsMoving(), 60), $"he walks out of flat {flat.number} to {landing}; he stands at {Player.instance!.Object.Position}");
        game.Shot("left-flat-" + flat.number);
    }

    /// <summary>Clicks a piece of furniture, picks Search in its menu and waits until its window is open.</summary>
    public static PropsInventoryWindow Search(GameHarness game, SceneObject piece)
    {
        var window = game.World.FindObjectOfType<PropsInventoryWindow>()!;
        for (var tries = 0; ; tries++)
        {
            // A tenant's flat is shut to the landlord's clicks until he lets himself in at its door.
            if (piece.GetComponent<SearchableProps>()?.Apartment is { IsEmpty: false } flat && Player.instance!.CurrentApartment != flat)
            {
                LetIn(game, flat, piece.Position.X);
            }

            var chosen = PlayerDriver.Offer(game, piece, "search");
            // Someone who met him inside without leave (a visiting cat will do) has shut the flat to his clicks: he waits
            // till the flat is empty again, steps out and lets himself in once more.
            if (chosen is null && piece.GetComponent<SearchableProps>()?.Apartment is { IsEmpty: false } shut && !shut.Access)
            {
                Surveillance.Until(game, () => shut.GetBoundedNpcs().Count == 0, 45);
                LeaveFlat(game, shut);
                LetIn(game, shut, piece.Position.X);
                chosen = PlayerDriver.Offer(game, piece, "search");
            }

            game.Shot("offer-search");
            Expect.That(chosen is { Interactable: true }, $"he may search {piece.Path}: the menu shows {PlayerActionsUI.instance!.Shown}, offered {chosen?.Interactable}; a click there reaches {PlayerDriver.HitAt(game, piece)}; {string.Join(", ", piece.GetComponent<ActionsList>()!.Actions.Select(a => a.Name + ":" + Player.instance!.ActionAvalible(a)))}");
            game.Click(PlayerDriver.Centre(chosen!.Object)).Frames(2);
            Surveillance.Until(game, () => window.Shown || DialogueRunner.instance is { isDialogueRunning: true }, 60);
            if (window.Shown)
            {
                return window;
            }

            // A tenant come home who caught him at it is heard out; a player waits for the flat to empty and tries again.
            Expect.That(tries < 2 && DialogueRunner.instance is { isDialogueRunning: true }, $"the search of {piece.Path} opens its window");
            StoryDriver.Converse(game);
            if (piece.GetComponent<SearchableProps>()?.Apartment is { } home)
            {
                Waiting.Hurried(game, () => home.GetBoundedNpcs().Count == 0, Waiting.Day / 4);
            }
        }
    }

    /// <summary>Selects the slot of an item in a search window's list by a click.</summary>
    public static void Pick(GameHarness game, List<PropsInventoryItemView> slots, string item)
    {
        var slot = slots.Find(s => s.item?.Name == item);
        Expect.That(slot is not null, $"the window shows a slot of {item}; it shows {string.Join(", ", slots.Select(s => s.item?.Name))}");
        game.Click(PlayerDriver.Centre(slot!.Object)).Frames(2);
        Expect.That(slot.Selected, $"the click selects the slot of {item}");
    }

    /// <summary>Selects an item in an open search window by a click.</summary>
    public static void Pick(GameHarness game, PropsInventoryWindow search, string item) =>
        Pick(game, search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>(), item);

    /// <summary>A piece of a flat's furniture by its settings' name ("bath", "bookcase").</summary>
    public static SearchableProps Piece(int flat, string piece)
    {
        var found = Flat(flat).GetProps().Find(p => p.m_Settings?.Name == piece);
        Expect.That(found is not null, $"flat {flat} has a {piece}: it has {string.Join(", ", Flat(flat).GetProps().Select(p => p.m_Settings?.Name))}");
        return found!;
    }

    /// <summary>
    /// Searches a piece of furniture and does with an item what a search window's button does: "info" files it in the
    /// dossier, "take" or "steal" puts it in his pockets. The windows are closed again after.
    /// </summary>
    public static void SearchFor(GameHarness game, SearchableProps piece, string item, string button)
    {
        // A search tried again after the find was filed (the try went wrong later, on the way out) has nothing left
        // to file: the flat's dossier already holds it.
        if (button == "info" && Filed(piece.Apartment, item))
        {
            return;
        }

        var search = Search(game, piece.Object);
        Pick(game, search, item);
        game.ClickControl("hud/search_window/panel/card/description/body/" + button).Seconds(1);
        CloseAll(game);
    }

    // Whether a tenant's dossier of the flat holds the find.
    private static bool Filed(Apartment? flat, string item)
    {
        if (flat is null || Tarnwick.Game.Story.Dossiers.Dossier.instance is not { } dossiers)
        {
            return false;
        }

        foreach (var roomer in flat.roomers)
        {
            if (dossiers.GetDossier(roomer)?.HasItem(item) == true)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Searches a piece of furniture and puts an item from his pockets into it, by the inventory's Put.</summary>
    public static void PutInto(GameHarness game, SearchableProps piece, string item)
    {
        Search(game, piece.Object);
        var pockets = game.World.FindObjectOfType<InventoryWindow>()!;
        if (!pockets.Shown)
        {
            game.ClickControl("hud/buttons/inventory").Seconds(0.5f);
        }

        var slot = pockets.InventoryItems.Find(s => s.item?.Name == item);
        Expect.That(slot is not null, $"he carries {item}: {string.Join(", ", pockets.InventoryItems.Select(s => s.item?.Name))}");
        game.ScrollTo("hud/inventory_window/panel/card/slots/view", slot!.Object).Click(PlayerDriver.Centre(slot.Object)).Seconds(0.3f);
        game.ClickControl("hud/inventory_window/panel/card/description/body/put").Seconds(1);
        Expect.That(piece.Inventory.Any(entry => entry.Name == item), $"{item} lies in {piece.Object.Path}");
        CloseAll(game);
    }

    /// <summary>
    /// Fits a camera from his pockets on the mount of a flat, letting himself in when it is lived in and out again
    /// after, before its tenants come home to find him.
    /// </summary>
    public static void FitCamera(GameHarness game, int number, string camera = "camera_1")
    {
        var flat = Flat(number);
        var mount = flat.Object.GetComponentInChildren<Tarnwick.Game.Building.DarkZones.CameraDeviceController>()!;
        for (var attempt = 1; ; attempt++)
        {
            if (!flat.IsEmpty && Player.instance!.CurrentApartment != flat)
            {
                LetIn(game, flat, mount.Object.Position.X);
            }

            // Nobody may see him at it: he waits till the flat is his.
            Expect.That(Waiting.Hurried(game, () => flat.GetBoundedNpcs().Count == 0, Waiting.Day / 4), $"flat {number} empties within hours");
            if (PlayerDriver.Act(game, mount.Object, "fit_" + camera))
            {
                break;
            }

            Expect.That(attempt < 3, $"he fits {camera} in {mount.Object.Path}");

            // A tenant come home while he walked to the mount has it out with him: he hears them out, goes, and comes
            // back at the next empty hour.
            StoryDriver.Converse(game);
            if (Player.instance!.CurrentApartment == flat)
            {
                LeaveFlat(game, flat);
            }
        }

        if (!flat.IsEmpty)
        {
            LeaveFlat(game, flat);
        }
    }

    // Escape closes the open windows one by one, as it does for a player, short of the game's menu.
    private static void CloseAll(GameHarness game)
    {
        for (var i = 0; i < 4 && (Tarnwick.Game.Interface.Notebook.Book.instance is { Shown: true } || game.World.FindObjectOfType<PropsInventoryWindow>() is { Shown: true }); i++)
        {
            game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.5f);
        }
    }
}
