/*
 * Draws triangle lists, either filled by the paint alone or textured with a picture's shader.
 * Vertices are copied from the draw list into arrays reused between calls, and a picture's points
 * are first mapped into its recorded space.
 */
using SkiaSharp;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

public sealed partial class SkiaRenderer
{
    // Skia takes vertex arrays whole, so arrays are kept by length and reused.
    private readonly Dictionary<int, (SKPoint[] Positions, SKPoint[] Points)> m_MeshBuffers = new();

    private void DrawMesh(DrawList list, in DrawCommand c)
    {
        // Leftover vertices that make no whole triangle are dropped: 8 become 6, and 2 become 0,
        // which draws nothing.
        var count = c.VertexCount - (c.VertexCount % 3);
        if (count < 3)
        {
            return;
        }

        var paint = PaintFor(c);
        if (!m_MeshBuffers.TryGetValue(count, out var buffers))
        {
            m_MeshBuffers[count] = buffers = (new SKPoint[count], new SKPoint[count]);
        }

        var vertices = list.Vertices.Slice(c.VertexStart, count);
        var entry = c.Picture is { } picture ? Pictures.Find(picture, false) : null;
        var drawing = entry?.Picture;
        if (c.Picture is not null && drawing is null)
        {
            // A picture that failed is not counted as skipped; one with no entry, or with neither
            // drawing nor failure, is.
            SkippedPictures += entry?.Failure is null ? 1 : 0;
            return;
        }

        for (var i = 0; i < count; i++)
        {
            buffers.Positions[i] = new SKPoint(vertices[i].Position.X, vertices[i].Position.Y);
        }

        if (drawing is null)
        {
            m_Canvas.DrawVertices(SKVertexMode.Triangles, buffers.Positions, null, null, paint);
            return;
        }

        // Picture points are in the picture's y-up units; the shader reads its recorded space.
        var toRecorded = SkiaConvert.PictureToLocal(drawing.CullRect, c.Picture!.Bounds).Invert();
        for (var i = 0; i < count; i++)
        {
            var p = vertices[i].PicturePoint;
            buffers.Points[i] = toRecorded.MapPoint(p.X, p.Y);
        }

        paint.Shader = entry!.Shader;
        // PrepareTint makes the paint white with the tint's alpha and multiplies the colour in
        // through a filter; a tint that only fades skips this.
        if (c.Color.R < 1 || c.Color.G < 1 || c.Color.B < 1)
        {
            PrepareTint(paint, c.Color, c.Blend);
        }

        m_Canvas.DrawVertices(SKVertexMode.Triangles, buffers.Positions, buffers.Points, null, paint);
        paint.Shader = null;
    }

    private void DisposeMeshes() => m_MeshBuffers.Clear();
}
