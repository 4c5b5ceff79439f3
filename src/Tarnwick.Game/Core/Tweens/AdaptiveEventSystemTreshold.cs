using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Tweens;

/// <summary>
/// Scales the pointer drag threshold to the screen's density when it starts, so that a drag needs the same distance
/// under the finger on every screen.
/// </summary>
public sealed class AdaptiveEventSystemTreshold : Component
{
    /// <summary>The density, in dots per inch, at which the configured threshold applies unchanged.</summary>
    public int referenceDPI { get; set; } = 100;

    protected override void Start()
    {
        if (World.GetSystem<EventSystem>() is not { } events)
        {
            return;
        }

        // The event system outlives scenes: scale from what it was configured with, not from what the last scene made.
        var configured = ConfiguredThreshold.Of(World, events);
        var dpi = World.GetService<IDisplay>()?.Dpi ?? 0;
        if (!(dpi > 0) || referenceDPI <= 0)
        {
            // A density of 0 would give a threshold of 0 pixels, past which every press is a drag and nothing clicks.
            World.Log.Info($"AdaptiveEventSystemTreshold: the screen reports no density; the drag threshold stays at {configured} pixels.");
            events.DragThreshold = configured;
            return;
        }

        var scaled = MathF.Round(dpi / referenceDPI * configured, MidpointRounding.ToEven);
        events.DragThreshold = Math.Max(1, (int)scaled);
    }

    private sealed class ConfiguredThreshold(int pixels)
    {
        public static int Of(World world, EventSystem events)
        {
            var slots = PerGame.Of(world);
            if (slots.Get<ConfiguredThreshold>() is not { } found)
            {
                found = new ConfiguredThreshold(events.DragThreshold);
                slots.Set(found);
            }

            return found.m_Pixels;
        }

        private readonly int m_Pixels = pixels;
    }
}
