using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building;

/// <summary>A clickable spot that asks for nothing: a click on it is only a walk there.</summary>
public sealed class PlayerMoveTarget : BaseBehaviour
{
    public override void OnClick(Vector3 worldPosition)
    {
    }
}
