using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Core.Time;

/// <summary>An authored span of whole game seconds, such as the time bounds of a tenant's action.</summary>
public sealed class GameTime
{
    [Main]
    public int seconds { get; set; }

    /// <summary>Whole hours of the span.</summary>
    public float hours => seconds / 3600;

    /// <summary>Whole minutes past the hours.</summary>
    public float minutes => seconds / 60 % 60;

    /// <summary>The real seconds the span lasts at the current day length.</summary>
    public float realTime
    {
        get
        {
            var world = World.Current ?? throw new InvalidOperationException("GameTime: no game is running.");
            return seconds / GameSettings.Get(world).timeKoefficient;
        }
    }

    public static bool operator >(GameTime a, GameTime b) => a.seconds > b.seconds;

    public static bool operator <(GameTime a, GameTime b) => a.seconds < b.seconds;

    public static bool operator >=(GameTime a, GameTime b) => a.seconds >= b.seconds;

    public static bool operator <=(GameTime a, GameTime b) => a.seconds <= b.seconds;
}
