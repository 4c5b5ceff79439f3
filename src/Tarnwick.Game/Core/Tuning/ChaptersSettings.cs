using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Base;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Core.Tuning;

/// <summary>The story chapters: which one is being played, and each one's scenes.</summary>
public sealed partial class ChaptersSettings : BalanceSingleton<ChaptersSettings>, IChecked
{
    /// <summary>The chapter a new game starts in; <see cref="CurrentChapter"/> is the one in force.</summary>
    public Chapters currentChapter { get; set; }

    /// <summary>One record per chapter.</summary>
    public Dictionary<Chapters, ChapterSettings> Settings { get; set; } = new();

    /// <summary>The scene of the start-up logos, which belongs to no chapter.</summary>
    public string LogoScene { get; set; } = "logo";

    /// <summary>Raised on every setting of <see cref="CurrentChapter"/>, also to the chapter already in force.</summary>
    public event Action? ChapterChanged;

    /// <summary>
    /// The chapter being played. The main menu sets it when the player switches chapters; every setting drops the
    /// cached lists of person and action records, so that the next lookup gathers the chapter's own.
    /// </summary>
    public Chapters CurrentChapter
    {
        get => currentChapter;
        set
        {
            currentChapter = value;
            ChapterChanged?.Invoke();
            NPCData.AllNpcData = [];
            NPCAction.AllNpcActions = [];
        }
    }

    /// <summary>The main chapter's address line, "Flat {0}, 9 Dry Lane": a chapter that names none lives there.</summary>
    public const string MainAddress = "$109";

    /// <summary>The address line of the chapter in force, in the game's language, with "{0}" for a flat's number.</summary>
    public static string AddressLine => Localization.LC.T(instance?.CurrentSettings?.Address is { Length: > 0 } key ? key : MainAddress);

    /// <summary>The record of the current chapter, or null when the table lacks it.</summary>
    public ChapterSettings? CurrentSettings => Settings.GetValueOrDefault(currentChapter);

    public void Check(CheckReport report)
    {
        foreach (var chapter in Enum.GetValues<Chapters>())
        {
            if (!Settings.TryGetValue(chapter, out var settings))
            {
                report.Error(nameof(Settings), "Chapters settings don't contains all chapters!");
                return;
            }

            foreach (var type in Enum.GetValues<ChapterSettings.SceneTypes>())
            {
                if (string.IsNullOrEmpty(settings.SceneName(type)))
                {
                    report.Error(nameof(Settings), $"the chapter {chapter} has no {type} scene");
                }
            }
        }
    }
}
