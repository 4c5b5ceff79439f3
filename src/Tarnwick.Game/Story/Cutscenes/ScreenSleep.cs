using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Story.Cutscenes;

/// <summary>Holds the screen awake while a cutscene plays, since the player touches nothing for a minute.</summary>
internal static class ScreenSleep
{
    public static void KeepAwake(World world, bool awake)
    {
        if (world.GetService<ISystemServices>() is { } system)
        {
            system.KeepScreenAwake = awake;
        }
    }
}
