namespace Tarnwick.Game.Core.Localization;

public sealed partial class LanguageSettings
{
    /// <summary>One language the game can be played in.</summary>
    public sealed class Language
    {
        public required SystemLanguage Lang { get; init; }

        /// <summary>The content folder of this language's table, "strings.xml" in it (strings/en).</summary>
        public required string Path { get; init; }

        /// <summary>The language's name as language lists show it, in its own tongue (English, Deutsch).</summary>
        public required string SreID { get; init; }

        /// <summary>The code of its texts in the master file (en, de); the codes "jp" and "ko" choose their own date layouts.</summary>
        public required string Sre { get; init; }

        /// <summary>The culture dates are written in (en-GB).</summary>
        public string CultureName { get; init; } = "en-US";

        /// <summary>A language that is not enabled is neither offered nor exported.</summary>
        public bool Enabled { get; init; } = true;

        /// <summary>The table's file below the content root.</summary>
        public string TableFile => Path + "/strings.xml";
    }
}
