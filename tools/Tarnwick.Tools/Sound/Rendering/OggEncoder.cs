/*
 * Writes the sound to a uniquely named WAV in the temp folder, runs oggenc on it and deletes the
 * WAV whether or not the encoding worked. A missing program or a non-zero exit code surfaces as an
 * InvalidOperationException, the latter carrying what oggenc printed to its error stream.
 */
using System.Diagnostics;

namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>
/// Encodes Ogg Vorbis with Debian's <c>oggenc</c> (package vorbis-tools), since no encoder comes with our packages.
/// The stream serial number is fixed by the file's name, so an unchanged score encodes to the same bytes.
/// </summary>
public static class OggEncoder
{
    public static void Encode(RenderedSound sound, string path, double quality)
    {
        var wav = Path.Combine(Path.GetTempPath(), $"tarnwick-sound-{Environment.ProcessId}-{Guid.NewGuid():N}.wav");
        try
        {
            using (var file = File.Create(wav))
            {
                WaveWriter.Write(file, sound);
            }

            var info = new ProcessStartInfo("oggenc") { RedirectStandardError = true, UseShellExecute = false };
            // Numbers are formatted with the invariant culture, since a decimal comma in the
            // quality would not read as a number.
            foreach (var argument in new[] { "-Q", "-q", quality.ToString(System.Globalization.CultureInfo.InvariantCulture), "--serial", Serial(path).ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", path, wav })
            {
                info.ArgumentList.Add(argument);
            }

            Process process;
            try
            {
                process = Process.Start(info) ?? throw new InvalidOperationException("oggenc did not start");
            }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("oggenc was not found: install Debian's vorbis-tools (apt-get install vorbis-tools)");
            }

            using (process)
            {
                // Drained before waiting: a full error pipe would block oggenc, and the wait would
                // never end.
                var errors = process.StandardError.ReadToEnd();
                process.WaitForExit();
                if (process.ExitCode != 0)
                {
                    throw new InvalidOperationException($"oggenc failed on {path}: {errors.Trim()}");
                }
            }
        }
        finally
        {
            File.Delete(wav);
        }
    }

    /// <summary>
    /// Hashes by hand because string.GetHashCode differs from run to run. For the name "a" it gives
    /// 17 * 31 + 97 = 624; the final mask clears the sign bit, so the serial is never negative.
    /// </summary>
    private static int Serial(string path)
    {
        var hash = 17;
        foreach (var c in Path.GetFileName(path))
        {
            hash = unchecked((hash * 31) + c);
        }

        return hash & 0x7FFFFFFF;
    }
}
