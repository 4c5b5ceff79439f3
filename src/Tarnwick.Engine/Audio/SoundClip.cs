using Tarnwick.Engine.Content;

namespace Tarnwick.Engine.Audio;

/// <summary>A sound file (Ogg Vorbis) of the content. Its samples are read when it is first played.</summary>
[FileAsset(".ogg")]
public sealed class SoundClip : Asset, IFileAsset
{
    /// <summary>The file below the content root.</summary>
    public string File { get; set; } = "";

    /// <summary>Checks that the file is an Ogg stream; decoding waits until the clip is played.</summary>
    public void Load(FileAssetContext context)
    {
        using var stream = context.Open();
        Span<byte> magic = stackalloc byte[4];
        if (stream.ReadAtLeast(magic, 4, throwOnEndOfStream: false) < 4 || !magic.SequenceEqual("OggS"u8))
        {
            context.Error("not an Ogg Vorbis file");
        }
    }
}
