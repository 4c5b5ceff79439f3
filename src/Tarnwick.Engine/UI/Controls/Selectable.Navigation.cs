/*
 * Picks where a move from this control goes, which the base OnMove then selects. A control
 * assigned to the direction settles the matter; otherwise the registered controls of the world are
 * scored and the best one is returned, or null when none lies ahead.
 */
namespace Tarnwick.Engine.UI;

public partial class Selectable
{
    /// <summary>
    /// The control to move to in a direction: the one given for it, else the running, interactable control whose
    /// centre lies most nearly ahead of this one's edge, nearness weighing more than straightness.
    /// </summary>
    public Selectable? FindSelectable(MoveDirection direction)
    {
        var given = direction switch
        {
            MoveDirection.Up => SelectOnUp,
            MoveDirection.Down => SelectOnDown,
            MoveDirection.Left => SelectOnLeft,
            _ => SelectOnRight,
        };
        if (given is not null)
        {
            // An assigned control that can't take input ends the search with null; there is no
            // fallback to the nearest one.
            return given.IsActiveAndEnabled && given.IsInteractable() ? given : null;
        }

        var horizontal = direction is MoveDirection.Left or MoveDirection.Right;
        if (Navigation == NavigationMode.None || (Navigation == NavigationMode.Horizontal && !horizontal) ||
            (Navigation == NavigationMode.Vertical && horizontal))
        {
            return null;
        }

        var dir = direction.ToVector();
        var bounds = Rect.ScreenBounds;
        var origin = bounds.Center + (dir * bounds.Size * 0.5f);
        Selectable? best = null;
        var bestScore = 0f;
        var all = UiRegistry.Of(World).Selectables;
        for (var i = 0; i < all.Count; i++)
        {
            var other = all[i];
            if (other == this || !other.IsActiveAndEnabled || other.Navigation == NavigationMode.None || !other.IsInteractable())
            {
                continue;
            }

            var toward = other.Rect.ScreenBounds.Center - origin;
            var ahead = Vector2.Dot(dir, toward);
            if (ahead <= 0)
            {
                continue;
            }

            // This is the cosine of the angle off the direction divided by the distance. A control
            // 100 straight ahead scores 100 / 10000 = 0.01, as does one 50 ahead and 50 aside (50
            // / 5000); on a tie the earlier registered one stays.
            var score = ahead / toward.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = other;
            }
        }

        return best;
    }
}
