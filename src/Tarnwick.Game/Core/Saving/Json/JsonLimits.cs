namespace Tarnwick.Game.Core.Saving;

/// <summary>How much of a file the reader accepts. Files come from disk and the cloud, so every size is bounded.</summary>
internal readonly record struct JsonLimits(int MaxBytes, int MaxDepth, int MaxNodes)
{
    /// <summary>A data file: far above a full block of tenants (some thousands of values), far below harm.</summary>
    public static JsonLimits DataFile => new(16 << 20, 64, 2_000_000);

    public static JsonLimits SettingsFile => new(1 << 20, 16, 100_000);
}
