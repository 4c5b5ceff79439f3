using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Text broken into lines that fit a width: at spaces, at line feeds, and inside a word only when the word alone is
/// wider than the line. Kept between frames and rebuilt only when what it was built from changes.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<string> m_Lines = new();
    private readonly List<float> m_Widths = new();
    private string? m_Text;
    private FontRole m_Font;
    private float m_MaxWidth = float.NaN;
    private float m_Spacing;
    private ITextMeasure? m_Measure;

    public IReadOnlyList<string> Lines => m_Lines;

    public IReadOnlyList<float> Widths => m_Widths;

    public float Size { get; private set; }

    public FontMetrics Metrics { get; private set; }

    /// <summary>From one baseline to the next.</summary>
    public float LineStep { get; private set; }

    /// <summary>True when a word had to be cut because it was wider than the line.</summary>
    public bool CutWord { get; private set; }

    public float Width { get; private set; }

    /// <summary>True when <see cref="Truncate"/> left lines out or <see cref="Clip"/> cut one short.</summary>
    public bool Truncated { get; private set; }

    public float Height => m_Lines.Count == 0 ? 0 : Metrics.Ascent + Metrics.Descent + ((m_Lines.Count - 1) * LineStep);

    /// <summary>Builds the lines unless they were built from the same; an infinite width never wraps.</summary>
    public void Build(string text, FontRole font, float size, float maxWidth, float spacing, ITextMeasure measure)
    {
        if (ReferenceEquals(text, m_Text) && font == m_Font && size == Size && maxWidth.Equals(m_MaxWidth) &&
            spacing == m_Spacing && measure == m_Measure)
        {
            return;
        }

        m_Text = text;
        m_Font = font;
        Size = size;
        m_MaxWidth = maxWidth;
        m_Spacing = spacing;
        m_Measure = measure;
        Metrics = measure.Metrics(font, size);
        LineStep = Metrics.LineHeight * spacing;
        m_Lines.Clear();
        m_Widths.Clear();
        CutWord = false;
        Truncated = false;
        Width = 0;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i == text.Length || text[i] == '\n')
            {
                WrapParagraph(start, i);
                start = i + 1;
            }
        }
    }

    /// <summary>Drops the lines below <paramref name="count"/>; with an ellipsis the last one kept ends in one.</summary>
    public void Truncate(int count, bool ellipsis)
    {
        count = Math.Max(1, count);
        if (m_Lines.Count <= count)
        {
            return;
        }

        m_Lines.RemoveRange(count, m_Lines.Count - count);
        m_Widths.RemoveRange(count, m_Widths.Count - count);
        Truncated = true;
        if (ellipsis)
        {
            var last = m_Lines[^1];
            var cut = last.Length;
            while (cut > 0 && Measure(string.Concat(last.AsSpan(0, cut), "…")) > m_MaxWidth)
            {
                cut--;
            }

            m_Lines[^1] = string.Concat(last.AsSpan(0, cut).TrimEnd(), "…");
            m_Widths[^1] = Measure(m_Lines[^1]);
        }

        m_Text = null;
    }

    /// <summary>
    /// Cuts each line wider than <paramref name="width"/> back to it, for a text that may not wrap; with an ellipsis
    /// the line cut ends in one.
    /// </summary>
    public void Clip(float width, bool ellipsis)
    {
        var tail = ellipsis ? "…" : "";
        for (var i = 0; i < m_Lines.Count; i++)
        {
            if (m_Widths[i] <= width + 0.01f)
            {
                continue;
            }

            var line = m_Lines[i];
            var cut = line.Length;
            while (cut > 0 && Measure(string.Concat(line.AsSpan(0, cut).TrimEnd(), tail)) > width)
            {
                cut--;
            }

            m_Lines[i] = string.Concat(line.AsSpan(0, cut).TrimEnd(), tail);
            m_Widths[i] = Measure(m_Lines[i]);
            Truncated = true;
        }

        Width = 0;
        foreach (var w in m_Widths)
        {
            Width = MathF.Max(Width, w);
        }

        m_Text = null;
    }

    private void WrapParagraph(int start, int end)
    {
        var text = m_Text!;
        if (float.IsPositiveInfinity(m_MaxWidth) || Measure(text.AsSpan(start, end - start)) <= m_MaxWidth)
        {
            AddLine(start, end);
            return;
        }

        var lineStart = start;
        while (lineStart < end)
        {
            var fits = lineStart;
            var i = lineStart;
            while (i < end)
            {
                var j = i;
                while (j < end && text[j] == ' ')
                {
                    j++;
                }

                while (j < end && text[j] != ' ')
                {
                    j++;
                }

                if (Measure(text.AsSpan(lineStart, j - lineStart)) > m_MaxWidth)
                {
                    break;
                }

                fits = i = j;
            }

            if (fits == lineStart)
            {
                // Not even one word fits: cut it where it overflows, keeping at least one character.
                fits = lineStart + 1;
                while (fits < end && text[fits] != ' ' && Measure(text.AsSpan(lineStart, fits + 1 - lineStart)) <= m_MaxWidth)
                {
                    fits++;
                }

                CutWord |= fits < end && text[fits] != ' ';
            }

            AddLine(lineStart, fits);
            lineStart = fits;
            while (lineStart < end && text[lineStart] == ' ')
            {
                lineStart++;
            }
        }
    }

    private void AddLine(int start, int end)
    {
        var text = m_Text!;
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }

        var line = start == 0 && end == text.Length ? text : text.Substring(start, end - start);
        var width = Measure(line);
        m_Lines.Add(line);
        m_Widths.Add(width);
        Width = MathF.Max(Width, width);
    }

    private float Measure(ReadOnlySpan<char> span) => m_Measure!.MeasureWidth(m_Font, Size, span);
}
