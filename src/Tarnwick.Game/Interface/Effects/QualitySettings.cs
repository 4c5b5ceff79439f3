using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Effects;

/// <summary>The picture quality and vertical sync that the player chose, kept for the whole game.</summary>
internal sealed class QualitySettings
{
    public int Level { get; set; } = QualityManager.Highest;

    public bool VSync { get; set; }

    public static QualitySettings Of(World world) => world.Service(static _ => new QualitySettings());
}
