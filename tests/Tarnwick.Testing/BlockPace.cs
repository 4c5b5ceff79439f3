using System.Text.RegularExpressions;
using Tarnwick.Engine.Content;

namespace Tarnwick.Testing;

/// <summary>
/// The repository's content with Eel Quay's days as short as the block's. A route through the house hurries its
/// nights frame by frame, and the chapter's longer day would make it last two and a half times as long for nothing it
/// checks; the chapter's own pace is the tuning's, checked without a window.
/// </summary>
public sealed partial class BlockPace : IContentSource
{
    private const string Tuning = "tuning/game_settings.yaml";

    private readonly FolderSource m_Inner = new(Path.Combine(RealProgram.RepositoryRoot(), "content"));
    private readonly byte[] m_Tuning;

    public BlockPace()
    {
        using var reader = new StreamReader(m_Inner.OpenRead(Tuning));
        var text = reader.ReadToEnd();
        if (!ChapterDays().IsMatch(text))
        {
            throw new InvalidOperationException($"{Tuning} has no chaptersDayLenght to take out");
        }

        // Without the table every chapter's day is the default, the block's.
        m_Tuning = System.Text.Encoding.UTF8.GetBytes(ChapterDays().Replace(text, "chaptersDayLenght: {}"));
    }

    public string Description => m_Inner.Description;

    public bool Exists(string path) => m_Inner.Exists(path);

    public Stream OpenRead(string path) => path == Tuning ? new MemoryStream(m_Tuning, writable: false) : m_Inner.OpenRead(path);

    public IReadOnlyList<string> ListFiles() => m_Inner.ListFiles();

    [GeneratedRegex(@"chaptersDayLenght:\s*\{[^}]*\}")]
    private static partial Regex ChapterDays();
}
