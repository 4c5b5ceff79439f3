using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Interface.Telegrams;

/// <summary>
/// Runs its calls once when it starts, and only in the game of one chapter: what belongs to one chapter's story sits
/// in a scene that every chapter shares.
/// </summary>
public sealed class ChapterStart : Component
{
    public ChaptersSettings.Chapters Chapter { get; init; }

    public SceneEvent OnStart { get; init; } = new();

    protected override void Start()
    {
        if (ChaptersSettings.In(World) is { } chapters && chapters.CurrentChapter == Chapter)
        {
            OnStart.Invoke();
        }
    }
}
