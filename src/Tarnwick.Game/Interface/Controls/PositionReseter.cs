using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>Puts rectangles back on their anchors whenever the object is enabled: a page that was scrolled or dragged.</summary>
public sealed class PositionReseter : Component
{
    public List<UiRect> ResetTransforms { get; init; } = new();

    protected override void OnEnable()
    {
        foreach (var rect in ResetTransforms)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }
    }
}
