using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Building.Outline;

/// <summary>Outlines its object while the pointer is over it, for things that are no <see cref="SelectableBehaviour"/> (tenants).</summary>
public sealed class MeshSelection : Component, IPointerEnterHandler, IPointerExitHandler
{
    public void OnPointerEnter(PointerEventData data) => OutlineSpriteRenderer.Select(Object);

    public void OnPointerExit(PointerEventData data) => OutlineSpriteRenderer.Unselect(Object);

    protected override void OnDisable() => OutlineSpriteRenderer.Unselect(Object);
}
