/*
 * Pairs two strings for ordinal lookup either way, first match winning.
 */
namespace Tarnwick.Game.Platform.Services;

public sealed partial class ServicesSettings
{
    /// <summary>One pair of a map.</summary>
    public sealed class MappingId
    {
        public string Key { get; set; } = "";

        /// <summary>
        /// When empty, GetValue answers the key.
        /// </summary>
        public string Value { get; set; } = "";
    }
}
