using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Audio;

/// <summary>A sound file (Ogg Vorbis) of the content. Its samples are read when it is first played.</summary>
public sealed class SoundClip : Asset
{
    /// <summary>The file below the content root.</summary>
    public string File { get; set; } = "";
}
