using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Platform.Achievements;

/// <summary>
/// The one way achievements are unlocked: each id goes to the store client and, while the desktop store's client runs,
/// to the desktop store, whose statistics this keeps requesting and storing once a frame until they are stored. It
/// lives with the game, across its scenes.
/// </summary>
public sealed class DesktopStoreController : EngineSystem
{
    private static readonly char[] s_Separator = [' '];

    private IDesktopStoreClient m_Client = new NoDesktopStore();
    private IReadOnlyList<KeyValuePair<string, string>> m_AutoUnlocked = [];
    private bool m_DebugKeys;
    private bool m_RequestedStats;
    private bool m_Subscribed;

    /// <summary>Whether the statistics are stored since the last unlock.</summary>
    public bool StoreStatsDone { get; private set; }

    /// <summary>Whether the desktop store accepted the request for the current statistics.</summary>
    public bool RequestedStats => m_RequestedStats;

    /// <summary>The controller of <paramref name="world"/>, added on first use.</summary>
    public static DesktopStoreController Of(World world) =>
        world.GetSystem<DesktopStoreController>() ?? world.AddSystem(new DesktopStoreController());

    /// <summary>Unlocks the ids of a text in the current game: one id or several separated by spaces; empty unlocks nothing.</summary>
    public static void UnlockAchievement(string? ids)
    {
        if (World.Current is { } world)
        {
            Of(world).Unlock(ids);
        }
    }

    /// <inheritdoc cref="Unlock(string[])"/>
    public static void UnlockAchievement(string[] ids)
    {
        if (World.Current is { } world)
        {
            Of(world).Unlock(ids);
        }
    }

    /// <summary>Unlocks the ids of a text: split at every space, the empty pieces skipped.</summary>
    public void Unlock(string? ids)
    {
        if (string.IsNullOrEmpty(ids))
        {
            return;
        }

        Unlock(ids.Split(s_Separator));
    }

    /// <summary>Reports each id in order to the store client and, while it runs, sets it on the desktop store.</summary>
    public void Unlock(string[] ids)
    {
        foreach (var id in ids)
        {
            if (string.IsNullOrEmpty(id))
            {
                continue;
            }

            SocialManager.Of(World).ReportAchievement(id);
            if (m_Client.IsRunning)
            {
                m_Client.SetAchievement(id);
                StoreStatsDone = false;
            }
        }
    }

    protected override void OnAttached()
    {
        if (World.GetService<PlatformServices>() is { } services)
        {
            m_Client = services.DesktopStore;
            m_AutoUnlocked = services.AutoUnlocked;
            m_DebugKeys = services.DebugKeys;
        }

        if (m_Client.IsRunning)
        {
            m_Client.OverlayActivated += OnOverlayActivated;
            m_Subscribed = true;
        }
    }

    // Once a frame after the late steps; the controller belongs to no scene, so it keeps working while scenes change.
    protected override void Draw()
    {
        if (!m_Client.IsRunning)
        {
            return;
        }

        var input = World.Input;
        if (m_DebugKeys && input.KeyUp(Key.R) && input.Key(Key.LeftControl))
        {
            m_Client.ResetAllStats(true);
            m_RequestedStats = false;
        }

        if (!m_RequestedStats)
        {
            // A refused request is asked again next frame.
            m_RequestedStats = m_Client.RequestCurrentStats();
            return;
        }

        if (!StoreStatsDone)
        {
            AutoUnlock();
            StoreStatsDone = m_Client.StoreStats();
        }
    }

    protected override void Shutdown()
    {
        if (m_Subscribed)
        {
            m_Client.OverlayActivated -= OnOverlayActivated;
            m_Subscribed = false;
        }
    }

    private void AutoUnlock()
    {
        foreach (var pair in m_AutoUnlocked)
        {
            if (m_Client.TryGetAchievement(pair.Key, out var achieved) && achieved)
            {
                Unlock(pair.Value);
            }
        }
    }

    // The store's overlay covers the game, so the game's own menu opens beneath it.
    private void OnOverlayActivated(bool active)
    {
        if (!active)
        {
            return;
        }

        // Looked up each time: the menu belongs to a scene, and the scene of an earlier notice may be gone.
        World.FindObjectOfType<InGameMenuWindow>(includeInactive: true)?.Show();
    }
}
