using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.Services;

public sealed partial class PlatformObjectSelector
{
    /// <summary>One listed object and the variant it is made for.</summary>
    public sealed class PlatformObject
    {
        public Platforms.PlatformVersions m_Version { get; init; }

        public SceneObject? m_Object { get; init; }
    }
}
