using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Platform;

namespace Tarnwick.Testing;

/// <summary>A screen of a fixed size for headless games.</summary>
public sealed class TestDisplay(float width = 1280, float height = 720, float dpi = 96) : IDisplay
{
    public Vector2 Size { get; set; } = new(width, height);

    public float Dpi { get; set; } = dpi;

    public Rect SafeArea => new(0, 0, Size.X, Size.Y);

    public bool FullScreen { get; set; }

    public bool VSync { get; set; } = true;

    /// <summary>The sizes offered; when none are given, only the current one.</summary>
    public List<(int Width, int Height)>? Offered { get; set; }

    public IReadOnlyList<(int Width, int Height)> Resolutions => Offered ?? [((int)Size.X, (int)Size.Y)];

    public void SetResolution(int width, int height) => Size = new Vector2(width, height);
}
