using Tarnwick.Game.Residents.Presentation;

namespace Tarnwick.Testing;

/// <summary>The telephone as the player answers it: he waits for it to ring, picks its action, talks to the caller.</summary>
public static class TelephoneDriver
{
    /// <summary>The action of a telephone that answers it.</summary>
    public const string Action = "telephone";

    /// <summary>
    /// Waits (fast) until a telephone rings, answers it, and plays the call choosing options by <paramref name="picks"/>;
    /// the call's last line.
    /// </summary>
    public static string Answer(GameHarness game, params string[] picks)
    {
        SpyPhone? ringing = null;
        Expect.That(Waiting.Hurried(game, () => (ringing = Ringing(game)) is not null, Waiting.Day), "a telephone rings within a day");
        if (!PlayerDriver.Act(game, ringing!.Object, Action))
        {
            // Where the click landed says why no menu opened.
            throw new PlayFailure($"he answers the telephone at {ringing.Object.Path}, on the screen at {game.ScreenPoint(ringing.Object.Position)}: the click reached {PlayerDriver.HitAt(game, ringing.Object)}");
        }

        Expect.That(Surveillance.Until(game, () => Tarnwick.Game.Story.Dialogue.DialogueRunner.instance is { isDialogueRunning: true }, 10), "the caller speaks");
        return StoryDriver.Converse(game, picks);
    }

    private static SpyPhone? Ringing(GameHarness game)
    {
        foreach (var phone in game.World.FindObjectsOfType<SpyPhone>())
        {
            if (phone.Ringing)
            {
                return phone;
            }
        }

        return null;
    }
}
