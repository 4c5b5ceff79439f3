using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// One thing to draw. <see cref="Transform"/> maps the command's local space (y up) to screen pixels (y up from the
/// bottom-left corner). Commands are drawn in list order; producers sort before they add.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public BlendMode Blend;
    public ImageMode Mode;
    public FontRole Font;
    public EffectKind Effect;
    public Matrix3 Transform;
    public Picture? Picture;
    public Rect Dest;
    public Color Color;
    public float Radius;
    public float Fill;
    public float TextSize;
    public string? Text;
    public Vector4 Params;
    public Film? Film;
    public int FilmFrame;

    /// <summary>The command's range in <see cref="DrawList.Vertices"/>.</summary>
    public int VertexStart;
    public int VertexCount;

    /// <summary>For polygons: the range in <see cref="DrawList.Contours"/> of contour lengths; none means one contour.</summary>
    public int ContourStart;
    public int ContourCount;
}
