using Tarnwick.Engine.UI;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Testing;

/// <summary>The steps as a failing playthrough names them, and the talks with those who give them.</summary>
public static partial class StoryDriver
{
    /// <summary>The names of the running steps, in the order they began, for a failure's message.</summary>
    public static string RunningNames()
    {
        if (QuestManager.instance is not { } manager)
        {
            return "(no story)";
        }

        var names = new List<string>();
        foreach (var quest in manager.activeQuests)
        {
            names.Add(quest.Object.Name);
        }

        return string.Join(", ", names);
    }

    /// <summary>Whether a step of that name is over.</summary>
    public static bool Passed(GameHarness game, string step)
    {
        foreach (var quest in game.World.FindObjectsOfType<Quest>(includeInactive: true))
        {
            if (quest.Object.Name == step && quest.complete)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a step has begun (running or over), as the conversations see it.</summary>
    public static bool Begun(string step) =>
        DialogueRunner.instance?.variableStorage?.GetValue("$__started_quest_" + step).AsBool() == true;

    /// <summary>
    /// Talks to the giver of a running step, choosing the first option of each set, until the step is over. Other lines'
    /// flags may stand beside it, so a beat names its own step.
    /// </summary>
    public static void TalkToGiver(GameHarness game, string step)
    {
        var quest = Running(step) ?? throw new PlayFailure($"{step} is not running; running: {RunningNames()}");
        var giver = GiverOf(game, quest);
        var dialogue = giver.DialogId;
        var last = "";
        // A click that catches him in the middle of something else starts his small talk: the player asks again.
        for (var tries = 0; tries < 3 && Running(quest.Object.Name) is not null; tries++)
        {
            TalkAtLarge(game, giver);
            game.Shot("talk-" + quest.Object.Name);
            last = Converse(game);
            Surveillance.Until(game, () => Running(quest.Object.Name) is null, 30);
        }

        Expect.That(Running(quest.Object.Name) is null, $"the talk with {giver.GetName()} at {dialogue}, last \"{last}\", ends {quest.Object.Name}; he is at {giver.DialogId} now; running: {RunningNames()}");
    }

    /// <summary>
    /// Starts a conversation with someone where the landlord may meet him: at home behind his own door a tenant throws
    /// out a landlord who walks in, so the player waits (fast) till he is out on the stairs or in the street.
    /// </summary>
    public static void TalkAtLarge(GameHarness game, Npc npc)
    {
        // Someone out of the block (a visitor between his hours, a tenant at work) or busy is waited for.
        // A talk he begins himself meanwhile (he finds the landlord at home) is the talk the player came for: it is
        // not answered by the waiting, but played by the caller.
        Expect.That(Waiting.Hurried(game, () => npc.IsAvailable() || TalkingWith(npc), Waiting.Day), $"{npc.GetName()} is in the block and free within a day");
        if (npc.apartment is { AlwaysOpen: false, FullAccess: false } flat)
        {
            Expect.That(Waiting.Hurried(game, () => TalkingWith(npc) || (!flat.GetBoundedNpcs().Contains(npc.Object) && npc.IsAvailable()), Waiting.Day), $"{npc.GetName()} leaves flat {flat.number} within a day");
        }

        Expect.That(Talk(game, npc), $"a click on {npc.GetName()} starts a conversation");
    }

    /// <summary>Whether a conversation with that person runs.</summary>
    public static bool TalkingWith(Npc npc) =>
        DialogueRunner.instance is { isDialogueRunning: true } && Tarnwick.Game.Building.Player.instance?.Interlocutor == npc;

    /// <summary>
    /// The person of a record name (the people's file name, Fat_Dealer for Mr Bunce), in the block or away from it for
    /// now; none when the game has nobody of that record.
    /// </summary>
    public static Npc? Person(GameHarness game, string record)
    {
        foreach (var npc in game.World.FindObjectsOfType<Npc>(includeInactive: true))
        {
            if (npc.Data?.Name == record)
            {
                return npc;
            }
        }

        return null;
    }

    /// <summary>
    /// Plays a running conversation choosing options as a player reads them: at each set of options, the first that
    /// shows one of <paramref name="picks"/> (tried in order, each used once; a pick is a piece of the option's text or
    /// its string key, "$4012"), else the first option. Returns the last line the window showed.
    /// </summary>
    public static string Converse(GameHarness game, params string[] picks)
    {
        var left = new List<string>(picks);
        return Converse(game, count => Choose(count, left));
    }

    /// <summary>
    /// Talks to someone and plays the talk choosing the options <paramref name="picks"/> (text or key, in order); when
    /// a talk ends before all of them were offered (a click that caught him at something else), the player asks again.
    /// </summary>
    public static void TalkChoosing(GameHarness game, Npc npc, params string[] picks)
    {
        var left = new List<string>(picks);
        var offered = new List<string>();
        for (var tries = 0; tries < 3; tries++)
        {
            TalkAtLarge(game, npc);
            game.Shot("talk-" + npc.Object.Name);
            Converse(game, count => Note(offered, Choose(count, left)));
            // A dealer's talk may open his stock by another way than the one named: what it was for is open. The stock
            // of a dealer who stood in front of the one meant, and whose talk was answered on the way, is shut again.
            var stock = game.World.FindObjectOfType<Tarnwick.Game.Interface.Dealer.NpcShopWindow>();
            if (stock is { Object.ActiveSelf: true } && stock.npc != npc)
            {
                ShutWares(game);
            }

            if (left.Count == 0 || stock is { Object.ActiveSelf: true })
            {
                return;
            }
        }

        throw new PlayFailure($"the talks with {npc.GetName()} never offered \"{string.Join("\", \"", left)}\"; the options shown were \"{string.Join("\", \"", offered)}\"");
    }

    // Keeps the options of each set shown, for a failure's message.
    private static int Note(List<string> offered, int chosen)
    {
        if (DialogueRunner.instance?.dialogueUI is { } window)
        {
            foreach (var button in window.Buttons)
            {
                offered.Add(button.Find("label")?.GetComponent<UiText>()?.Text ?? "");
            }
        }

        return chosen;
    }

    private static int Choose(int count, List<string> left)
    {
        if (DialogueRunner.instance?.dialogueUI is not { } window)
        {
            return 0;
        }

        for (var p = 0; p < left.Count; p++)
        {
            var wanted = left[p].StartsWith('$') ? window.LocalizeText(left[p]) : left[p];
            // A key's text may hold variables the option shows filled in: the part before them identifies it.
            var bracket = wanted.IndexOf('[');
            wanted = bracket > 0 ? wanted[..bracket] : wanted;
            for (var i = 0; i < count && i < window.Buttons.Count; i++)
            {
                if (window.Buttons[i].Find("label")?.GetComponent<UiText>()?.Text is { } shown && shown.Contains(wanted, StringComparison.OrdinalIgnoreCase))
                {
                    left.RemoveAt(p);
                    return i;
                }
            }
        }

        return 0;
    }
}
