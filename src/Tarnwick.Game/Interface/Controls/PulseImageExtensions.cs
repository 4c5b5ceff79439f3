/*
 * Plays a one-off pulse on a view's picture, as a routine that runs on the view itself. The public
 * method decides whether to animate at all; the routine then drives alpha and scale from one
 * elapsed-time counter, advanced by unscaled frame time.
 */
using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Controls;

public static class PulseImageExtensions
{
    private const float FadeTime = 0.6f;
    private const float GrowTime = 0.4f;
    private const float ShrinkTime = 0.2f;
    private const float Largest = 1.4f;

    /// <summary>
    /// Fades the view's picture in and swells it to 1.4 times its size and back, in real time, then calls back.
    /// A view that is not showing calls back at once.
    /// </summary>
    public static void PulseImage(this IPulseImage obj, Action? callback)
    {
        var view = obj.GetObject();
        var image = obj.GetImage();
        if (!view.IsActiveAndEnabled)
        {
            callback?.Invoke();
            return;
        }

        view.StartRoutine(Pulse(view.World, image, callback));
    }

    private static IEnumerator Pulse(World world, UiGraphic image, Action? callback)
    {
        // Read before the first write, because this alpha is the level the fade ends on: at 0.3 s
        // the picture has half of it.
        var alpha = image.Color.A;
        var transform = image.Object;
        var elapsed = 0f;
        while (elapsed < GrowTime + ShrinkTime)
        {
            elapsed += world.Time.UnscaledDeltaTime;
            image.Color = image.Color.WithAlpha(alpha * Math.Clamp(elapsed / FadeTime, 0, 1));
            // Both halves are linear: 0.2 s gives 1.2 on the way up, 0.5 s gives 1.2 on the way
            // down.
            var scale = elapsed < GrowTime
                ? 1 + ((Largest - 1) * Math.Clamp(elapsed / GrowTime, 0, 1))
                : Largest - ((Largest - 1) * Math.Clamp((elapsed - GrowTime) / ShrinkTime, 0, 1));
            transform.LocalScale = new Vector3(scale, scale, 1);
            yield return null;
        }

        transform.LocalScale = Vector3.One;
        callback?.Invoke();
        // Carries on only while the fade outlasts the swelling; the callback does not wait for it.
        while (elapsed < FadeTime)
        {
            elapsed += world.Time.UnscaledDeltaTime;
            image.Color = image.Color.WithAlpha(alpha * Math.Clamp(elapsed / FadeTime, 0, 1));
            yield return null;
        }

        image.Color = image.Color.WithAlpha(alpha);
    }
}
