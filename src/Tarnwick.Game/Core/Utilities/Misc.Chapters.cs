using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Core.Utilities;

public static partial class Misc
{
    /// <summary>The current chapter: the one of the chapters settings in force, else the main chapter.</summary>
    public static ChaptersSettings.Chapters CurrentChapter => ChaptersSettings.instance?.CurrentChapter ?? ChaptersSettings.Chapters.Main;

    /// <summary>The table's value for the current chapter when it has one; otherwise the default.</summary>
    public static T GetChapterValue<T>(T value, IReadOnlyDictionary<ChaptersSettings.Chapters, T>? chapters) =>
        chapters is not null && chapters.TryGetValue(CurrentChapter, out var overridden) ? overridden : value;

    /// <summary>
    /// Stores a value for the current chapter, making the table when there is none; the default stays as it is (it
    /// is taken only to match <see cref="GetChapterValue{T}"/>).
    /// </summary>
    public static void SetChapterValue<T>(T value, ref Dictionary<ChaptersSettings.Chapters, T>? chapters, T chapterValue)
    {
        _ = value;
        chapters ??= new Dictionary<ChaptersSettings.Chapters, T>();
        chapters[CurrentChapter] = chapterValue;
    }
}
