using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Game.Tests.Story.Quests;

/// <summary>A test action that writes its text into the game's notes, so a test sees which actions ran and how often.</summary>
public sealed class NoteAction : QuestAction
{
    [Main]
    public string Text { get; init; } = "";

    public static List<string> Notes(World world) => world.Service(static _ => new List<string>());

    public override void Run() => Notes(World.Current!).Add(Text);
}
