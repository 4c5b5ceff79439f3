namespace Tarnwick.Game.Core.Audio;

public sealed partial class AnimatorAudioCallback
{
    /// <summary>What the state does with its sound: both (play on entry, stop on exit), or only one of them.</summary>
    public enum AudioState
    {
        None = 0,
        Play = 1,
        Stop = 2,
    }
}
