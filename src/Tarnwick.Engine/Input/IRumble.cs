namespace Tarnwick.Engine.Input;

/// <summary>The platform's pad motors.</summary>
public interface IRumble
{
    /// <summary>
    /// Runs a pad's low- and high-frequency motors at strengths from 0 to 1 for a time, replacing what it was doing;
    /// both strengths 0 stop it. Pads without motors ignore it.
    /// </summary>
    void Rumble(long pad, float low, float high, float seconds);
}
