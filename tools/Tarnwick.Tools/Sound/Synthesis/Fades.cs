namespace Tarnwick.Tools.Sound.Synthesis;

/// <summary>Short fades at the edges of a sound, so that one cut off by its length never clicks.</summary>
public static class Fades
{
    public static void End(Span<float> output, int sampleRate, double seconds = 0.01)
    {
        var n = Math.Min(output.Length, (int)(seconds * sampleRate));
        for (var i = 0; i < n; i++)
        {
            output[output.Length - 1 - i] *= (float)(i / (double)n);
        }
    }
}
