using Tarnwick.Engine.Content;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Engine.UI;

/// <summary>
/// Text in the rectangle, wrapped to its width. Given a <see cref="MinSize"/> below <see cref="Size"/>, it shrinks a
/// step at a time until it fits the rectangle without cutting a word, and stops at the minimum.
/// </summary>
public sealed class UiText : UiGraphic, ILayoutSource
{
    private readonly TextLayout m_Shown = new();
    private readonly TextLayout m_Natural = new();
    private readonly TextLayout m_Wrapped = new();
    private readonly TextLayout m_Own = new();
    private ShownKey m_ShownKey;
    private ShownKey m_OwnKey;
    private float m_OwnSize;
    private CoinTextMeasure? m_CoinMeasure;

    public UiText() => Color = UiColors.Ink;

    [Main]
    public string Text { get; set; } = "";

    public FontRole Font { get; set; } = FontRole.Heading;

    /// <summary>The font size in canvas pixels; the largest the text is drawn at.</summary>
    public float Size { get; set; } = 24;

    /// <summary>The smallest size the text may shrink to so that it fits; 0 keeps it at <see cref="Size"/>.</summary>
    public float MinSize { get; set; }

    /// <summary>The largest size a <see cref="TextSizeGroup"/> lets the text be drawn at; 0 leaves it at <see cref="Size"/>.</summary>
    public float SizeCap { get; set; }

    /// <summary>The size the text shrinks to on its own to fit its rectangle, whatever its group allows.</summary>
    public float OwnFitSize
    {
        get
        {
            var rect = Rect.Rect;
            var measure = Measure();
            var key = new ShownKey(Text, Font, Size, MinSize, Wrap, LineSpacing, Overflow, rect.Width, rect.Height, measure);
            if (key != m_OwnKey)
            {
                m_OwnKey = key;
                m_OwnSize = Shrink(m_Own, Size, rect, measure);
            }

            return m_OwnSize;
        }
    }

    public UiAlignment Alignment { get; set; } = UiAlignment.UpperLeft;

    /// <summary>Whether lines break to fit the width.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The distance between baselines as a multiple of the font's line height.</summary>
    public float LineSpacing { get; set; } = 1;

    public TextOverflow Overflow { get; set; }

    /// <summary>
    /// When set, every "$" of the text is drawn as this picture, a coin standing on the baseline, so that sums read
    /// in the game's money while the text keeps its sign.
    /// </summary>
    public Picture? Coin { get; set; }

    /// <summary>The size the text is drawn at, after shrinking.</summary>
    public float ShownSize => ShownLayout().Size;

    /// <summary>The lines as drawn.</summary>
    public IReadOnlyList<string> Lines => ShownLayout().Lines;

    /// <summary>
    /// Whether the text as drawn needs more room than its rectangle: a word cut, a line wider than the rectangle, lines
    /// below its bottom, or lines left out. Text that fits by shrinking to <see cref="MinSize"/> does not overrun.
    /// </summary>
    public bool Overruns
    {
        get
        {
            var layout = ShownLayout();
            var rect = Rect.Rect;
            if (layout.CutWord || layout.Truncated || layout.Height > rect.Height + Slack)
            {
                return true;
            }

            foreach (var width in layout.Widths)
            {
                if (width > rect.Width + Slack)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Where the text is drawn, in screen pixels (y up): its lines' extent placed in the rectangle by the alignment.</summary>
    public Rect DrawnBounds
    {
        get
        {
            var layout = ShownLayout();
            var rect = Rect.ScreenBounds;
            var scale = Rect.Rect.Width > 0 ? rect.Width / Rect.Rect.Width : 1;
            var width = layout.Width * scale;
            var height = layout.Height * scale;
            var fraction = Alignment.Fraction();
            return new Rect(rect.X + ((rect.Width - width) * fraction.X), rect.Y + ((rect.Height - height) * fraction.Y), width, height);
        }
    }

    // Half a pixel: what a glyph's rounding may take past an edge without anyone seeing it.
    private const float Slack = 0.5f;

    public LayoutSize GetLayoutSize(int axis, UiRect rect)
    {
        // Two layouts, one unwrapped for the width and one wrapped for the height, so neither is rebuilt every frame.
        var measure = Measure();
        var layout = axis == 0 || !Wrap ? m_Natural : m_Wrapped;
        layout.Build(Text, Font, Size, layout == m_Natural ? float.PositiveInfinity : rect.Rect.Width, LineSpacing, measure);
        return new LayoutSize(0, axis == 0 ? layout.Width : layout.Height, 0);
    }

    protected override void Populate(DrawList list, in Matrix3 transform, Color color)
    {
        var layout = ShownLayout();
        var rect = Rect.Rect;
        var fraction = Alignment.Fraction();
        var top = rect.YMax - ((rect.Height - layout.Height) * (1 - fraction.Y));
        var baseline = top - layout.Metrics.Ascent;
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var x = rect.X + ((rect.Width - layout.Widths[i]) * fraction.X);
            var y = baseline - (i * layout.LineStep);
            if (Coin is { } coin && layout.Lines[i].Contains(CoinTextMeasure.Sign, StringComparison.Ordinal))
            {
                PopulateWithCoins(list, transform, color, coin, layout.Lines[i], layout.Size, x, y);
            }
            else
            {
                list.Text(layout.Lines[i], Font, layout.Size, transform * Matrix3.Translation(x, y), color);
            }
        }
    }

    /// <summary>Draws a line piece by piece, a coin in place of each sign, each piece where the measure put it.</summary>
    private void PopulateWithCoins(DrawList list, in Matrix3 transform, Color color, Picture coin, string line, float size, float x, float baseline)
    {
        var measure = TextMeasures.For(World);
        var side = size * CoinTextMeasure.Side;
        var start = 0;
        while (start <= line.Length)
        {
            var sign = line.IndexOf(CoinTextMeasure.Sign, start);
            var end = sign < 0 ? line.Length : sign;
            if (end > start)
            {
                var piece = line[start..end];
                list.Text(piece, Font, size, transform * Matrix3.Translation(x, baseline), color);
                x += measure.MeasureWidth(Font, size, piece);
            }

            if (sign < 0)
            {
                return;
            }

            // The coin sits a touch below the baseline, as round letters do, and keeps the text's colour and fade.
            ref var c = ref list.Add(DrawKind.Picture, transform);
            c.Picture = coin;
            c.Dest = new Rect(x, baseline - (side * 0.12f), side, side);
            c.Color = Color.White.WithAlpha(color.A);
            x += side;
            start = sign + 1;
        }
    }

    /// <summary>The world's measure, or one that counts each sign as a coin when the text draws coins.</summary>
    private ITextMeasure Measure()
    {
        var measure = TextMeasures.For(World);
        if (Coin is null)
        {
            return measure;
        }

        if (m_CoinMeasure?.Inner != measure)
        {
            m_CoinMeasure = new CoinTextMeasure(measure);
        }

        return m_CoinMeasure;
    }

    private TextLayout ShownLayout()
    {
        var rect = Rect.Rect;
        var measure = Measure();
        var largest = SizeCap > 0 ? MathF.Min(Size, SizeCap) : Size;
        var key = new ShownKey(Text, Font, largest, MinSize, Wrap, LineSpacing, Overflow, rect.Width, rect.Height, measure);
        if (key == m_ShownKey)
        {
            return m_Shown;
        }

        m_ShownKey = key;
        Shrink(m_Shown, largest, rect, measure);
        if (Overflow != TextOverflow.Overflow && m_Shown.Height > rect.Height + 0.01f)
        {
            var metrics = m_Shown.Metrics;
            var room = rect.Height - metrics.Ascent - metrics.Descent;
            var count = room < 0 || m_Shown.LineStep <= 0 ? 1 : 1 + (int)MathF.Floor((room + 0.01f) / m_Shown.LineStep);
            m_Shown.Truncate(count, Overflow == TextOverflow.Ellipsis);
        }

        // A line that may not wrap and is still too wide at the smallest size is cut to the rectangle, not drawn past it.
        if (!Wrap && Overflow != TextOverflow.Overflow && m_Shown.Width > rect.Width + 0.01f)
        {
            m_Shown.Clip(rect.Width, Overflow == TextOverflow.Ellipsis);
        }

        return m_Shown;
    }

    /// <summary>Builds the layout at the size given, then a step smaller at a time until it fits or reaches the minimum.</summary>
    private float Shrink(TextLayout layout, float size, Rect rect, ITextMeasure measure)
    {
        var width = Wrap ? rect.Width : float.PositiveInfinity;
        layout.Build(Text, Font, size, width, LineSpacing, measure);
        while (MinSize > 0 && size > MinSize && !Fits(layout, rect))
        {
            size = MathF.Max(MinSize, size - 1);
            layout.Build(Text, Font, size, width, LineSpacing, measure);
        }

        return size;
    }

    private bool Fits(TextLayout layout, Rect rect) =>
        layout.Height <= rect.Height + 0.01f && !layout.CutWord && (Wrap || layout.Width <= rect.Width + 0.01f);

    private readonly record struct ShownKey(
        string? Text, FontRole Font, float Size, float MinSize, bool Wrap, float Spacing, TextOverflow Overflow,
        float Width, float Height, ITextMeasure? Measure);
}
