using SkiaSharp;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The last frame's draw list, kept to find the part of the screen a new list draws differently. A pixel that no
/// changed command covers comes out as it did, so only the region under changed commands needs drawing again.
/// </summary>
internal sealed class FrameDifference : IDisposable
{
    // Antialiased edges and filtered images reach a little past the shapes that make them.
    private const int Margin = 2;

    private DrawCommand[] m_Commands = new DrawCommand[256];
    private DrawVertex[] m_Vertices = new DrawVertex[1024];
    private int[] m_Contours = new int[64];
    private int m_Count = -1;
    private Change[] m_Changes = new Change[64];
    private int m_ChangeCount;
    private float[] m_Areas = new float[256];
    private SKRectI[] m_Pixels = new SKRectI[256];
    private int[] m_Depths = new int[257];
    private int m_AreaCount;

    /// <summary>The region drawn differently by the commands before the split given to <see cref="Gather"/>.</summary>
    public SKRegion Region { get; } = new();

    /// <summary>The number of device pixels each command of the last list compared may touch, by index.</summary>
    public ReadOnlySpan<float> Areas => m_Areas.AsSpan(0, m_AreaCount);

    /// <summary>The device pixels each command of the last list compared may touch, by index.</summary>
    public ReadOnlySpan<SKRectI> Pixels => m_Pixels.AsSpan(0, m_AreaCount);

    /// <summary>The clip depth before each command of the last list compared, and after the last one.</summary>
    public ReadOnlySpan<int> Depths => m_Depths.AsSpan(0, m_AreaCount + 1);

    /// <summary>The device rectangles that differ, each with the index of the command that makes it differ.</summary>
    public ReadOnlySpan<Change> Changes => m_Changes.AsSpan(0, m_ChangeCount);

    /// <summary>
    /// Compares the list with the one kept and gathers the device pixels that may differ into <see cref="Changes"/>;
    /// false when a command cannot be bounded. A clip opened or closed elsewhere counts as a change of the whole screen.
    /// </summary>
    public bool Compare(DrawList list, in SKMatrix flip, SKRectI device, ITextMeasure measure)
    {
        m_ChangeCount = 0;
        var commands = list.Commands;
        var vertices = list.Vertices;
        var contours = list.Contours;
        Measure(list, flip, device, measure);
        if (m_Count < 0)
        {
            return false;
        }

        var longest = Math.Max(commands.Length, m_Count);
        for (var i = 0; i < longest; i++)
        {
            var hasNew = i < commands.Length;
            var hasOld = i < m_Count;
            if (hasNew && hasOld && Same(commands[i], vertices, contours, m_Commands[i]) && commands[i].Kind != DrawKind.Film)
            {
                continue;
            }

            if ((hasNew && IsClipStack(commands[i].Kind)) || (hasOld && IsClipStack(m_Commands[i].Kind)))
            {
                if (!(hasNew && hasOld && commands[i].Kind == m_Commands[i].Kind && commands[i].Kind != DrawKind.PopClip))
                {
                    // A clip opened or closed at another place (rain a few drops longer shifts all that follows): what
                    // it holds may change anywhere, so from here the whole screen counts as changed.
                    AddChange(i, device);
                    continue;
                }
            }

            if (hasNew && !Add(i, commands[i], vertices, flip, device, measure))
            {
                return false;
            }

            if (hasOld && !Add(i, m_Commands[i], m_Vertices, flip, device, measure))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Gathers into <see cref="Region"/> the changes of the commands before <paramref name="split"/>.</summary>
    public void Gather(int split)
    {
        Region.SetEmpty();
        for (var i = 0; i < m_ChangeCount; i++)
        {
            if (m_Changes[i].Index < split)
            {
                Region.Op(m_Changes[i].Pixels, SKRegionOperation.Union);
            }
        }
    }

    /// <summary>Keeps a copy of the list for the next comparison.</summary>
    public void Keep(DrawList list)
    {
        var commands = list.Commands;
        if (m_Commands.Length < commands.Length)
        {
            m_Commands = new DrawCommand[Math.Max(commands.Length, m_Commands.Length * 2)];
        }

        // References from the last list are let go, so that nothing is held alive by a copy.
        Array.Clear(m_Commands, commands.Length, Math.Max(0, m_Count - commands.Length));
        commands.CopyTo(m_Commands);
        m_Count = commands.Length;
        Copy(list.Vertices, ref m_Vertices);
        Copy(list.Contours, ref m_Contours);
    }

    /// <summary>Forgets the kept list, so that the next comparison fails.</summary>
    public void Forget()
    {
        Array.Clear(m_Commands, 0, Math.Max(0, m_Count));
        m_Count = -1;
    }

    public bool HasKept => m_Count >= 0;

    public void Dispose() => Region.Dispose();

    private static bool IsClipStack(DrawKind kind) => kind is DrawKind.PushClip or DrawKind.PushClipOut or DrawKind.PopClip;

    private static void Copy<T>(ReadOnlySpan<T> from, ref T[] into)
    {
        if (into.Length < from.Length)
        {
            into = new T[Math.Max(from.Length, into.Length * 2)];
        }

        from.CopyTo(into);
    }

    private bool Same(in DrawCommand a, ReadOnlySpan<DrawVertex> vertices, ReadOnlySpan<int> contours, in DrawCommand b)
    {
        if (a.Kind != b.Kind || a.Blend != b.Blend || a.Mode != b.Mode || a.Font != b.Font || a.Effect != b.Effect ||
            a.Transform != b.Transform || !ReferenceEquals(a.Picture, b.Picture) || a.Dest != b.Dest || a.Color != b.Color ||
            a.Radius != b.Radius || a.Fill != b.Fill || a.TextSize != b.TextSize || !string.Equals(a.Text, b.Text, StringComparison.Ordinal) ||
            a.Params != b.Params || !ReferenceEquals(a.Film, b.Film) || a.FilmFrame != b.FilmFrame ||
            a.VertexCount != b.VertexCount || a.ContourCount != b.ContourCount)
        {
            return false;
        }

        var now = vertices.Slice(a.VertexStart, a.VertexCount);
        var then = m_Vertices.AsSpan(b.VertexStart, b.VertexCount);
        for (var i = 0; i < now.Length; i++)
        {
            if (now[i] != then[i])
            {
                return false;
            }
        }

        return contours.Slice(a.ContourStart, a.ContourCount).SequenceEqual(m_Contours.AsSpan(b.ContourStart, b.ContourCount));
    }

    /// <summary>The pixels each command of the list may touch, and the clip depth at each, for choosing a split.</summary>
    private void Measure(DrawList list, in SKMatrix flip, SKRectI device, ITextMeasure measure)
    {
        var commands = list.Commands;
        if (m_Areas.Length < commands.Length)
        {
            m_Areas = new float[Math.Max(commands.Length, m_Areas.Length * 2)];
            m_Pixels = new SKRectI[m_Areas.Length];
            m_Depths = new int[m_Areas.Length + 1];
        }

        var depth = 0;
        for (var i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            m_Depths[i] = depth;
            depth += c.Kind is DrawKind.PushClip or DrawKind.PushClipOut ? 1 : c.Kind == DrawKind.PopClip && depth > 0 ? -1 : 0;
            var bounded = TryBounds(c, list.Vertices, flip, device, measure, out var pixels);
            m_Pixels[i] = bounded ? pixels : device;
            m_Areas[i] = !bounded ? (float)device.Width * device.Height : IsClipStack(c.Kind) ? 0 : (float)pixels.Width * pixels.Height;
        }

        m_Depths[commands.Length] = depth;
        m_AreaCount = commands.Length;
    }

    /// <summary>Adds the device pixels a command may touch; false when they cannot be bounded.</summary>
    private bool Add(int index, in DrawCommand c, ReadOnlySpan<DrawVertex> vertices, in SKMatrix flip, SKRectI device, ITextMeasure measure)
    {
        if (!TryBounds(c, vertices, flip, device, measure, out var pixels))
        {
            return false;
        }

        if (pixels.IsEmpty)
        {
            return true;
        }

        AddChange(index, pixels);
        return true;
    }

    private void AddChange(int index, SKRectI pixels)
    {
        if (m_ChangeCount == m_Changes.Length)
        {
            Array.Resize(ref m_Changes, m_Changes.Length * 2);
        }

        m_Changes[m_ChangeCount++] = new Change(index, pixels);
    }

    /// <summary>The device pixels a command may touch (empty for none); false when they cannot be bounded.</summary>
    private static bool TryBounds(
        in DrawCommand c, ReadOnlySpan<DrawVertex> vertices, in SKMatrix flip, SKRectI device, ITextMeasure measure, out SKRectI pixels)
    {
        pixels = SKRectI.Empty;
        SKRect local;
        switch (c.Kind)
        {
            case DrawKind.PopClip:
                return true;
            case DrawKind.Effect:
                pixels = device;
                return true;
            case DrawKind.Text:
                if (string.IsNullOrEmpty(c.Text) || c.TextSize <= 0)
                {
                    return true;
                }

                // Ascenders, descenders and the flourishes of a script face stay within a size around the line.
                var width = measure.MeasureWidth(c.Font, c.TextSize, c.Text);
                var start = -c.Params.X * width;
                local = new SKRect(start - c.TextSize, -c.TextSize, start + width + c.TextSize, c.TextSize * 2);
                break;
            case DrawKind.Polygon or DrawKind.Mesh:
            case DrawKind.PushClip or DrawKind.PushClipOut when c.VertexCount > 0:
                if (c.VertexCount == 0)
                {
                    return true;
                }

                local = Bounds(vertices.Slice(c.VertexStart, c.VertexCount));
                break;
            case DrawKind.PictureOutline:
                // A blur reaches about three times its size past the grown shape.
                local = SkiaConvert.ToSkia(c.Dest);
                var reach = Math.Max(c.Radius, 0) + (3 * Math.Max(c.Params.X, 0));
                local.Inflate(reach, reach);
                break;
            default:
                local = SkiaConvert.ToSkia(c.Dest);
                break;
        }

        var matrix = SKMatrix.Concat(flip, SkiaConvert.ToSkia(c.Transform));
        if (!matrix.IsInvertible || (c.Transform.IsAffine is false && !InFront(c.Transform, local)))
        {
            return false;
        }

        var mapped = matrix.MapRect(local);
        var left = Math.Max(mapped.Left - Margin, device.Left);
        var top = Math.Max(mapped.Top - Margin, device.Top);
        var right = Math.Min(mapped.Right + Margin, device.Right);
        var bottom = Math.Min(mapped.Bottom + Margin, device.Bottom);
        if (left < right && top < bottom)
        {
            pixels = new SKRectI((int)MathF.Floor(left), (int)MathF.Floor(top), (int)MathF.Ceiling(right), (int)MathF.Ceiling(bottom));
        }

        return true;
    }

    /// <summary>Whether all four corners lie in front of a projective transform, where their images bound the shape.</summary>
    private static bool InFront(in Engine.Mathematics.Matrix3 m, SKRect r) =>
        W(m, r.Left, r.Top) > 0 && W(m, r.Right, r.Top) > 0 && W(m, r.Right, r.Bottom) > 0 && W(m, r.Left, r.Bottom) > 0;

    private static float W(in Engine.Mathematics.Matrix3 m, float x, float y) => (m.M31 * x) + (m.M32 * y) + m.M33;

    private static SKRect Bounds(ReadOnlySpan<DrawVertex> vertices)
    {
        var min = vertices[0].Position;
        var max = min;
        for (var i = 1; i < vertices.Length; i++)
        {
            min = Vector2.Min(min, vertices[i].Position);
            max = Vector2.Max(max, vertices[i].Position);
        }

        return new SKRect(min.X, min.Y, max.X, max.Y);
    }
}
