/*
 * Checks how pausing and speeding up the game clock shape the time scale, the clock's date,
 * gameTimeDelta and real-time particle effects. Several tests spell their steps as a string, which
 * Call turns into Pause and SpeedUp calls one character at a time. Pauses are counted, so each
 * needs its own resume; a resume without a pause is logged and leaves the count at zero. A frame
 * lasts a tenth of a real second.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Game.Core.Time;
using Xunit;

namespace Tarnwick.Game.Tests.Core.Time;

public sealed class PauseTests
{
    // '+' pauses, '-' resumes, 'S' speeds up, 's' slows down again.
    [Theory]
    [InlineData("+", true, 0f, "paused")]
    [InlineData("++-", true, 0f, "paused")]
    [InlineData("++--", false, 1f, "paused running")]
    [InlineData("+-+-", false, 1f, "paused running paused running")]
    [InlineData("S+-", false, 10f, "paused running")]
    [InlineData("+S-", false, 1f, "paused running")]
    [InlineData("S+s-", false, 10f, "paused running")]
    [InlineData("-", false, 1f, "")]
    [InlineData("--+", true, 0f, "paused")]
    [InlineData("S-+-", false, 10f, "paused running")]
    public void Pauses_nest_and_only_the_first_pause_and_the_last_resume_are_told(string calls, bool paused, float scale, string told)
    {
        using var game = new CoreGame();
        // Declared for every row, though only rows with an unmatched '-' make an extra resume.
        game.Game.Log.Expect("never requested");
        var edges = new List<string>();
        game.Clock.PauseChangedEvent += p => edges.Add(p ? "paused" : "running");
        // SpeedUp counts only while the clock runs: "+S-" comes back at 1, and "S+s-" comes back
        // at 10 because the slowing down fell into the pause. In "--+" the two extra resumes leave
        // no debt, so a single '+' still pauses.
        foreach (var call in calls)
        {
            Call(game, call);
        }

        Assert.Equal(paused, game.Clock.paused);
        Assert.Equal(scale, game.TimeScale);
        Assert.Equal(told, string.Join(" ", edges));
    }

    [Fact]
    public void An_extra_resume_is_logged_and_the_clock_keeps_running_and_pausing()
    {
        using var game = new CoreGame();
        game.Game.Log.Expect("never requested");
        game.Clock.Pause(false);
        Assert.Contains(game.Game.Log.Messages(Engine.Diagnostics.LogLevel.Error), m => m.StartsWith("TimeManager: ", StringComparison.Ordinal));

        var before = game.Clock.DateTime;
        game.Frames(10);
        Assert.True(game.Clock.DateTime > before, "the clock stopped after an extra resume");

        game.Clock.Pause(true);
        var atPause = game.Clock.DateTime;
        game.Frames(10);
        Assert.Equal(atPause, game.Clock.DateTime);
        Assert.Equal(0f, game.Clock.gameTimeDelta);

        // One resume is enough here, since the extra one at the top must not have shifted the
        // count.
        game.Clock.Pause(false);
        game.Frames(1);
        Assert.True(game.Clock.DateTime > atPause);
    }

    /// <summary>
    /// A frame of 0.1 real seconds is worth 48 game seconds, and ten times that when sped up. Pause
    /// wins over speed, so "S+" gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 48f)]
    [InlineData("S", 480f)]
    [InlineData("+", 0f)]
    [InlineData("S+", 0f)]
    public void The_game_seconds_of_a_frame_follow_pause_and_speed(string calls, float perFrame)
    {
        using var game = new CoreGame();
        foreach (var call in calls)
        {
            Call(game, call);
        }

        var before = game.Clock.DateTime;
        game.Frames(1);
        Assert.Equal(perFrame, game.Clock.gameTimeDelta, 0.01f);
        Assert.Equal(perFrame, (float)(game.Clock.DateTime - before).TotalSeconds, 0.01f);
    }

    // A second of real time at ten particles a second: a real-time effect bears ten whether the game runs or is paused.
    [Theory]
    [InlineData("", false, 10)]
    [InlineData("", true, 10)]
    [InlineData("+", false, 0)]
    [InlineData("+", true, 10)]
    public void A_real_time_particle_effect_moves_on_while_the_game_is_paused_and_no_faster_while_it_runs(string calls, bool realTime, int born)
    {
        using var game = new CoreGame();
        var effect = game.Game.Object("steam");
        var puffs = new ParticleEmitter { Rate = 5, Lifetime = new Vector2(10, 10) };
        effect.AddComponent(puffs);
        var drips = new ParticleEmitter { Rate = 5, Lifetime = new Vector2(10, 10) };
        var child = game.Game.Object("drips");
        child.SetParent(effect);
        child.AddComponent(drips);
        // Added to the parent only, yet the child's drips must follow it: with both emitters on
        // real time a paused second bears 5 + 5 = 10.
        if (realTime)
        {
            effect.AddComponent(new UnscaledTimeParticle());
        }

        foreach (var call in calls)
        {
            Call(game, call);
        }

        game.Frames(10);
        // Lifetimes of ten seconds outlast the run, so the number alive is the number born. Two
        // may still be due, but none may be extra, as they would be if time were counted twice.
        // For 0 born the range leaves only 0.
        Assert.InRange(puffs.AliveCount + drips.AliveCount, born - 2, born);
    }

    [Fact]
    public void When_the_clock_goes_its_pause_and_speed_do_not_follow_into_the_next_scene()
    {
        using var game = new CoreGame();
        game.Clock.SpeedUp(true);
        game.Clock.Pause(true);
        // By now the scale is 0, with a speed of 10 waiting behind the pause; neither may remain
        // once the clock is destroyed.
        game.Game.World.Destroy(game.Clock.Object);
        game.Frames(1);
        Assert.Equal(1f, game.TimeScale);
    }

    // '+' pauses, '-' resumes, 'S' speeds up, 's' slows down again.
    private static void Call(CoreGame game, char call)
    {
        // Any character but '+' and '-' goes to SpeedUp, and only 'S' turns it on.
        if (call is '+' or '-')
        {
            game.Clock.Pause(call == '+');
        }
        else
        {
            game.Clock.SpeedUp(call == 'S');
        }
    }
}
