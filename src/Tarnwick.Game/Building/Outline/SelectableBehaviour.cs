using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Building.Outline;

/// <summary>
/// A clickable thing of the block that glows while the pointer is over it: doors and camera mounts derive from it.
/// The gamepad's picking calls <see cref="Select"/> and <see cref="Deselect"/> instead.
/// </summary>
public abstract class SelectableBehaviour : BaseBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    public virtual void OnPointerEnter(PointerEventData data) => Select();

    public virtual void OnPointerExit(PointerEventData data) => Deselect();

    public void Select() => OutlineSpriteRenderer.Select(Object);

    public void Deselect() => OutlineSpriteRenderer.Unselect(Object);

    protected override void OnDisable() => OutlineSpriteRenderer.Unselect(Object);
}
