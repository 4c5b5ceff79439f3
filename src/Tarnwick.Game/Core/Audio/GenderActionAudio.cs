namespace Tarnwick.Game.Core.Audio;

/// <summary>Sounds of one action for different performers, chosen by <see cref="ActionAudio.AudioTags"/>.</summary>
public sealed class GenderActionAudio : ActionAudioBase
{
    public List<ActionAudio> List { get; init; } = new();
}
