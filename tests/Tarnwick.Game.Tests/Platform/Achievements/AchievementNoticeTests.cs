/*
 * Checks that an unlock puts up a toast only when it is new and the profile accepts it. Unlocks go
 * through the DesktopStoreController of the game's world, and the notice is followed in the
 * scene's Popup.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Game.Tests.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Achievements;

public sealed class AchievementNoticeTests
{
    [Fact]
    public void The_first_unlock_of_an_id_shows_its_title_in_a_toast_and_a_repeat_shows_nothing()
    {
        var profile = new FakeProfile();
        using var game = new GameHarness("room", services: new PlatformServices { Profile = profile });
        var popup = game.World.FindObjectOfType<Popup>()!;
        var unlock = DesktopStoreController.Of(game.World);

        unlock.Unlock("trophy_3");
        // The notice is queued within the call itself; the frames after it let the popup take it
        // from the queue and show it.
        Assert.Equal(1, popup.Queued);
        game.Frames(10);
        Assert.Contains("Commendation: A Room Seen From Anywhere", Texts(popup));

        unlock.Unlock("trophy_3");
        // Zero means both that the first notice has left the queue and that the repeat added none.
        Assert.Equal(0, popup.Queued);
    }

    [Fact]
    public void A_report_the_profile_refuses_shows_no_notice()
    {
        // The profile turns down every report, so the unlock is logged as not reported and no
        // notice may follow.
        var profile = new FakeProfile { Accepts = _ => false };
        using var game = new GameHarness("room", services: new PlatformServices { Profile = profile });
        game.Log.Expect("SocialManager: Achievement trophy_3 is not reported");

        DesktopStoreController.Of(game.World).Unlock("trophy_3");
        Assert.Equal(0, game.World.FindObjectOfType<Popup>()!.Queued);
    }

    private static List<string> Texts(Popup popup)
    {
        var texts = new List<string>();
        foreach (var text in popup.Object.GetComponentsInChildren<UiText>())
        {
            texts.Add(text.Text);
        }

        return texts;
    }
}
