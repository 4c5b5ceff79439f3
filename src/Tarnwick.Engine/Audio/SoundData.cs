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
        var samples = new List<float>((int)Math.Min(reader.TotalSamples * channels, 1 << 24));
        var buffer = new float[4096 * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (var i = 0; i < read; i++)
            {
                samples.Add(buffer[i]);
            }
        }

        return new SoundData(samples.ToArray(), channels, reader.SampleRate);
    }
}
