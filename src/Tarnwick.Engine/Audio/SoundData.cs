using NVorbis;

namespace Tarnwick.Engine.Audio;

/// <summary>The samples of a short clip, decoded once and shared by every voice that plays it.</summary>
internal sealed class SoundData
{
    private SoundData(float[] samples, int channels, int sampleRate)
    {
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    /// <summary>Interleaved samples.</summary>
    public float[] Samples { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames => Samples.Length / Channels;

    public static SoundData Decode(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file, false), true);
        var channels = reader.Channels;
        // Straight into the array the clip keeps: no growing list, no copy of a whole clip.
        var samples = new float[checked((int)(reader.TotalSamples * channels))];
        var filled = 0;
        int read;
        while (filled < samples.Length && (read = reader.ReadSamples(samples, filled, samples.Length - filled)) > 0)
        {
            filled += read;
        }

        if (filled < samples.Length)
        {
            Array.Resize(ref samples, filled);
        }

        return new SoundData(samples, channels, reader.SampleRate);
    }
}
