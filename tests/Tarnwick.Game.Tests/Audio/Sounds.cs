using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Audio;

/// <summary>A silent game that plays the repository's own sound files, and a music mixer with its snapshots.</summary>
internal sealed class Sounds : IDisposable
{
    public Sounds()
    {
        Audio = Game.World.AddSystem(new AudioSystem(null, new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content"))));
    }

    public TestWorld Game { get; } = new();

    public AudioSystem Audio { get; }

    /// <summary>A clip of content/sound, by its name there ("ui/click").</summary>
    public static SoundClip Clip(string name) => new() { Name = name, File = $"sound/{name}.ogg" };

    /// <summary>A music mixer: the playlist and the special tracks in groups of their own, a snapshot for each mix.</summary>
    public static AudioMixer MusicMixer() => new()
    {
        Name = "music",
        Groups =
        [
            new MixerGroup { Name = "Master" },
            new MixerGroup { Name = "Tracks", Parent = "Master" },
            new MixerGroup { Name = "Police", Parent = "Master", Volume = -80 },
        ],
        Parameters = [new MixerParameter { Name = "MasterPitch", Group = "Master", Target = MixerParameter.Targets.Pitch }],
        Snapshots =
        [
            new MixerSnapshot { Name = "Track", Volumes = new() { ["Tracks"] = 0, ["Police"] = -80 } },
            new MixerSnapshot { Name = "Police", Volumes = new() { ["Tracks"] = -80, ["Police"] = 0 } },
            new MixerSnapshot { Name = "Warning", Volumes = new() { ["Tracks"] = -20 } },
            new MixerSnapshot { Name = "TheEnd", Volumes = new() { ["Tracks"] = -80 } },
        ],
    };

    public AudioSource Source(string name, SoundClip? clip = null, AudioMixer? mixer = null, string group = "")
    {
        var source = new AudioSource { Clip = clip, Mixer = mixer, Group = group };
        Game.Object(name).AddComponent(source);
        return source;
    }

    public void Dispose() => Game.Dispose();
}
