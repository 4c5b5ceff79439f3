using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Testing;

/// <summary>
/// Waiting as a player waits: the speed toggle beside the date, and the bills paid by the window's button as they
/// fall due, until something happens.
/// </summary>
public static class Waiting
{
    /// <summary>A game day in frame-seconds at normal speed: a frame of 1/60 s is 8 game seconds.</summary>
    public const float Day = 60 * 60 * 24 / 8 / 60f;

    private const string SpeedToggle = "hud/date_card/speed";
    private const string PayButton = "hud/bill_window/panel/card/pay";

    /// <summary>
    /// Waits with the fast-forward on until <paramref name="done"/> holds, at most a span of frame-seconds, paying
    /// each bill as the window asks; the fast-forward is off again after. False when it never held.
    /// </summary>
    public static bool Hurried(GameHarness game, Func<bool> done, float seconds)
    {
        if (done())
        {
            return true;
        }

        Fast(game, true);
        var bills = game.World.FindObjectOfType<BillWindow>();
        var met = false;
        for (var i = 0; i < (int)(seconds / GameHarness.FrameTime); i++)
        {
            if (done())
            {
                met = true;
                break;
            }

            // A talk the game begins (a tenant who finds him in the flat, a caller at the door) holds the clock: a
            // waiting player answers it by its first options, and hurries on.
            if (Tarnwick.Game.Story.Dialogue.DialogueRunner.instance is { isDialogueRunning: true })
            {
                StoryDriver.Converse(game);
                Fast(game, true);
            }
            else if (!PayDue(game, bills))
            {
                game.Frames(1);
            }
        }

        met = met || done();
        game.Shot("hurried");
        Fast(game, false);
        game.Frames(2);
        return met;
    }

    /// <summary>The fast-forward until a step begins, at most a day.</summary>
    public static void Hurry(GameHarness game, string step) =>
        Expect.That(Hurried(game, () => StoryDriver.Running(step) is not null, Day), $"{step} begins by the next morning; running: {StoryDriver.RunningNames()}");

    /// <summary>Waits at normal speed until a step is over: at once for what the landlord did himself.</summary>
    public static void Until(GameHarness game, string step, float seconds = 30) =>
        Expect.That(Surveillance.Until(game, () => StoryDriver.Running(step) is null, seconds), $"{step} ends within {seconds} s; running: {StoryDriver.RunningNames()}");

    /// <summary>Clicks the bill window's Pay when a bill is on screen; false when none is.</summary>
    public static bool PayDue(GameHarness game) => PayDue(game, game.World.FindObjectOfType<BillWindow>());

    /// <summary>Clicks Pay when the block's bill window (found once by the caller) shows a bill; false when none shows.</summary>
    public static bool PayDue(GameHarness game, BillWindow? bills)
    {
        if (bills is not { Panel.ActiveSelf: true })
        {
            return false;
        }

        game.ClickControl(PayButton).Frames(2);
        return true;
    }

    /// <summary>Turns the fast-forward on or off by its toggle, unless the toggle already shows that.</summary>
    public static void Fast(GameHarness game, bool on)
    {
        if (game.World.FindObjectOfType<SceneGui>()?.AccelerationButton is { } toggle && toggle.IsOn != on)
        {
            game.ClickControl(SpeedToggle);
        }
    }
}
