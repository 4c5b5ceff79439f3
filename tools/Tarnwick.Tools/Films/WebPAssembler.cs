using System.Diagnostics;
using System.Globalization;

namespace Tarnwick.Tools.Films;

/// <summary>
/// Joins frames into an animated WebP with Debian's <c>img2webp</c> (package webp), since none of our packages
/// writes animated WebP. Each frame is stored as the part that changed since the last.
/// </summary>
internal static class WebPAssembler
{
    /// <summary>
    /// Writes the film. A lossy frame leaves pixels that barely changed as they were, so lossy frames in a row let
    /// small errors pile up; <paramref name="keyFrame"/> makes that frame whole again, and lossless frames after it
    /// keep it exact.
    /// </summary>
    public static void Assemble(IReadOnlyList<FrameFile> frames, string output, float quality, int loops, int keyFrame)
    {
        var info = new ProcessStartInfo("img2webp") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        Add(info, "-loop", Text(loops), "-kmin", Text(keyFrame - 1), "-kmax", Text(keyFrame));
        foreach (var frame in frames)
        {
            if (frame.Lossless)
            {
                Add(info, "-lossless", "-q", "100");
            }
            else
            {
                Add(info, "-lossy", "-q", quality.ToString(CultureInfo.InvariantCulture));
            }

            Add(info, "-m", "6", "-d", Text(frame.DurationMs), frame.Path);
        }

        Add(info, "-o", output);
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new InvalidOperationException("img2webp did not start");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("img2webp was not found: install Debian's webp (apt-get install webp)");
        }

        using (process)
        {
            var errors = process.StandardError.ReadToEndAsync();
            process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
            {
                throw new InvalidOperationException($"img2webp failed on {output}: {errors.Result.Trim()}");
            }
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Add(ProcessStartInfo info, params string[] arguments)
    {
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
    }
}
