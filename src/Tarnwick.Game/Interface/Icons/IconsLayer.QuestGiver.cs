using Tarnwick.Engine.Content;

namespace Tarnwick.Game.Interface.Icons;

public sealed partial class IconsLayer
{
    /// <summary>The quest-giver flag: a rectangle with a <see cref="Icons.QuestGiverIcon"/>, copied for each giver shown.</summary>
    public Template? QuestGiverIcon { get; init; }
}
