using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.UI;

/// <summary>Decides how many screen pixels a canvas pixel takes; it sits on the root canvas's object.</summary>
public sealed class CanvasScaler : Component
{
    public CanvasScaleMode Mode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    /// <summary>The screen size the interface is designed for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>0 scales with the screen's width, 1 with its height; values between blend the two.</summary>
    public float Match { get; set; } = 0.5f;

    /// <summary>Screen pixels per canvas pixel at a constant pixel size.</summary>
    public float ScaleFactor { get; set; } = 1;

    /// <summary>The density at which a canvas pixel is one screen pixel, at a constant physical size.</summary>
    public float ReferenceDpi { get; set; } = 96;

    /// <summary>The density assumed when the screen does not tell its own.</summary>
    public float FallbackDpi { get; set; } = 96;

    public float ScaleFor(Vector2 screenSize, float dpi)
    {
        switch (Mode)
        {
            case CanvasScaleMode.ConstantPhysicalSize:
                return (dpi > 0 ? dpi : FallbackDpi) / MathF.Max(1, ReferenceDpi);
            case CanvasScaleMode.ScaleWithScreenSize:
                if (ReferenceResolution.X <= 0 || ReferenceResolution.Y <= 0 || screenSize.X <= 0 || screenSize.Y <= 0)
                {
                    return 1;
                }

                // Blending in log space makes a screen twice as wide and half as tall come out at scale 1.
                var width = MathF.Log2(screenSize.X / ReferenceResolution.X);
                var height = MathF.Log2(screenSize.Y / ReferenceResolution.Y);
                var match = Math.Clamp(Match, 0, 1);
                return MathF.Pow(2, width + ((height - width) * match));
            default:
                return ScaleFactor > 0 ? ScaleFactor : 1;
        }
    }
}
