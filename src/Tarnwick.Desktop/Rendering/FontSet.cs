using SkiaSharp;
using Tarnwick.Engine.Rendering;

namespace Tarnwick.Desktop.Rendering;

/// <summary>
/// The typefaces of the three type roles, found by family through the system's font manager. Each role lists its
/// family first and then standard faces of Windows and macOS; the system default ends every list.
/// </summary>
public sealed class FontSet : ITextMeasure, IDisposable
{
    private static readonly string[] s_Heading = ["League Spartan", "Segoe UI", "Arial", "Futura", "Helvetica Neue"];
    private static readonly string[] s_Record = ["Courier Prime", "Courier New", "Courier"];
    private static readonly string[] s_Hand = ["Kaushan Script", "Segoe Script", "Ink Free", "Bradley Hand", "Noteworthy"];

    private readonly SKFont[] m_Fonts = new SKFont[3];

    public FontSet(SKFontManager? manager = null)
    {
        manager ??= SKFontManager.Default;
        m_Fonts[(int)FontRole.Heading] = Make(manager, s_Heading, SKFontStyle.Bold);
        m_Fonts[(int)FontRole.Record] = Make(manager, s_Record, SKFontStyle.Bold);
        m_Fonts[(int)FontRole.Hand] = Make(manager, s_Hand, SKFontStyle.Normal);
    }

    /// <summary>The family found for a role.</summary>
    public string FamilyOf(FontRole role) => Font(role, 12).Typeface.FamilyName;

    /// <summary>The role's font set to a size. The font is shared: use it before asking for another.</summary>
    public SKFont Font(FontRole role, float size)
    {
        var font = m_Fonts[(int)role < m_Fonts.Length ? (int)role : 0];
        font.Size = size;
        return font;
    }

    public float MeasureWidth(FontRole font, float size, ReadOnlySpan<char> text) =>
        text.IsEmpty || size <= 0 ? 0 : Font(font, size).MeasureText(text);

    public FontMetrics Metrics(FontRole font, float size)
    {
        if (size <= 0)
        {
            return default;
        }

        Font(font, size).GetFontMetrics(out var m);
        return new FontMetrics(-m.Ascent, m.Descent, -m.Ascent + m.Descent + m.Leading);
    }

    public void Dispose()
    {
        foreach (var font in m_Fonts)
        {
            font.Dispose();
        }
    }

    private static SKFont Make(SKFontManager manager, string[] families, SKFontStyle style)
    {
        SKTypeface? typeface = null;
        foreach (var family in families)
        {
            // Some managers answer an unknown family with a stand-in; only the family asked for counts.
            var found = manager.MatchFamily(family, style);
            if (found is not null && string.Equals(found.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            {
                typeface = found;
                break;
            }

            found?.Dispose();
        }

        // Glyphs unhinted and placed at fractions of a pixel, so that a measured width holds at every scale.
        return new SKFont(typeface ?? SKTypeface.Default)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
    }
}
