/*
 * Writes a 44-byte header and then the samples, little-endian as BinaryWriter does, leaving the
 * stream open for its caller to close.
 */
namespace Tarnwick.Tools.Sound.Rendering;

/// <summary>Writes 16-bit PCM as a WAV file, the form the encoder reads.</summary>
public static class WaveWriter
{
    public static void Write(Stream stream, RenderedSound sound)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, true);
        var data = sound.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // Counts what follows this field: 36 remaining header bytes plus the data, so 100 samples
        // give 236.
        writer.Write(36 + data);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)sound.Channels);
        writer.Write(sound.SampleRate);
        // Bytes per second, at two bytes per sample.
        writer.Write(sound.SampleRate * sound.Channels * 2);
        writer.Write((short)(sound.Channels * 2));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data);
        foreach (var sample in sound.Samples)
        {
            writer.Write(sample);
        }
    }
}
