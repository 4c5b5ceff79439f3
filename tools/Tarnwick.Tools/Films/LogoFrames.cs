using SkiaSharp;
using Svg.Skia;

namespace Tarnwick.Tools.Films;

/// <summary>
/// Draws the frames of the logo film: the mark's four pieces (content/art/logo/) moved by <see cref="LogoTimeline"/>,
/// with the word beside the mark, the whole lock-up centred on Ink navy.
/// </summary>
internal sealed class LogoFrames : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>The mark's frame, shared by every piece: a view box from −64 to 64 each way.</summary>
    private const float MarkSize = 128;

    // The lock-up's extent in the mark's units: the canal's ends, the word's end, the tall house's top, the keel.
    private const float Left = -60;
    private const float Top = -52;
    private const float Bottom = 50;
    private const float WordLeft = 72;
    private const float Waterline = 18;
    private const float CapHeight = 38;
    private const float FeetCut = 28;

    private static readonly SKColor Ink = new(0x1B, 0x22, 0x38);
    private static readonly SKColor Paper = new(0xF5, 0xEA, 0xD0);

    private readonly List<SKSvg> m_Svgs = new();
    private readonly SKPicture m_Sky;
    private readonly SKPicture m_House;
    private readonly SKPicture m_Water;
    private readonly SKPicture m_Ripple;
    private readonly Wordmark m_Word;
    private readonly SKPaint m_Paint = new() { IsAntialias = true };
    private readonly float m_Scale;
    private readonly float m_LockUpCentre;

    public LogoFrames(string artFolder, string word)
    {
        m_Sky = Load(artFolder, "sky.svg");
        m_House = Load(artFolder, "house.svg");
        m_Water = Load(artFolder, "water.svg");
        m_Ripple = Load(artFolder, "ripple.svg");
        m_Word = new Wordmark(word, CapHeight);

        // The lock-up fills about two thirds of the width, or two fifths of the height, whichever is less.
        var right = WordLeft + m_Word.Width;
        m_Scale = MathF.Min(0.64f * Width / (right - Left), 0.4f * Height / (Bottom - Top));
        m_LockUpCentre = (Left + right) / 2;
    }

    /// <summary>Draws the frame at a time in seconds over the whole canvas.</summary>
    public void Draw(SKCanvas canvas, double t)
    {
        canvas.Clear(Ink);
        var centreX = (float)(m_LockUpCentre * LogoTimeline.Room(t));
        var lockUp = SKMatrix.Concat(
            SKMatrix.CreateTranslation(Width / 2f, Height / 2f),
            SKMatrix.Concat(SKMatrix.CreateScale(m_Scale, m_Scale), SKMatrix.CreateTranslation(-centreX, -(Top + Bottom) / 2)));
        canvas.SetMatrix(in lockUp);
        Piece(canvas, m_Sky, 0, LogoTimeline.SkyY(t), LogoTimeline.SkyOpacity(t));

        // The houses' feet end at y = 30, but at the tide line the hull's right end rises above 30 at x = 40; cut
        // them off where the water hides them at rest anyway, so no brick shows under the hull.
        canvas.Save();
        canvas.ClipRect(new SKRect(-MarkSize, -MarkSize, MarkSize, FeetCut + (float)LogoTimeline.HouseY(t)));
        Piece(canvas, m_House, 0, LogoTimeline.HouseY(t), LogoTimeline.HouseOpacity(t));
        canvas.Restore();
        var water = LogoTimeline.WaterY(t);
        Piece(canvas, m_Water, 0, water, LogoTimeline.WaterOpacity(t));
        Piece(canvas, m_Ripple, LogoTimeline.RippleX(t), water, LogoTimeline.RippleOpacity(t));

        var word = LogoTimeline.WordOpacity(t);
        if (word > 0)
        {
            m_Paint.Color = Paper.WithAlpha((byte)Math.Round(255 * word));
            m_Word.Draw(canvas, WordLeft, Waterline, m_Paint);
        }

        canvas.ResetMatrix();
    }

    private void Piece(SKCanvas canvas, SKPicture picture, double x, double y, double opacity)
    {
        if (opacity <= 0)
        {
            return;
        }

        var cull = picture.CullRect;
        var s = MarkSize / cull.Width;
        var place = SKMatrix.Concat(
            SKMatrix.CreateTranslation((float)x - (MarkSize / 2), (float)y - (MarkSize / 2)),
            SKMatrix.Concat(SKMatrix.CreateScale(s, s), SKMatrix.CreateTranslation(-cull.Left, -cull.Top)));
        m_Paint.Color = SKColors.White.WithAlpha((byte)Math.Round(255 * opacity));
        canvas.DrawPicture(picture, in place, opacity < 1 ? m_Paint : null);
    }

    private SKPicture Load(string folder, string file)
    {
        var svg = new SKSvg();
        m_Svgs.Add(svg);
        return svg.Load(Path.Combine(folder, file)) ?? throw new InvalidOperationException($"{file} cannot be drawn");
    }

    public void Dispose()
    {
        foreach (var svg in m_Svgs)
        {
            svg.Dispose();
        }

        m_Word.Dispose();
        m_Paint.Dispose();
    }
}
