namespace Tarnwick.Game.Platform.Services;

/// <summary>Lookups in either direction of a <see cref="ServicesSettings"/> map; a name without a pair maps to itself.</summary>
public static class ServicesSettingsExtensions
{
    /// <summary>The value of the first pair with <paramref name="key"/>; the key itself when there is none or its value is empty.</summary>
    public static string GetValue(this IReadOnlyList<ServicesSettings.MappingId> map, string key)
    {
        foreach (var pair in map)
        {
            if (string.Equals(pair.Key, key, StringComparison.Ordinal))
            {
                return string.IsNullOrEmpty(pair.Value) ? key : pair.Value;
            }
        }

        return key;
    }

    /// <summary>The key of the first pair with <paramref name="value"/>; the value itself when there is none.</summary>
    public static string GetKey(this IReadOnlyList<ServicesSettings.MappingId> map, string value)
    {
        foreach (var pair in map)
        {
            if (string.Equals(pair.Value, value, StringComparison.Ordinal))
            {
                return pair.Key;
            }
        }

        return value;
    }
}
