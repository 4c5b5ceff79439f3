using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Gamepad;

/// <summary>Where a push of the cross moves the pick among the candidates, from the object picked last.</summary>
public static class PadPick
{
    /// <summary>
    /// The nearest candidate in the pushed direction (sideways by x, else up or down by y); with none there, the pick
    /// wraps round: to the farthest on the other side for a sideways push, the nearest for an up or down one.
    /// </summary>
    public static Collider? Choose(IReadOnlyList<Collider> candidates, SceneObject? start, float x, float y)
    {
        if (start is null)
        {
            return null;
        }

        var horizontal = x != 0;
        var positive = horizontal ? x > 0 : y > 0;
        return Best(candidates, start, horizontal, positive, farthest: false)
            ?? Best(candidates, start, horizontal, !positive, farthest: horizontal);
    }

    private static Collider? Best(IReadOnlyList<Collider> candidates, SceneObject start, bool horizontal, bool positive, bool farthest)
    {
        var from = start.Position;
        Collider? best = null;
        var bestDistance = 0f;
        for (var i = 0; i < candidates.Count; i++)
        {
            var candidate = candidates[i];
            if (candidate.Object == start)
            {
                continue;
            }

            var at = candidate.Object.Position;
            var delta = horizontal ? at.X - from.X : at.Y - from.Y;
            if (positive ? delta < 0 : delta >= 0)
            {
                continue;
            }

            var distance = Vector3.Distance(from, at);
            if (best is null || (farthest ? distance > bestDistance : distance < bestDistance))
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }
}
