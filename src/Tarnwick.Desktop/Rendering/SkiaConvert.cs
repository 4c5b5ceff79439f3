using SkiaSharp;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>The engine's drawing values in Skia's terms.</summary>
internal static class SkiaConvert
{
    public static SKMatrix ToSkia(in Matrix3 m) => new(m.M11, m.M12, m.M13, m.M21, m.M22, m.M23, m.M31, m.M32, m.M33);

    public static SKColor ToSkia(Color c) => new(Channel(c.R), Channel(c.G), Channel(c.B), Channel(c.A));

    /// <summary>A rectangle of a y-up space; Skia only needs its edges sorted.</summary>
    public static SKRect ToSkia(Rect r) => new(r.X, r.Y, r.XMax, r.YMax);

    public static SKBlendMode ToSkia(BlendMode mode) => mode switch
    {
        BlendMode.Multiply => SKBlendMode.Multiply,
        BlendMode.Screen => SKBlendMode.Screen,
        BlendMode.Add => SKBlendMode.Plus,
        _ => SKBlendMode.SrcOver,
    };

    /// <summary>Maps the picture's recorded space (its cull rectangle, y down) onto a rectangle of local space (y up).</summary>
    public static SKMatrix PictureToLocal(SKRect cull, Rect dest)
    {
        var sx = dest.Width / cull.Width;
        var sy = dest.Height / cull.Height;
        return new SKMatrix(sx, 0, dest.X - (cull.Left * sx), 0, -sy, dest.YMax + (cull.Top * sy), 0, 0, 1);
    }

    private static byte Channel(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
