using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Testing;

namespace Tarnwick.Engine.Tests.Navigation;

/// <summary>A test world with a navigation system and short ways to lay out floors, links, obstacles and agents.</summary>
internal sealed class NavScene : IDisposable
{
    public NavScene()
    {
        Navigation = Game.World.AddSystem(new NavigationSystem());
    }

    public TestWorld Game { get; } = new();

    public NavigationSystem Navigation { get; }

    /// <summary>A rectangle from (x0, z0) to (x1, z1) at height y.</summary>
    public NavSurface Floor(float x0, float z0, float x1, float z1, float y = 0, int area = 0)
    {
        var obj = Game.Object("floor");
        obj.Position = new Vector3((x0 + x1) / 2, y, (z0 + z1) / 2);
        return (NavSurface)obj.AddComponent(new NavSurface { Size = new Vector2(x1 - x0, z1 - z0), Area = area });
    }

    /// <summary>An outline of (x, z) pairs at height y.</summary>
    public NavSurface Outline(float y, params float[] xz)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < xz.Length; i += 2)
        {
            points.Add(new Vector3(xz[i], y, xz[i + 1]));
        }

        return (NavSurface)Game.Object("outline").AddComponent(new NavSurface { Points = points });
    }

    public NavLink Link(Vector3 start, Vector3 end, bool bidirectional = true, int area = 0) =>
        (NavLink)Game.Object("stair").AddComponent(new NavLink
        {
            StartPoint = start,
            EndPoint = end,
            Bidirectional = bidirectional,
            Area = area,
        });

    public NavObstacle Obstacle(Vector3 at, Vector3 size)
    {
        var obj = Game.Object("crate");
        obj.Position = at;
        return (NavObstacle)obj.AddComponent(new NavObstacle { Size = size });
    }

    public NavAgent Agent(Vector3 at, float speed = 2, float stoppingDistance = 0)
    {
        var obj = Game.Object("walker");
        obj.Position = at;
        return (NavAgent)obj.AddComponent(new NavAgent { Speed = speed, StoppingDistance = stoppingDistance });
    }

    public NavPath Path(Vector3 from, Vector3 to, int mask = NavAreas.All)
    {
        var path = new NavPath();
        Navigation.CalculatePath(from, to, mask, path);
        return path;
    }

    /// <summary>Runs frames of a tenth of a second until the condition holds, at most the given number.</summary>
    public int FramesUntil(Func<bool> done, int most = 1000)
    {
        for (var i = 0; i < most; i++)
        {
            if (done())
            {
                return i;
            }

            Game.Frames(1, 0.1);
        }

        throw new InvalidOperationException($"not done after {most} frames");
    }

    public void Dispose() => Game.Dispose();
}
