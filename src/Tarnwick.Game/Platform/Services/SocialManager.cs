using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// The store client: sign-in, achievement reports (every report unlocks), the achievements screen and the store page.
/// This plain client stands in where the game has no store services: it is always signed in and reports nowhere.
/// One client lives with each game, made on first use, and is never replaced.
/// </summary>
public class SocialManager
{
    protected const string LogPrefix = "SocialManager: ";

    private readonly string m_RateAppUrl;

    /// <param name="rateAppUrl">The store page of the game that the rate prompt opens; empty when there is none.</param>
    protected SocialManager(Log log, string rateAppUrl = "")
    {
        Log = log;
        m_RateAppUrl = rateAppUrl;
    }

    /// <summary>Called with the sign-in answer, and with false when a report finds the player signed out.</summary>
    public Action<bool>? onAuthentication { get; set; }

    protected Log Log { get; }

    /// <summary>The client of the current game, made (and signed in) on first use; null outside a game.</summary>
    public static SocialManager? instance => World.Current is { } world ? Of(world) : null;

    /// <summary>The client of <paramref name="world"/>, made and signed in on first use.</summary>
    public static SocialManager Of(World world)
    {
        CreateInstance(world);
        return world.GetService<SocialManager>()!;
    }

    /// <summary>Makes the game's client unless it has one: over the chosen store services, else the plain client.</summary>
    public static void CreateInstance(World world)
    {
        if (world.GetService<SocialManager>() is not null)
        {
            return;
        }

        var services = world.GetService<PlatformServices>();
        SocialManager client = services?.Profile is { } profile
            ? new SocialManagerProfile(profile, services.RateAppUrl, world.Log)
            : new SocialManager(world.Log, services?.RateAppUrl ?? "");

        // Kept before Init, so that what the sign-in sets off finds this client rather than making a second.
        world.SetService(client);
        client.Init();
    }

    public virtual void Init()
    {
        Log.Info(LogPrefix + "Init()");
        if (NeedAutologin())
        {
            Login();
        }
    }

    public virtual void Login() => Log.Info(LogPrefix + "Login()");

    public virtual bool IsAuthentificated() => true;

    /// <summary>Opens the store's achievements screen.</summary>
    public virtual void ShowAchievements()
    {
    }

    public virtual void ReportAchievement(string id, float progress) =>
        Log.Info(LogPrefix + "ReportAchievement(" + id + "," + progress.ToString(CultureInfo.InvariantCulture) + ")");

    /// <summary>Whether this client offers sign-in at all; the menu hides its buttons when not.</summary>
    public virtual bool IsEnabled() => false;

    /// <summary>The game's store page; the program's setting, so a build without sign-in can still have one.</summary>
    public virtual string GetRateAppUrl() => m_RateAppUrl;

    /// <summary>The store's id for a game id; null where the store has no ids of its own.</summary>
    public virtual string? GetPlatformAchievementId(string gameId) => null;

    public virtual bool NeedAutologin() => false;

    /// <summary>Unlocks an achievement: a report of full progress.</summary>
    public void ReportAchievement(string id)
    {
        Log.Info(LogPrefix + "ReportAchievement(" + id + ")");
        ReportAchievement(id, 100);
    }
}
