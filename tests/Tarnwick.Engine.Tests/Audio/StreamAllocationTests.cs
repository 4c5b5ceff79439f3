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

        // The thousand mixes play past the clip's end (14 s), so the wrap back to its start is measured too. What a
        // mix allocates it allocates in every round; a round with none shows there is nothing per frame, where a
        // one-off (work of the busy thread pool run on this thread while it waited) may fall into the first.
        var rounds = new List<long>();
        for (var round = 0; round < 3 && (rounds.Count == 0 || rounds[^1] != 0); round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 1000; i++)
            {
                audio.Mix(800);
            }

            rounds.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.True(source.IsPlaying);
        Assert.True(rounds[^1] == 0, $"bytes allocated by each round of a thousand mixes: {string.Join(", ", rounds)}");
    }

    [Fact]
    public void A_stream_decoded_ahead_plays_the_clip_as_decoded_whole_and_leaves_the_decoding_garbage_off_the_game_thread()
    {
        // The clip (14 s) is too long to be kept whole as a one-shot, so that voice streams; a loop keeps it whole.
        var (whole, wholeAudio, wholeSource) = Playing(loop: true);
        var (streamed, streamedAudio, streamedSource) = Playing(loop: false);
        using var _ = whole;
        using var __ = streamed;

        // Ten seconds of mixes run over many blocks decoded ahead; each is compared with the same stretch of the whole.
        // Each mix waits for the worker, as a game's frames lie apart: a block the worker has not even begun when the
        // voice needs it is decoded on the game thread, which a busy machine would pass off as garbage.
        long bytes = 0;
        for (var i = 0; i < 550; i++)
        {
            SpinWait.SpinUntil(() => !streamedSource.IsDecodingAhead, 2000);
            var expected = wholeAudio.Mix(800).ToArray();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var mixed = streamedAudio.Mix(800);
            bytes += i == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            for (var s = 0; s < expected.Length; s++)
            {
                Assert.True(Math.Abs(expected[s] - mixed[s]) < 1e-5f, $"mix {i}, sample {s}: {mixed[s]} against {expected[s]}");
            }
        }

        // What is left is the handing of a block to the worker, a few bytes a mix.
        Assert.True(bytes < 550 * 32, $"{bytes} bytes");
        Assert.True(streamedSource.IsPlaying);
        for (var i = 0; i < 500; i++)
        {
            streamedAudio.Mix(800);
        }

        Assert.False(streamedSource.IsPlaying);
        Assert.True(wholeSource.IsPlaying);
    }

    [Fact]
    public void A_clips_length_is_read_from_its_file_once()
    {
        using var game = new TestWorld();
        var audio = game.World.AddSystem(new AudioSystem(null, new FolderSource(s_Fixtures)));
        var clip = new SoundClip { Name = "long.ogg", File = "long.ogg" };
        var first = audio.Length(clip);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = audio.Length(clip);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(first, again);
        Assert.InRange(first, 13.5f, 14.5f);
    }

    private static (TestWorld Game, AudioSystem Audio, AudioSource Source) Playing(bool loop)
    {
        var game = new TestWorld();
        var audio = game.World.AddSystem(new AudioSystem(null, new FolderSource(s_Fixtures)));
        var source = game.Object().AddComponent<AudioSource>();
        source.Clip = new SoundClip { Name = "long.ogg", File = "long.ogg" };
        source.Loop = loop;
        source.Volume = 0.25f;
        game.Frames(1);
        source.Play();
        if (loop)
        {
            // Played again from the start once the clip is kept whole.
            for (var i = 0; i < 500 && audio.DecodingCount > 0; i++)
            {
                Thread.Sleep(10);
                game.Frames(1);
            }

            source.Stop();
            source.Play();
        }

        return (game, audio, source);
    }
}
