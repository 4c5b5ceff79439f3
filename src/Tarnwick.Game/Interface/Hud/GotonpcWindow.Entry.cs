using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class GotonpcWindow
{
    /// <summary>One entry of the list: the person (or the spy phone) it leads to, with a portrait and a name key.</summary>
    public sealed record Entry(SceneObject Target, Picture? Photo, string Name);
}
