using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Everything one frame draws, in order. Reused from frame to frame, so a steady frame allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] m_Commands = new DrawCommand[256];
    private DrawVertex[] m_Vertices = new DrawVertex[1024];
    private int[] m_Contours = new int[64];

    public int Count { get; private set; }

    public int VertexCount { get; private set; }

    public int ContourCount { get; private set; }

    /// <summary>The size of the screen being drawn, in pixels.</summary>
    public Vector2 ScreenSize { get; set; }

    /// <summary>The colour the screen is cleared to.</summary>
    public Color Background { get; set; } = new(0.106f, 0.133f, 0.22f);

    public ReadOnlySpan<DrawCommand> Commands => m_Commands.AsSpan(0, Count);

    public ReadOnlySpan<DrawVertex> Vertices => m_Vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Contours => m_Contours.AsSpan(0, ContourCount);

    public ref DrawCommand this[int index] => ref m_Commands[index];

    public void Clear()
    {
        Array.Clear(m_Commands, 0, Count);
        Count = 0;
        VertexCount = 0;
        ContourCount = 0;
    }

    /// <summary>Adds a command and returns it for filling in.</summary>
    public ref DrawCommand Add(DrawKind kind, in Matrix3 transform)
    {
        if (Count == m_Commands.Length)
        {
            Array.Resize(ref m_Commands, Count * 2);
        }

        ref var c = ref m_Commands[Count++];
        c = default;
        c.Kind = kind;
        c.Transform = transform;
        c.Color = Color.White;
        c.Fill = 1;
        return ref c;
    }

    public void Picture(Picture picture, in Matrix3 transform, Color tint)
    {
        ref var c = ref Add(DrawKind.Picture, transform);
        c.Picture = picture;
        c.Dest = picture.Bounds;
        c.Color = tint;
    }

    public void Rectangle(Rect rect, in Matrix3 transform, Color color, float radius = 0)
    {
        ref var c = ref Add(DrawKind.Rectangle, transform);
        c.Dest = rect;
        c.Color = color;
        c.Radius = radius;
    }

    public void Text(string text, FontRole font, float size, in Matrix3 transform, Color color)
    {
        ref var c = ref Add(DrawKind.Text, transform);
        c.Text = text;
        c.Font = font;
        c.TextSize = size;
        c.Color = color;
    }

    public void PopClip() => Add(DrawKind.PopClip, Matrix3.Identity);

    /// <summary>Takes back the last command with its vertices and contours, for a producer that found nothing to draw.</summary>
    public void RemoveLast()
    {
        if (Count == 0)
        {
            return;
        }

        ref var c = ref m_Commands[Count - 1];
        if (c.VertexCount > 0)
        {
            VertexCount = c.VertexStart;
        }

        if (c.ContourCount > 0)
        {
            ContourCount = c.ContourStart;
        }

        c = default;
        Count--;
    }

    /// <summary>Appends vertices to the last command.</summary>
    public void AddVertices(ReadOnlySpan<DrawVertex> vertices)
    {
        ref var c = ref m_Commands[Count - 1];
        if (c.VertexCount == 0)
        {
            c.VertexStart = VertexCount;
        }

        EnsureVertices(VertexCount + vertices.Length);
        vertices.CopyTo(m_Vertices.AsSpan(VertexCount));
        VertexCount += vertices.Length;
        c.VertexCount += vertices.Length;
    }

    public void AddVertex(Vector2 position, Vector2 picturePoint = default) =>
        AddVertices([new DrawVertex(position, picturePoint)]);

    /// <summary>Ends a contour of the last polygon command: its vertices since the last contour make one ring.</summary>
    public void EndContour()
    {
        ref var c = ref m_Commands[Count - 1];
        var used = 0;
        for (var i = 0; i < c.ContourCount; i++)
        {
            used += m_Contours[c.ContourStart + i];
        }

        if (c.ContourCount == 0)
        {
            c.ContourStart = ContourCount;
        }

        if (ContourCount == m_Contours.Length)
        {
            Array.Resize(ref m_Contours, ContourCount * 2);
        }

        m_Contours[ContourCount++] = c.VertexCount - used;
        c.ContourCount++;
    }

    private void EnsureVertices(int needed)
    {
        if (needed > m_Vertices.Length)
        {
            Array.Resize(ref m_Vertices, Math.Max(needed, m_Vertices.Length * 2));
        }
    }
}
