/*
 * Runs a fade as a frame-by-frame routine: SetAlpha works out one opacity from the elapsed time,
 * and ApplyAlpha writes it to each component found under the object.
 */
using System.Collections;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Core.Tweens;

public static partial class Actions
{
    /// <summary>
    /// Fades every world and interface renderer of the object and its active children from one opacity to another,
    /// keeping their colours. Equal opacities end at once and touch nothing.
    /// </summary>
    public static IEnumerator SetAlpha(SceneObject obj, float fromAlpha, float toAlpha, float time, CompleteDelegate? complete = null)
    {
        var alpha = fromAlpha;
        List<Component>? targets = null;
        // Fading from 1 to 0 over 2 seconds, a timer of 0.5 gives a factor of 0.25 and an opacity
        // of 0.75.
        for (var timer = 0f; alpha != toAlpha; timer += obj.World.Time.DeltaTime)
        {
            if (targets is null)
            {
                // Gathered once, on the first step, so children added during the fade are left
                // out.
                targets = new List<Component>();
                obj.GetComponentsInChildren(targets);
            }

            alpha = fromAlpha + ((toAlpha - fromAlpha) * Factor(timer, time));
            foreach (var target in targets)
            {
                ApplyAlpha(target, alpha);
            }

            // The final opacity also waits here, so the callback comes a frame after it is
            // applied.
            yield return null;
        }

        complete?.Invoke();
    }

    private static void ApplyAlpha(Component target, float alpha)
    {
        // Components of other types pass through unchanged, since the search collects every kind.
        switch (target)
        {
            case PictureRenderer picture:
                picture.Tint = picture.Tint.WithAlpha(alpha);
                break;
            case QuadRenderer quad:
                quad.Color = quad.Color.WithAlpha(alpha);
                break;
            case MeshRenderer mesh:
                mesh.Color = mesh.Color.WithAlpha(alpha);
                break;
            case WorldText text:
                text.Color = text.Color.WithAlpha(alpha);
                break;
            case UiGraphic graphic:
                graphic.Color = graphic.Color.WithAlpha(alpha);
                break;
        }
    }
}
