using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.Achievements;

namespace Tarnwick.Game.Platform.Services;

/// <summary>
/// The store client over store services the player signs in to. It signs in as soon as it is made, maps each game id
/// through its table, and reports only while signed in: a report made while signed out is lost, never repeated.
/// </summary>
public sealed class SocialManagerProfile : SocialManager
{
    private readonly IProfileServices m_Services;
    public SocialManagerProfile(IProfileServices services, string rateAppUrl, Log log)
        : base(log, rateAppUrl) => m_Services = services;

    /// <summary>Game id to the store's id, filled by <see cref="Init"/>.</summary>
    public Dictionary<string, string> Achievements { get; } = new(StringComparer.Ordinal);

    /// <summary>Opens the game's own achievements screen; set by the screen that the menu offers.</summary>
    public Action? AchievementsScreen { get; set; }

    public override void Init()
    {
        InitAchievements();
        base.Init();
    }

    public override void Login()
    {
        base.Login();
        if (m_Services.IsSignedIn)
        {
            return;
        }

        m_Services.SignIn(success =>
        {
            onAuthentication?.Invoke(success);
            if (success)
            {
                Log.Info(LogPrefix + "onProcessAuthentication: True");
            }
            else
            {
                Log.Error(LogPrefix + "Login Failed");
            }
        });
    }

    public override bool IsAuthentificated() => m_Services.IsSignedIn;

    public override void ShowAchievements()
    {
        if (IsAuthentificated())
        {
            AchievementsScreen?.Invoke();
        }
        else
        {
            Log.Error(LogPrefix + "login to show achievements");
        }
    }

    public override void ReportAchievement(string id, float progress)
    {
        var storeId = GetPlatformAchievementId(id)!;
        base.ReportAchievement(storeId, progress);
        if (!IsAuthentificated())
        {
            onAuthentication?.Invoke(false);
            Log.Error(LogPrefix + "Could not report achievement " + storeId + " user is not authenticated");
            return;
        }

        var earnedBefore = m_Services.IsEarned(storeId);
        m_Services.ReportProgress(storeId, progress, reported =>
        {
            if (reported)
            {
                Log.Info(LogPrefix + "Achievement " + storeId + " reported with progress: " + progress.ToString(CultureInfo.InvariantCulture) + "%");
                if (!earnedBefore && m_Services.IsEarned(storeId))
                {
                    AchievementNotice.Show(id);
                }
            }
            else
            {
                Log.Error(LogPrefix + "Achievement " + storeId + " is not reported");
            }
        });
    }

    public override bool IsEnabled() => true;

    public override string GetPlatformAchievementId(string gameId) =>
        Achievements.TryGetValue(gameId, out var storeId) ? storeId : "invalid game id [" + gameId + "]";

    public override bool NeedAutologin() => true;

    /// <summary>Whether the store holds the game id as earned.</summary>
    public bool IsEarned(string gameId) => Achievements.TryGetValue(gameId, out var storeId) && m_Services.IsEarned(storeId);

    // The local store registers the game's own ids, so each maps to itself.
    private void InitAchievements()
    {
        foreach (var id in AchievementIds.All)
        {
            Achievements[id] = id;
        }
    }
}
