using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Base;

/// <summary>
/// Base of the components the player can click, and of every scene manager. A short press and release of the primary
/// button over the object becomes one <see cref="OnClick"/> with the world position under the press.
/// </summary>
public abstract class BaseBehaviour : Component
{
    /// <summary>Called for a click on this object, with the world position of the ray-cast hit at the press.</summary>
    public virtual void OnClick(Vector3 worldPosition)
    {
    }
}
