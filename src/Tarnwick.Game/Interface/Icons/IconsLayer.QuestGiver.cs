using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Icons;

public sealed partial class IconsLayer
{
    /// <summary>The quest-giver flag: a rectangle with a <see cref="Icons.QuestGiverIcon"/>, copied for each giver shown.</summary>
    public Template? QuestGiverIcon { get; init; }

    /// <summary>
    /// The pointer that <see cref="AddPointer"/> gave this handle, or none. Two quests may flag one giver, so each
    /// flag asks for its own pointer by handle and not for whichever is pinned to the giver first.
    /// </summary>
    public SceneObject? GetPointer(IconUid uid) => m_Pointers.TryGetValue(uid, out var data) ? data.Transform.Object : null;
}
