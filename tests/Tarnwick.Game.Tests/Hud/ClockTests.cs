/*
 * Checks the clock face and the date card of the display against the game time. The tests set the
 * time through HudScene.At or the manager's Ticks, run a frame so that SceneGui reads it, and then
 * look at the hands, the day flag, the animator, the bell and the texts. Where an exact time
 * matters the clock is paused first, since a running frame moves it on.
 */
using Tarnwick.Game.Interface.Hud;
using Xunit;

namespace Tarnwick.Game.Tests.Hud;

public sealed class ClockTests
{
    /// <summary>
    /// Clockwise turns are negative. The hour hand makes 30 degrees an hour and the minute hand 6 a
    /// minute, both moving smoothly: 15:30 is 3.5 x 30 = 105 and 30 x 6 = 180, and 6:00:36 adds 0.3
    /// and 3.6 degrees.
    /// </summary>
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
        // A running frame would add 8 game seconds, or 0.8 degrees on the minute hand, far beyond
        // the tolerance of 0.05.
        scene.Time.Pause(true);
        scene.Frames(1);

        Assert.Equal(hourAngle % 360, Normalised(scene.Gui.ClockArrow!.LocalEulerAngles.Z), 0.05f);
        Assert.Equal(minuteAngle % 360, Normalised(scene.Gui.MinuteArrow!.LocalEulerAngles.Z), 0.05f);
    }

    /// <summary>
    /// The day includes 6:00 and excludes 18:00; the rows stand one minute either side of both
    /// limits.
    /// </summary>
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
        // Time for the face to finish turning: the animator passes through a state such as "dusk"
        // before it rests in "night". It does so although the game clock is paused.
        scene.Seconds(2);
        Assert.Equal(day ? "day" : "night", scene.Gui.ClockAnimator.CurrentState);
    }

    [Fact]
    public void The_face_turns_at_sundown_with_the_bell_once()
    {
        using var scene = new HudScene();
        // The next frame brings 17:59:58, still day, and the three after it 18:00:22, so the
        // change falls inside a known step.
        scene.Seconds(1).At(17, 59, 50);
        scene.Frames(1);
        var bell = scene.Gui.ClockAudio!;
        // Silences whatever may be ringing from the start, so that a playing bell below can only
        // come from sundown.
        bell.Stop();
        Assert.True(scene.Gui.IsDay);

        scene.Frames(3);
        Assert.False(scene.Gui.IsDay);
        Assert.True(bell.IsPlaying);
        Assert.Equal("dusk", scene.Gui.ClockAnimator!.CurrentState);

        // Stopping the bell by hand shows that the change of state rings it, and not the night
        // itself: ten more night frames leave it silent.
        bell.Stop();
        scene.Frames(10);
        Assert.False(bell.IsPlaying);
    }

    [Fact]
    public void The_date_is_that_of_the_game_day_beside_its_number_also_in_the_small_hours()
    {
        using var scene = new HudScene();
        var day = scene.Time.day;
        var date = scene.Time.GetDate(day);
        string Shown(DateTime d) => $"{d.Day} {scene.Gui.MonthName(d.Month)}";
        Assert.Equal(Shown(date), scene.Gui.DateText!.Text);
        Assert.Equal("March", scene.Gui.MonthName(3));
        Assert.Equal("Error month number", scene.Gui.MonthName(13));

        // Two in the morning of the next calendar date, with the day number left alone: the card
        // goes by the game day, which outlasts midnight.
        scene.Time.Ticks = date.Date.AddDays(1).AddHours(2).Ticks;
        scene.Frames(1);
        Assert.Equal(Shown(date), scene.Gui.DateText.Text);
        Assert.Contains(day.ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Gui.YearText!.Text, StringComparison.Ordinal);

        scene.Time.Ticks = date.Date.AddDays(1).AddHours(7).Ticks;
        // The number is raised by hand together with the ticks, and the date and the year line
        // both follow it.
        scene.Time.day = day + 1;
        scene.Frames(1);
        Assert.Equal(Shown(date.AddDays(1)), scene.Gui.DateText.Text);
        Assert.Contains((day + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), scene.Gui.YearText.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// Brings an angle into the range from just above -360 to 0.01, to match the negative angles of
    /// the rows: 255 becomes -105. The small margin keeps a hand at twelve with a tiny rounding
    /// error near 0 instead of throwing it to -360.
    /// </summary>
    private static float Normalised(float degrees)
    {
        var d = degrees % 360;
        return d > 0.01f ? d - 360 : d;
    }
}
