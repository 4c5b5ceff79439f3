using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Testing;

/// <summary>
/// A bare engine world on a manual clock with scripted input, for tests of the engine itself.
/// Disposing it checks that nothing was logged as an error that the test did not expect.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1)
    {
        var log = new Log();
        log.AddSink(Log);
        World = new World(Clock, Input, seed, log);
        Scene = World.CreateScene("test");
    }

    public ManualClock Clock { get; } = new();

    public ScriptedInput Input { get; } = new();

    public LogRecorder Log { get; } = new();

    public World World { get; }

    public Scene Scene { get; }

    /// <summary>Makes a root object in the test scene.</summary>
    public SceneObject Object(string name = "object") => World.CreateObject(name, Scene);

    /// <summary>Runs frames of the given real length.</summary>
    public void Frames(int count = 1, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(seconds);
            World.RunFrame();
        }
    }

    public void Dispose()
    {
        World.Shutdown();
        Log.AssertNoUnexpectedErrors();
    }
}
