/*
 * Pairs a chapter with its scripts; DialogueRunner.Start loads the first entry whose chapter
 * matches the current one.
 */
using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Story.Dialogue;

public sealed partial class DialogueRunner
{
    /// <summary>The scripts of one chapter.</summary>
    public sealed class ChapterTexts
    {
        public ChaptersSettings.Chapters chapter { get; init; }

        public List<DialogueScript> texts { get; init; } = new();
    }
}
