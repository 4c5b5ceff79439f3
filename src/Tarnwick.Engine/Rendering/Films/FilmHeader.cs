namespace Tarnwick.Engine.Rendering;

/// <summary>What an animated WebP's chunk headers say: its canvas, its loop count and each frame's duration.</summary>
public sealed class FilmHeader
{
    public FilmHeader(int width, int height, int loopCount, int[] durations)
    {
        Width = width;
        Height = height;
        LoopCount = loopCount;
        Durations = durations;
    }

    /// <summary>The canvas every frame is composed on, in pixels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <summary>How often the file asks to be played; 0 is for ever. The player's own loop setting decides.</summary>
    public int LoopCount { get; }

    /// <summary>Each frame's duration in milliseconds, in file order.</summary>
    public int[] Durations { get; }
}
