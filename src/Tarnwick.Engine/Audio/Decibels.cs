namespace Tarnwick.Engine.Audio;

/// <summary>Conversions between decibels and linear gain; -80 dB and below count as silence.</summary>
public static class Decibels
{
    public const float Silence = -80f;

    public static float ToLinear(float db) => db <= Silence ? 0f : MathF.Pow(10f, db / 20f);

    public static float FromLinear(float linear) => linear <= 0.0001f ? Silence : MathF.Max(Silence, 20f * MathF.Log10(linear));
}
