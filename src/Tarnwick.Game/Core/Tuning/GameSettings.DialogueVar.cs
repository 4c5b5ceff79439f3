namespace Tarnwick.Game.Core.Tuning;

public sealed partial class GameSettings
{
    /// <summary>A named number that dialogue and quests read, with one value per game mode.</summary>
    public sealed class DialogueVar
    {
        public string name { get; set; } = "";

        /// <summary>One value per game mode.</summary>
        public List<float> val { get; set; } = new();

        /// <summary>The value for the mode of the settings in force; -1 when no settings are enabled.</summary>
        public float GetValue() => instance is { } settings ? settings.ForMode(val, name) : -1;
    }
}
