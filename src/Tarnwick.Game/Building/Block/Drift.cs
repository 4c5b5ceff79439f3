using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Block;

/// <summary>
/// Moves its object steadily in its parent's plane and starts again a tile back, so that tiled rain falls and clouds
/// pass without end. It runs on real time: the weather does not stop for a paused clock, nor rush when it is sped up.
/// </summary>
public sealed class Drift : Component, IStep
{
    private Vector3 m_Origin;
    private Vector2 m_Offset;

    /// <summary>Units a second along x and y.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>The tile's size: past it the offset starts again. 0 along an axis for no wrapping.</summary>
    public Vector2 Tile { get; set; }

    protected override void Start() => m_Origin = Object.LocalPosition;

    public void Step()
    {
        var dt = World.Time.UnscaledDeltaTime;
        m_Offset = new Vector2(Wrap(m_Offset.X + (Velocity.X * dt), Tile.X), Wrap(m_Offset.Y + (Velocity.Y * dt), Tile.Y));
        Object.LocalPosition = m_Origin + new Vector3(m_Offset, 0);
    }

    private static float Wrap(float value, float tile) => tile > 0 ? ((value % tile) + tile) % tile : value;
}
