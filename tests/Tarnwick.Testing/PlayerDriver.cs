using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Doors;
using Tarnwick.Game.Interface.Actions;

namespace Tarnwick.Testing;

/// <summary>The landlord's actions on things in the block, chosen as a player does: a click on the thing, a button in its menu.</summary>
public static class PlayerDriver
{
    private static readonly Vector2 s_Middle = new(640, 360);

    // Fractions of the collider's half size, from its middle outwards.
    private static readonly (float U, float V)[] s_Spots =
        [(0, 0), (0.6f, 0), (-0.6f, 0), (0, 0.6f), (0, -0.6f), (0.6f, 0.6f), (-0.6f, 0.6f), (0.6f, -0.6f), (-0.6f, -0.6f), (0.85f, 0), (-0.85f, 0)];

    /// <summary>The middle of a control on the screen.</summary>
    public static Vector2 Centre(SceneObject control) =>
        (control.GetComponent<UiRect>() ?? throw new InvalidOperationException($"{control.Path} is no control.")).ScreenBounds.Center;

    /// <summary>Drags the view until a world point is near the middle of the screen.</summary>
    public static void Bring(GameHarness game, Vector3 world)
    {
        for (var i = 0; i < 4; i++)
        {
            var at = game.ScreenPoint(world);
            if (Vector2.Distance(at, s_Middle) < 60)
            {
                return;
            }

            // The drag starts on the block, clear of the display's counters, cards and buttons, which keep their clicks.
            var from = Vector2.Clamp(at, new Vector2(320, 180), new Vector2(1100, 600));
            game.Drag(from, from + (s_Middle - at)).Seconds(1);
        }
    }

    /// <summary>
    /// Where on the screen a click walks him onto the storey at height <paramref name="y"/>, about a point along it: a
    /// spot that shows the room itself, not the furniture or a tenant in front. The line of a floor above the eye is
    /// the ceiling of the room below and would send him there, so a click on it is no walk onto that storey.
    /// </summary>
    public static Vector2 FloorSpot(GameHarness game, float x, float y) => TryFloorSpot(game, x, y) ?? game.ScreenPoint(new Vector3(x, y, 1.0f));

    /// <summary>The spot of <see cref="FloorSpot"/>; none when no spot about the point walks him onto that storey.</summary>
    public static Vector2? TryFloorSpot(GameHarness game, float x, float y)
    {
        var player = Player.instance!;
        var physics = game.World.GetSystem<PhysicsSystem>()!;
        var navigation = game.World.GetSystem<NavigationSystem>()!;
        foreach (var dx in new[] { 0f, 0.4f, -0.4f, 0.8f, -0.8f, 1.2f, -1.2f })
        {
            foreach (var (up, z) in new[] { (0f, 1.0f), (0.4f, 1.0f), (0.4f, 2.45f), (1.0f, 2.45f), (1.3f, 2.45f) })
            {
                var screen = game.ScreenPoint(new Vector3(x + dx, y + up, z));
                var ray = player.CameraObj!.ScreenToRay(screen);
                // The spot must lead onto this storey where he can stand (not over the stair hole, whose nearest
                // walkable point is a stair) and well inside the room of the point (rooms are 3 wide from x 0): a spot
                // by the door, when a tall piece hides the point's own wall, leads into the stairwell.
                if (physics.Raycast(ray, float.PositiveInfinity, player.Mask, TriggerQuery.Hit, out var hit)
                    && hit.Object.GetComponent<ActionsList>() is null && hit.Object.GetComponent<Tarnwick.Game.Residents.Tenants.Npc>() is null
                    && player.WalkTarget(physics, ray.Direction, hit) is var target
                    && MathF.Abs(target.Y - y) < 0.1f && target.X - (MathF.Floor(x / 3) * 3) is > 0.3f and < 2.7f
                    && navigation.SamplePosition(target, 0.2f, player.Agent!.AreaMask, out var stand) && MathF.Abs(stand.Position.Y - y) < 0.05f)
                {
                    return screen;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Clicks a thing where a player sees it (a flat's door on its landing side) and returns the button its menu shows
    /// for an action; none when the menu does not offer it, or has closed again before he could choose.
    /// </summary>
    public static Button? Offer(GameHarness game, SceneObject target, string action)
    {
        Bring(game, target.Position);
        var collider = target.GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"{target.Path} takes no clicks.");
        var point = Vector3.Transform(collider.Center, target.LocalToWorld);
        if (target.GetComponent<Door>() is not null && target.GetComponentInParent<Apartment>() is { } flat)
        {
            point.X += flat.Object.Position.X < target.Position.X ? 0.15f : -0.15f;
        }

        // A click that lands as he stops, or on someone passing in front, opens nothing: a player clicks again.
        var menu = PlayerActionsUI.instance!;
        for (var attempt = 0; attempt < 3 && !menu.Shown; attempt++)
        {
            if (attempt > 0)
            {
                game.Seconds(0.5f);
            }

            game.Click(Uncovered(game, target, collider, point)).Frames(2);
        }

        game.Shot("offer-" + target.Name);
        if (!menu.Shown || target.GetComponent<ActionsList>() is not { } list)
        {
            return null;
        }

        var player = Player.instance!;
        var index = 0;
        Button? chosen = null;
        foreach (var offered in list.Actions)
        {
            if (player.ActionAvalible(offered))
            {
                chosen = offered.Name == action ? menu.Buttons[index] : chosen;
                index++;
            }
        }

        // A tenant who comes home while he looks it over shuts the flat to him, and the menu with it: nothing is offered.
        game.Seconds(1);
        return menu.Shown ? chosen : null;
    }

    /// <summary>
    /// Where on the screen a click at <paramref name="point"/> reaches the target; when someone stands in front of it
    /// there (a cat before the bath), a spot across the collider's face that shows the target itself, as a player
    /// clicks past what is in the way.
    /// </summary>
    public static Vector2 Uncovered(GameHarness game, SceneObject target, BoxCollider collider, Vector3 point)
    {
        var at = game.ScreenPoint(point);
        if (Player.instance is not { CameraObj: { } camera } player || game.World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return at;
        }

        var half = collider.Size / 2;
        foreach (var (u, v) in s_Spots)
        {
            var local = collider.Center + new Vector3(u * half.X, v * half.Y, 0);
            var spot = u == 0 && v == 0 ? point : Vector3.Transform(local, target.LocalToWorld);
            var screen = game.ScreenPoint(spot);
            if (physics.Raycast(camera.ScreenToRay(screen), float.PositiveInfinity, player.Mask, TriggerQuery.Hit, out var hit) && hit.Object == target)
            {
                return screen;
            }
        }

        return at;
    }

    /// <summary>What a click on a thing reaches, for the messages of a click that opened nothing.</summary>
    public static string HitAt(GameHarness game, SceneObject target)
    {
        if (target.GetComponent<BoxCollider>() is not { } collider || Player.instance is not { CameraObj: { } camera } player || game.World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return "nothing to click";
        }

        var screen = Uncovered(game, target, collider, Vector3.Transform(collider.Center, target.LocalToWorld));
        return physics.Raycast(camera.ScreenToRay(screen), float.PositiveInfinity, player.Mask, TriggerQuery.Hit, out var hit) ? $"{hit.Object.Path} at {screen}" : $"nothing at {screen}";
    }

    /// <summary>Whether a click somewhere on a thing reaches it, nobody standing in front of all of it.</summary>
    public static bool InView(GameHarness game, SceneObject target)
    {
        if (target.GetComponent<BoxCollider>() is not { } collider || Player.instance is not { CameraObj: { } camera } player || game.World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return false;
        }

        var screen = Uncovered(game, target, collider, Vector3.Transform(collider.Center, target.LocalToWorld));
        return physics.Raycast(camera.ScreenToRay(screen), float.PositiveInfinity, player.Mask, TriggerQuery.Hit, out var hit) && hit.Object == target;
    }

    /// <summary>Picks an action in a thing's menu and waits until the landlord has done it; false when it was not offered or possible.</summary>
    public static bool Act(GameHarness game, SceneObject target, string action)
    {
        if (Offer(game, target, action) is not { Interactable: true } chosen)
        {
            return false;
        }

        var menu = PlayerActionsUI.instance!;
        game.Click(Centre(chosen.Object));
        for (var i = 0; i < 60 * 60 && menu.ProgressCount > 0; i++)
        {
            game.Frames(1);
        }

        game.Frames(2);
        return menu.ProgressCount == 0;
    }
}
