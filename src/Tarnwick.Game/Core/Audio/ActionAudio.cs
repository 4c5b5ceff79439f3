using Tarnwick.Engine.Audio;

namespace Tarnwick.Game.Core.Audio;

/// <summary>One sound of an action, with how it is played.</summary>
public sealed partial class ActionAudio : ActionAudioBase
{
    public SoundClip? Clip { get; init; }

    /// <summary>Seconds to wait before it sounds, added to the delay the caller asks for.</summary>
    public float Delay { get; init; }

    public float Volume { get; init; } = 1;

    public bool Loop { get; init; }

    public float Pitch { get; init; } = 1;

    /// <summary>Seconds into the clip at which it starts, added to the part of the action already done.</summary>
    public float Shift { get; init; }

    /// <summary>The skeleton event on which a tenant starts the sound; empty starts it with the action.</summary>
    public string Key { get; init; } = "";

    /// <summary>Who this sound is for, in a list of sounds; none means anyone.</summary>
    public List<AudioTags>? Tags { get; init; }
}
