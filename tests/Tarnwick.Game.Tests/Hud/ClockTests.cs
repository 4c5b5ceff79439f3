using Tarnwick.Game.Interface.Hud;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

public sealed class ClockTests
{
    [Theory]
    [InlineData(15, 30, 0, -105f, -180f)]
    [InlineData(0, 0, 0, 0f, 0f)]
    [InlineData(12, 0, 0, 0f, 0f)]
    [InlineData(23, 45, 0, -352.5f, -270f)]
    [InlineData(6, 0, 36, -180.3f, -3.6f)]
    public void The_hands_follow_the_game_time_of_day_clockwise(int hour, int minute, int second, float hourAngle, float minuteAngle)
    {
        using var scene = new HudScene();
        scene.At(hour, minute, second);
        scene.Time.Pause(true);
        scene.Frames(1);

        Assert.Equal(hourAngle % 360, Normalised(scene.Gui.ClockArrow!.LocalEulerAngles.Z), 0.05f);
        Assert.Equal(minuteAngle % 360, Normalised(scene.Gui.MinuteArrow!.LocalEulerAngles.Z), 0.05f);
    }

    [Theory]
    [InlineData(5, 59, false)]
    [InlineData(6, 0, true)]
    [InlineData(17, 59, true)]
    [InlineData(18, 0, false)]
    public void The_face_shows_day_from_dawn_until_sundown(int hour, int minute, bool day)
    {
        using var scene = new HudScene();
        scene.At(hour, minute);
        scene.Time.Pause(true);
        scene.Frames(2);

        Assert.Equal(day, scene.Gui.IsDay);
        Assert.Equal(day, scene.Gui.ClockAnimator!.GetBool("day"));
        scene.Seconds(2);
        Assert.Equal(day ? "day" : "night", scene.Gui.ClockAnimator.CurrentState);
    }

    [Fact]
    public void The_face_turns_at_sundown_with_the_bell_once()
    {
        using var scene = new HudScene();
        scene.Seconds(1).At(17, 59, 50);
        scene.Frames(1);
        var bell = scene.Gui.ClockAudio!;
        bell.Stop();
        Assert.True(scene.Gui.IsDay);

        scene.Frames(3);
        Assert.False(scene.Gui.IsDay);
        Assert.True(bell.IsPlaying);
        Assert.Equal("dusk", scene.Gui.ClockAnimator!.CurrentState);

        bell.Stop();
        scene.Frames(10);
        Assert.False(bell.IsPlaying);
    }

    [Fact]
    public void The_date_is_written_when_the_day_changes_with_the_month_by_name()
    {
        using var scene = new HudScene();
        var date = scene.Time.DateTime;
        Assert.Equal($"{date.Day} {scene.Gui.MonthName(date.Month)}", scene.Gui.DateText!.Text);
        Assert.Equal("March", scene.Gui.MonthName(3));
        Assert.Equal("Error month number", scene.Gui.MonthName(13));

        scene.Gui.DateText.Text = "";
        scene.Frames(1);
        Assert.Equal("", scene.Gui.DateText.Text);

        scene.Time.Ticks = date.AddDays(1).Ticks;
        scene.Frames(1);
        Assert.Equal($"{date.Day + 1} {scene.Gui.MonthName(date.Month)}", scene.Gui.DateText.Text);
    }

    private static float Normalised(float degrees)
    {
        var d = degrees % 360;
        return d > 0.01f ? d - 360 : d;
    }
}
