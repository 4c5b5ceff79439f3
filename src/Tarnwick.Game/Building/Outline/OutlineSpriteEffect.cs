using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Building.Outline;

/// <summary>Keeps the renderers of its object and of its active descendants outlined, in the renderer's steady colour, while it is enabled.</summary>
public sealed class OutlineSpriteEffect : Component
{
    /// <summary>Adds the renderers to outline to the list.</summary>
    public void GetRenderes(List<Renderer> into) => Object.GetComponentsInChildren(into);

    protected override void OnEnable() => OutlineSpriteRenderer.Add(this);

    protected override void OnDisable() => OutlineSpriteRenderer.Rem(this);

    protected override void OnDestroy() => OutlineSpriteRenderer.Rem(this);
}
