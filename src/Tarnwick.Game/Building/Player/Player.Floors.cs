using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Block.Checks;

namespace Tarnwick.Game.Building;

// The floor chooser sends the avatar to these points; a scene of one room needs one.
[SceneLookup(SceneLookupKind.Tag, FloorTag)]
public sealed partial class Player
{
    /// <summary>The tag of the five floor points, one per storey.</summary>
    public const string FloorTag = "Floor";

    /// <summary>The floor points, lowest first.</summary>
    public IReadOnlyList<SceneObject> FloorPoints => m_NavigationPoints;

    /// <summary>The storey the avatar is on, 0 (lowest) to 4, by the nearer of the floor points around it.</summary>
    public int GetFloorNumber()
    {
        var points = m_NavigationPoints;
        if (points.Length == 0)
        {
            return 0;
        }

        var top = Math.Min(points.Length, 5) - 1;
        var h = Object.Position.Y;
        if (h > points[top].Position.Y)
        {
            return top;
        }

        for (var i = 0; i < top; i++)
        {
            var low = points[i].Position.Y;
            var high = points[i + 1].Position.Y;
            if (low < h && h < high)
            {
                return high - h < h - low ? i + 1 : i;
            }

            // Standing exactly on a floor point is standing on that floor.
            if (h == high)
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>Walks to the point of a floor; the camera follows when the walk ends.</summary>
    public void MoveToFloor(int floor)
    {
        if (floor >= 0 && floor < m_NavigationPoints.Length)
        {
            Move(m_NavigationPoints[floor].Position, onFloor: true);
        }
    }

    private void CollectFloors()
    {
        var found = World.FindObjectsWithTag(FloorTag);
        var points = new SceneObject[found.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = found[i];
        }

        Array.Sort(points, static (a, b) => a.Position.Y.CompareTo(b.Position.Y));
        m_NavigationPoints = points;
    }
}
