using Tarnwick.Game.Core.Audio;

namespace Tarnwick.Game.Core.Tuning;

public sealed partial class GameSettings
{
    /// <summary>The sound of a flat's door swinging open.</summary>
    public ActionAudioSettings? DoorOpen { get; set; }

    /// <summary>The sound of a flat's door falling shut, after its close delay.</summary>
    public ActionAudioSettings? DoorClose { get; set; }
}
