using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Core.Time;

/// <summary>An authored span of real seconds, such as the length of a repair, that also reads in game seconds.</summary>
public sealed class RealTime
{
    [Main]
    public float seconds { get; set; }

    /// <summary>The game seconds the span covers at the current day length.</summary>
    public float gameTime
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("RealTime: no game is running.");
            return seconds * GameSettings.Get(world).timeKoefficient;
        }
    }
}
