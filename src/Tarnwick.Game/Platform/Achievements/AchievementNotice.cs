using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Platform.Achievements;

/// <summary>The toast that tells the player an achievement was earned; only the first time, and only where a scene has toasts.</summary>
public static class AchievementNotice
{
    public const string Text = "$8289";

    /// <summary>Queues the notice of a game id; an id the game does not know has no title to tell.</summary>
    public static void Show(string gameId)
    {
        var index = AchievementIds.IndexOf(gameId);
        if (index >= 0 && Popup.instance is { } popup)
        {
            popup.AddCommon(string.Format(LC.T(Text), LC.T(AchievementIds.TitleKey(index))), null);
        }
    }
}
