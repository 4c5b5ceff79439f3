/*
 * Draws the telegram window as it stands on a given day and checks its layout on the picture. The
 * earlier telegrams are answered in turn with nothing ticked, so their items carry over to the
 * tested day; clipped text, the last item's place and the form's colour are then measured.
 */
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Telegrams;
using Xunit;

namespace Tarnwick.Game.Tests.Interface.Telegrams;

public sealed class TelegramShotTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(5)]
    public void Each_telegram_fits_its_form_with_every_item_still_asked_for(int day)
    {
        using var scene = new WindowScene(office: true);
        var telegrams = scene.Add<TelegramsController>("telegram_window");
        scene.Frames(1);
        telegrams.Init();
        for (var d = 1; d <= day; d++)
        {
            telegrams.ShowNext(d);
            // The last telegram stays unanswered so that it is in view for the shot: for day 4,
            // days 1 to 3 are answered.
            if (d < day)
            {
                telegrams.Answer();
            }
        }

        scene.Frames(2);
        var shot = scene.Shot("telegram-day-" + day);

        Assert.Equal(day, telegrams.Items.Count);
        Assert.Empty(scene.ClippedTexts(telegrams.Window));
        var form = telegrams.Window.Find("form")!.GetComponent<UiRect>()!.ScreenBounds;
        var last = telegrams.Items[^1].Toggle.GetComponent<UiRect>()!.ScreenBounds;
        Assert.True(form.Contains(last.Min) && form.Contains(last.Max), "an item lies outside the form");
        Assert.True(Tarnwick.Engine.Mathematics.Color.TryParseHex("F5EAD0", out var paper));
        Assert.True(Pixels.Share(shot, form, paper) > 0.3, "the form is not drawn in paper");
    }
}
