using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Audio;

public sealed class StreamAllocationTests
{
    private static readonly string s_Fixtures = Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures");

    [Fact]
    public void A_looping_stream_allocates_nothing_per_frame_once_warm()
    {
        using var game = new TestWorld();
        var audio = game.World.AddSystem(new AudioSystem(null, new FolderSource(s_Fixtures)));
        var source = game.Object().AddComponent<AudioSource>();
        source.Clip = new SoundClip { Name = "long.ogg", File = "long.ogg" };
        source.Loop = true;
        game.Frames(1);
        source.Play();

        // Warm once the clip, short enough to be kept whole, is decoded beside the game and its voice has taken it: a
        // voice still streaming allocates as it decodes, so a slow decode must not pass for an allocating mix.
        Assert.True(source.IsStreaming);
        game.Frames(60);
        for (var i = 0; i < 1000 && source.IsStreaming; i++)
        {
            Thread.Sleep(10);
            game.Frames(1);
        }

        Assert.False(source.IsStreaming, "the voice never took the decoded samples");
        Assert.Equal(0, audio.DecodingCount);

        // The thousand mixes play past the clip's end (14 s), so the wrap back to its start is measured too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            audio.Mix(800);
        }

        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(source.IsPlaying);
        Assert.Equal(0, bytes);
    }
}
