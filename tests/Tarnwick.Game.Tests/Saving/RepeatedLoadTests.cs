using System.Runtime.CompilerServices;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Testing;
using Xunit;
using Xunit.Abstractions;

namespace Tarnwick.Game.Tests.Saving;

[Collection(MeasuredAlone.Name)]
public sealed class RepeatedLoadTests(ITestOutputHelper output)
{
    private const int Loads = 20;

    /// <summary>
    /// The block's save loaded twenty times over: after each load the game holds as many scene objects as after the
    /// first, what the managed heap holds after a collection stays within a small bound, and nothing of any of the
    /// twenty blocks loaded over stays alive, the last one too.
    /// </summary>
    [Fact]
    public void Twenty_loads_in_a_row_keep_the_objects_and_the_memory_of_one()
    {
        var data = TemporaryFolders.Create("tarnwick-loads-");
        using var game = new GameHarness("block", dataFolder: data);
        game.Log.Expect("(Npc) have no save.");
        game.Seconds(2);
        var controller = SaveLoadController.instance!;
        controller.Save();
        Autosaves.Written(game);
        var save = Assert.Single(SaveLoadManager.GetSaves());

        var objects = new List<int>();
        var memory = new List<long>();
        var gone = new List<WeakReference>();
        for (var load = 0; load < Loads; load++)
        {
            gone.Add(Track(game.World));
            LoadOver(game, controller, save, load);
            objects.Add(Count(game.World));
            memory.Add(Settled());
            output.WriteLine($"load {load + 1}: {objects[^1]} objects, {memory[^1] / 1024} KiB");
        }

        // The first loads warm the caches of pictures and sounds; from the fifth on nothing may pile up.
        Assert.All(objects, count => Assert.Equal(objects[0], count));
        Assert.True(memory[^1] - memory[4] < 8 << 20, $"the heap grew from {memory[4] >> 10} KiB after load 5 to {memory[^1] >> 10} KiB after load {Loads}");
        Assert.All(gone, reference => Assert.False(reference.IsAlive, "a tenant of a block loaded over is still held"));
    }

    // Out of line, so that no slot of the test's own frame holds the block loaded over.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LoadOver(GameHarness game, SaveLoadController controller, SaveLoadData save, int load)
    {
        var before = game.World.ActiveScene;
        Assert.True(controller.Load(save));
        for (var frame = 0; controller.IsSwitching || game.World.ActiveScene == before; frame++)
        {
            Assert.True(frame < 3000, $"load {load} did not end");
            game.Frames(1);
        }

        game.Frames(10);
    }

    // Out of line, so that no slot of the test's own frame holds the tenant.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Track(World world) => new(world.FindObjectOfType<Npc>()!.Object);

    private static int Count(World world)
    {
        var all = new List<SceneObject>();
        foreach (var scene in world.Scenes)
        {
            scene.CollectObjects(all);
        }

        return all.Count;
    }

    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
