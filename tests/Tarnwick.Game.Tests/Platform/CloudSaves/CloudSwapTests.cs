/*
 * Breaks off the replacement of local saves by cloud saves at one file operation after another and
 * checks what the next game over the same folder finds. Each round builds a fresh folder with two
 * local saves, runs CloudSwap.Replace through a file system told to fail at that step, then opens
 * a second SaveGame, whose construction is the restart under test. The rounds end with the first
 * swap that runs through without a failure, so the number of steps is nowhere written down.
 */
using System.Text;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Tests.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.CloudSaves;

public sealed class CloudSwapTests
{
    /// <summary>
    /// The swap is killed at each of its writes and renames in turn; the next start of the game finds the local saves
    /// whole or the cloud's whole, never a mixture, and never fewer.
    /// </summary>
    [Fact]
    public void A_download_killed_at_any_step_leaves_the_old_saves_or_the_new_ones_after_the_next_start()
    {
        var folder = Path.Combine(Path.GetTempPath(), "tarnwick-swap-" + Guid.NewGuid().ToString("N"));
        try
        {
            var sawOld = false;
            var finishedOnStart = false;
            for (var step = 1; ; step++)
            {
                // Every round starts from an empty folder, or what the last round recovered would
                // be taken for this round's local saves.
                if (Directory.Exists(folder))
                {
                    Directory.Delete(folder, recursive: true);
                }

                Dictionary<string, byte[]> old;
                // The first game is disposed before the swap begins, so the swap and the restart
                // work on a folder no running game holds.
                using (var game = new SaveGame(folder))
                {
                    game.StartGame();
                    game.Context.ActiveQuestHeader = "$1201";
                    Assert.True(game.Save());
                    game.Context.ActiveQuestHeader = "$1202";
                    Assert.True(game.Save());
                    old = game.Snapshot();
                }

                var incoming = Incoming();
                var files = new FaultyFiles { FailAt = step };
                var killed = false;
                try
                {
                    CloudSwap.Replace(files, folder, Path.Combine(folder, "Saves"), incoming);
                }
                catch (IOException)
                {
                    killed = true;
                }

                using (var next = new SaveGame(folder))
                {
                    var now = next.Snapshot();
                    var expectedNew = incoming.SelectMany(s => new[] { (s.MetaName, s.Meta), (s.DataName, s.Data) }).ToDictionary(p => p.Item1, p => p.Item2);
                    // The sorted names are compared first; only when they match are the bytes
                    // looked up, so old[p.Key] cannot miss a key.
                    var isOld = now.Keys.Order().SequenceEqual(old.Keys.Order()) && now.All(p => old[p.Key].AsSpan().SequenceEqual(p.Value));
                    var isNew = now.Keys.Order().SequenceEqual(expectedNew.Keys.Order()) && now.All(p => expectedNew[p.Key].AsSpan().SequenceEqual(p.Value));
                    Assert.True(isOld || isNew, $"killed at step {step}: the saves folder holds {string.Join(", ", now.Keys)}");
                    sawOld |= isOld;
                    // Here the swap threw and yet the new set is whole, so the restart itself must
                    // have completed it.
                    finishedOnStart |= isNew && killed;
                    // The count tells the outcomes apart as well: two saves were made locally,
                    // three come from the cloud.
                    Assert.Equal(isOld ? 2 : 3, next.Saves().Count);
                    if (isNew)
                    {
                        // What the download replaced is kept aside.
                        Assert.Equal(old.Keys.Order(), Directory.GetFiles(Path.Combine(folder, CloudSwap.ReplacedFolder)).Select(Path.GetFileName).Order());
                    }
                }

                // The round without a failure is checked like the others before the loop ends
                // here.
                if (!killed)
                {
                    break;
                }
            }

            // Kills before the staging was whole were rolled back; later ones were finished by the next start.
            Assert.True(sawOld && finishedOnStart);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    private static List<CloudSwap.Incoming> Incoming()
    {
        var list = new List<CloudSwap.Incoming>();
        for (var i = 0; i < 3; i++)
        {
            var name = $"cloud-{i}";
            var meta = new SaveLoadData("2.4", "$130" + i, "/elsewhere/" + name + ".data", null, 0, new DateTime(2026, 3, 10 + i, 8, 0, 0, DateTimeKind.Local), 0);
            // The index goes into the names, the header and the data, so a file paired with the
            // wrong save shows up in the byte comparison.
            list.Add(new CloudSwap.Incoming(name + ".bin", MetaWriter.Write(meta.GetMeta()), name + ".data", Encoding.UTF8.GetBytes("{\"n\":[{\"$content\":" + i + ",\"$type\":\"System.Int32\"}]}")));
        }

        return list;
    }
}
