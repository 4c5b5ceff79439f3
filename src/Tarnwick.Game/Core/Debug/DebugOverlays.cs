using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Debug;

/// <summary>
/// Puts the developer's overlays (console, selection panel, memory label) into a game scene in debug builds only; a
/// release build's scene carries none of them.
/// </summary>
public sealed class DebugOverlays : Component
{
    /// <summary>The overlays to copy below this object.</summary>
    public Template? Overlays { get; init; }

    /// <summary>The copy made, or none (a release build, or no template).</summary>
    public SceneObject? Copy { get; private set; }

#if DEBUG
    protected override void Start() => Copy = Overlays?.Copy(Object);
#endif
}
