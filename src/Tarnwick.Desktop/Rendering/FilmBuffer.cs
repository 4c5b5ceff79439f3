using SkiaSharp;

namespace Tarnwick.Desktop.Rendering;

/// <summary>One canvas of a film's pixels, holding one composed frame, and the image that draws it.</summary>
internal sealed class FilmBuffer : IDisposable
{
    private readonly SKBitmap m_Bitmap;
    private SKImage? m_Image;

    public FilmBuffer(SKImageInfo info)
    {
        m_Bitmap = new SKBitmap(info);
        Info = info;
    }

    public SKImageInfo Info { get; }

    public IntPtr Pixels => m_Bitmap.GetPixels();

    /// <summary>The frame the pixels hold; -1 while they hold none.</summary>
    public int Frame { get; set; } = -1;

    /// <summary>The renderer's frame in which the image was last drawn.</summary>
    public long DrawnIn { get; set; } = -1;

    /// <summary>
    /// An image over the pixels, made once per frame they hold. It does not copy them, so they must not change
    /// while it may still be read: until it is let go and the frame that drew it has been sent to the screen.
    /// </summary>
    public SKImage? Image => m_Image ??= SKImage.FromPixels(Info, Pixels, Info.RowBytes);

    public void LetGoOfImage()
    {
        m_Image?.Dispose();
        m_Image = null;
    }

    public unsafe void CopyFrom(FilmBuffer other)
    {
        var bytes = (long)Info.BytesSize64;
        Buffer.MemoryCopy((void*)other.Pixels, (void*)Pixels, bytes, bytes);
        Frame = other.Frame;
    }

    public void Dispose()
    {
        LetGoOfImage();
        m_Bitmap.Dispose();
    }
}
