using SkiaSharp;

namespace Tarnwick.Tools.Films;

/// <summary>
/// The studio's name as the lock-up sets it: League Spartan extra-bold, letter-spaced 0.08 em, sized by its capital
/// height, its left edge and baseline placed exactly. Drawn by code, since no text goes into the SVG art.
/// </summary>
internal sealed class Wordmark : IDisposable
{
    private const string Family = "League Spartan";
    private const float Spacing = 0.08f;

    private readonly SKTypeface m_Typeface;
    private readonly SKFont m_Font;
    private readonly SKTextBlob m_Blob;

    public Wordmark(string text, float capHeight)
    {
        m_Typeface = SKFontManager.Default.MatchFamily(Family, new SKFontStyle(SKFontStyleWeight.ExtraBold, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright))
            is { } found && found.FamilyName == Family
            ? found
            : throw new InvalidOperationException($"{Family} is not installed: apt-get install fonts-league-spartan");
        m_Font = new SKFont(m_Typeface, 100) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        m_Font.Size = 100 * capHeight / m_Font.Metrics.CapHeight;

        var glyphs = m_Font.GetGlyphs(text);
        var widths = m_Font.GetGlyphWidths(glyphs, out var bounds);
        var points = new SKPoint[glyphs.Length];
        var x = -bounds[0].Left;
        for (var i = 0; i < glyphs.Length; i++)
        {
            points[i] = new SKPoint(x, 0);
            x += widths[i] + (i < glyphs.Length - 1 ? Spacing * m_Font.Size : 0);
        }

        Width = x - widths[^1] + bounds[^1].Right;
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(m_Font, glyphs.Length);
        glyphs.CopyTo(run.Glyphs);
        points.CopyTo(run.Positions);
        m_Blob = builder.Build() ?? throw new InvalidOperationException("the word could not be laid out");
    }

    /// <summary>From the left edge of the first letter to the right edge of the last.</summary>
    public float Width { get; }

    /// <summary>Draws the word with its left edge at <paramref name="left"/> and its baseline at <paramref name="baseline"/>.</summary>
    public void Draw(SKCanvas canvas, float left, float baseline, SKPaint paint) => canvas.DrawText(m_Blob, left, baseline, paint);

    public void Dispose()
    {
        m_Blob.Dispose();
        m_Font.Dispose();
        m_Typeface.Dispose();
    }
}
