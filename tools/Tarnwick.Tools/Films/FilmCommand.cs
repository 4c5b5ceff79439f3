/*
 * Builds the film command and renders the logo film in two stages. Logo first has LogoFrames draw
 * each moment onto one shared surface and saves it as a PNG, noting its duration and whether it
 * must stay exact. WebPAssembler then joins those files into the animated WebP, so they have to
 * exist until it is done.
 */
using System.CommandLine;
using SkiaSharp;

namespace Tarnwick.Tools.Films;

/// <summary><c>film logo</c>: renders the studio logo film to content/films/logo.webp.</summary>
public static class FilmCommand
{
    private const int FramesPerSecond = 30;

    public static Command Create()
    {
        var output = new Option<string?>("--output") { Description = "The film to write (default: content/films/logo.webp)." };
        var frames = new Option<string?>("--frames") { Description = "Also keep each frame as a PNG in this folder." };
        var quality = new Option<float>("--quality") { Description = "WebP quality, 0 to 100.", DefaultValueFactory = _ => 82 };
        var logo = new Command("logo", "Render the logo's pieces, animated, into an animated WebP.") { output, frames, quality };
        logo.SetAction(result => Logo(result.GetValue(output), result.GetValue(frames), result.GetValue(quality)));
        return new Command("film", "The film generator.") { logo };
    }

    private static int Logo(string? output, string? keep, float quality)
    {
        var root = RepositoryRoot.Find();
        output ??= Path.Combine(root, "content", "films", "logo.webp");
        // Without --frames the pictures go to a temporary folder, which is deleted at the end.
        var folder = keep ?? Directory.CreateTempSubdirectory("tarnwick-film-").FullName;
        Directory.CreateDirectory(folder);
        try
        {
            var count = (int)Math.Round(LogoTimeline.Seconds * FramesPerSecond);
            var files = new List<FrameFile>(count);
            // Rounded up so that this is the first frame at or after the moment the mark is still.
            // Rounding down could pick one that still moves.
            var still = (int)Math.Ceiling(LogoTimeline.Still * FramesPerSecond);
            using (var frames = new LogoFrames(Path.Combine(root, "content", "art", "logo"), "Tarnwick"))
            using (var surface = SKSurface.Create(new SKImageInfo(LogoFrames.Width, LogoFrames.Height, SKColorType.Rgba8888, SKAlphaType.Premul)))
            {
                for (var i = 0; i < count; i++)
                {
                    // The cast keeps the fraction; whole-number division would hold the picture
                    // for a full second at a time.
                    frames.Draw(surface.Canvas, (double)i / FramesPerSecond);
                    using var image = surface.Snapshot();
                    using var png = image.Encode(SKEncodedImageFormat.Png, 100);
                    var file = Path.Combine(folder, $"frame{i:000}.png");
                    // The inner block closes the file at once, so it is complete before the
                    // assembler reads it.
                    using (var stream = File.Create(file))
                    {
                        png.SaveTo(stream);
                    }

                    // Whole milliseconds that add up to the film's length: 33, 34, 33, ...
                    var duration = (int)(Math.Round((i + 1) * 1000.0 / FramesPerSecond) - Math.Round(i * 1000.0 / FramesPerSecond));

                    // Lossy while things move, where no error stays long on screen; exact once the mark is still,
                    // so the film ends on the still logo itself.
                    files.Add(new FrameFile(file, duration, Lossless: i >= still));
                }
            }

            // Taking the full path first gives a bare file name such as logo.webp a folder to
            // create.
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
            // The key frame is the first of the lossless ones, so the still ending starts from a
            // complete picture.
            WebPAssembler.Assemble(files, output, quality, loops: 1, keyFrame: still);
            Console.WriteLine($"{Path.GetRelativePath(root, Path.GetFullPath(output))}  {count} frames  {LogoFrames.Width}×{LogoFrames.Height}  {new FileInfo(output).Length / 1024} KB");
            return 0;
        }
        finally
        {
            // A folder named by the user is kept, also when rendering fails; the temporary one
            // goes in both cases.
            if (keep is null)
            {
                Directory.Delete(folder, true);
            }
        }
    }
}
