using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Game.Interface.Menus.Achievements;

/// <summary>
/// The menu's sign-in button while the player is signed out, and its achievements button while signed in; hidden
/// whole where the store client offers no sign-in.
/// </summary>
public sealed class SocialLoginButton : Component, IStep
{
    public required SceneObject LoginButton { get; init; }

    public required SceneObject AchievementButton { get; init; }

    /// <summary>The screen the achievements button opens.</summary>
    public AchievementsWindow? Screen { get; init; }

    private bool m_IsAuthentificated;

    protected override void Awake()
    {
        SocialManager.CreateInstance(World);
        var client = SocialManager.Of(World);
        if (!client.IsEnabled())
        {
            Object.SetActive(false);
            return;
        }

        if (client is SocialManagerProfile profile && Screen is { } screen)
        {
            profile.AchievementsScreen = () => screen.Show();
        }

        ShowButtons(client.IsAuthentificated());
    }

    public void Step()
    {
        var signedIn = SocialManager.Of(World).IsAuthentificated();
        if (signedIn != m_IsAuthentificated)
        {
            ShowButtons(signedIn);
        }
    }

    /// <summary>The login button's handler.</summary>
    public void Login() => SocialManager.Of(World).Login();

    /// <summary>The achievements button's handler.</summary>
    public void ShowAchievements() => SocialManager.Of(World).ShowAchievements();

    private void ShowButtons(bool signedIn)
    {
        m_IsAuthentificated = signedIn;
        LoginButton.SetActive(!signedIn);
        AchievementButton.SetActive(signedIn);
    }
}
