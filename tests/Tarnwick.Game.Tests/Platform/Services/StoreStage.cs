/*
 * Sets up a small world for store tests, with fakes in place of the profile and the desktop store.
 * The constructor registers the services first and only then asks for the controller, so that the
 * controller finds them. Tests act through the controller or client, read the results from the
 * fakes, and dispose the stage to release its world.
 */
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Achievements;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Platform.Services;

/// <summary>A bare game whose store side is the fakes: the profile, and a desktop store when one is given.</summary>
internal sealed class StoreStage : IDisposable
{
    public StoreStage(FakeProfile? profile = null, FakeDesktopStore? desktop = null, IReadOnlyList<KeyValuePair<string, string>>? autoUnlocked = null,
        bool debugKeys = false)
    {
        Profile = profile;
        Desktop = desktop;
        Game.World.SetService(new PlatformServices
        {
            Profile = profile,
            DesktopStore = desktop ?? (IDesktopStoreClient)new NoDesktopStore(),
            AutoUnlocked = autoUnlocked ?? [],
            DebugKeys = debugKeys,
        });
        Controller = DesktopStoreController.Of(Game.World);
    }

    /// <summary>
    /// Created by its initializer, which runs before the constructor body that already uses its
    /// World.
    /// </summary>
    public TestWorld Game { get; } = new();

    public FakeProfile? Profile { get; }

    public FakeDesktopStore? Desktop { get; }

    public DesktopStoreController Controller { get; }

    public SocialManager Client => SocialManager.Of(Game.World);

    /// <summary>The ids that reached the profile, in order.</summary>
    public List<string> Reported()
    {
        var ids = new List<string>();
        // Requires a stage built with a profile; without one this throws.
        foreach (var (id, _) in Profile!.Reports)
        {
            ids.Add(id);
        }

        return ids;
    }

    public void Dispose() => Game.Dispose();
}
