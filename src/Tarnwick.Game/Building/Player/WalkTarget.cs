using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building.Player;

/// <summary>A floor the player clicks to send the walker there.</summary>
public sealed class WalkTarget : BaseBehaviour
{
    /// <summary>Who walks; the scene's first walker when not given.</summary>
    public RoomWalker? Walker { get; set; }

    public override void OnClick(Vector3 worldPosition)
    {
        var walker = Walker ?? World.FindObjectOfType<RoomWalker>();
        walker?.WalkTo(worldPosition);
    }
}
