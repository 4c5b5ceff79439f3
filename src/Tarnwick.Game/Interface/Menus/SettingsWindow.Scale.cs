namespace Tarnwick.Game.Interface.Menus;

public sealed partial class SettingsWindow
{
    /// <summary>A slider's 0 to 100 as decibels: 10 is 0 dB, 100 is +20 dB, 0 is silence (-80 dB).</summary>
    public static float LinearToDb(float value) =>
        value <= 0 ? -80f : Math.Clamp(20f * MathF.Log10(value / 10f), -80f, 20f);

    /// <summary>Decibels as a slider's 0 to 100, the inverse of <see cref="LinearToDb"/>.</summary>
    public static float DbToLinear(float db) => Math.Clamp(MathF.Pow(10f, db / 20f) * 10f, 0f, 100f);
}
