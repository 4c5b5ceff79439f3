using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Debug;

/// <summary>
/// Puts the developer's overlays (console, selection panel, memory label) into a game scene in debug builds only; a
/// release build's scene carries none of them unless <see cref="Include"/> asks for them.
/// </summary>
public sealed class DebugOverlays : Component
{
#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    /// <summary>The overlays to copy below this object.</summary>
    public Template? Overlays { get; init; }

    /// <summary>Whether the overlays are copied in: by default in a debug build only.</summary>
    public bool Include { get; init; } = DebugBuild;

    /// <summary>The copy made, or none (not included, or no template).</summary>
    public SceneObject? Copy { get; private set; }

    protected override void Start()
    {
        if (Include)
        {
            Copy = Overlays?.Copy(Object);
        }
    }
}
