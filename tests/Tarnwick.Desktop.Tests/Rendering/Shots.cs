using SkiaSharp;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>Where the tests' pictures go: the folder named by TARNWICK_SHOTS, else "shots" beside the tests.</summary>
internal static class Shots
{
    public static string Folder =>
        Environment.GetEnvironmentVariable("TARNWICK_SHOTS") is { Length: > 0 } dir ? dir : Path.Combine(AppContext.BaseDirectory, "shots");

    public static string Save(SKImage image, string name)
    {
        Directory.CreateDirectory(Folder);
        var path = Path.Combine(Folder, name + ".png");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
        return path;
    }
}
