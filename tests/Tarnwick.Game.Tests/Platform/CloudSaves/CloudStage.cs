using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.CloudSaves;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Game.Tests.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.CloudSaves;

/// <summary>One installation of the game over a data folder of its own, signed in, with a cloud it may share with others.</summary>
internal sealed class CloudStage : IDisposable
{
    public CloudStage(MemoryCloud cloud, string? folder = null, ISaveFileSystem? files = null, bool signedIn = true)
    {
        Cloud = cloud;
        Saves = new SaveGame(folder, files);
        Saves.World.SetService(new PlatformServices { Profile = Profile, Cloud = cloud });
        Profile.IsSignedIn = signedIn;
        Manager = CloudSavesManager.Of(Saves.World);
        Manager.OnCloudSaveSaved += success => Events.Add(success ? "saved" : "failed");
        Manager.OnCloudSaveLoaded += () => Events.Add("loaded");
        Saves.StartGame();
    }

    public MemoryCloud Cloud { get; }

    public SaveGame Saves { get; }

    public FakeProfile Profile { get; } = new();

    public CloudSavesManager Manager { get; }

    /// <summary>The manager's events in order: "saved", "failed", "loaded".</summary>
    public List<string> Events { get; } = new();

    /// <summary>Saves the game under a header at a moment of the game's clock.</summary>
    public void SaveAt(string header, DateTime when)
    {
        Saves.Context.ActiveQuestHeader = header;
        Saves.Now = when;
        Assert.True(Saves.Save());
    }

    /// <summary>
    /// Runs short frames until the manager is idle with its answers in; they come from other threads, so the wait is
    /// in wall-clock time, and the frames add up to far less than the transfer time-out.
    /// </summary>
    public CloudStage Settle()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Manager.InProgress)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(20), "the cloud operation did not end");
            Saves.Game.Frames(1, 0.001);
            Thread.Sleep(1);
        }

        return this;
    }

    public CloudStage Check()
    {
        Manager.Check();
        return Settle();
    }

    public CloudStage Upload()
    {
        Manager.Save();
        return Settle();
    }

    public void Dispose() => Saves.Dispose();
}
