namespace Tarnwick.Playthroughs;

/// <summary>
/// The moves a route is written in: each names the step it waits for (a calendar step "day_N" runs all of day N), the
/// people by their record names, the options by their text or string key, and plays through the pointer. A route of a
/// story line, in its own partial file and nested class (so that it runs beside the others), kept in the class's static
/// <c>Way</c>, where the look over every route's achievements finds it:
/// <code>
/// public sealed class PressKept(ITestOutputHelper output)
/// {
///     [Fact]
///     public void The_press_kept_on_low_water() => Play(Way, output);
///
///     internal static Route Way => new("press kept", Mode.LowWater,
///         Talk("press_letter", "dekker_saskia", "Keep printing."),
///         BuyFrom("press_choice", "Fat_Dealer", "printing_paper", "What have you got?"),
///         Give("press_choice", "dekker_saskia", "printing_paper"),
///         Once(Check("press_free", "Ruud is at home", () => ...)))
///     { Panels = ["state/revolution"], Achievements = ["easy_trophy_17", "easy_trophy_24"] };
/// }
/// </code>
/// Moves run in order, each once; between them the day loop hurries the clock, pays the bills, answers the talks the
/// game begins, and hands in the keys on a dismissal.
/// </summary>
public sealed partial class MainChapter
{
    /// <summary>A move of its own: what the player does once the step runs.</summary>
    internal static Move On(string step, string what, Action<GameHarness> play) => new(step, what, play);

    /// <summary>The same move, made once its step has begun even if it is over already (a marker, a passing step).</summary>
    internal static Move Once(Move move) => move with { OnceBegun = true };

    /// <summary>The calendar step of a day, which runs from its morning to the next.</summary>
    internal static string Day(int day) => "day_" + day;

    /// <summary>Talks to someone of that record, choosing options by text or key ("$4012"), the first where none fits.</summary>
    internal static Move Talk(string step, string record, params string[] picks) =>
        On(step, $"talk to {record} ({string.Join(" / ", picks)})", game => StoryDriver.TalkChoosing(game, Someone(game, record), picks)) with { With = record, Picks = picks };

    /// <summary>
    /// Searches a piece of a flat's furniture (by its settings' name) and files an item in the dossier ("info"), or
    /// takes it ("take", "steal").
    /// </summary>
    internal static Move Search(string step, int flat, string piece, string item, string button = "info") =>
        On(step, $"search the {piece} of flat {flat} and {button} {item}", game => FlatDriver.SearchFor(game, FlatDriver.Piece(flat, piece), item, button));

    /// <summary>Puts an item from his pockets into a piece of a flat's furniture (planting it, or hiding it there).</summary>
    internal static Move Put(string step, int flat, string piece, string item) =>
        On(step, $"put {item} into the {piece} of flat {flat}", game => FlatDriver.PutInto(game, FlatDriver.Piece(flat, piece), item));

    /// <summary>Fits a camera he carries on the mount of a flat.</summary>
    internal static Move FitCamera(string step, int flat, string camera = "camera_1") =>
        On(step, $"fit {camera} in flat {flat}", game => FlatDriver.FitCamera(game, flat, camera));

    /// <summary>Sends a paper ("report", "characteristic", "blackmail") from the dossier of someone of that record.</summary>
    internal static Move Send(string step, string record, string paper) =>
        On(step, $"send a {paper} on {record}", game =>
        {
            NotebookDriver.SendFromDossier(game, Someone(game, record), paper);
        });

    /// <summary>Buys an item in the shop.</summary>
    internal static Move Buy(string step, string item) =>
        On(step, $"buy {item} in the shop", game => ShopDriver.Buy(game, item));

    /// <summary>Buys an item from a dealer (Mr Bunce is Fat_Dealer) through the talk that opens his stock.</summary>
    internal static Move BuyFrom(string step, string dealer, string item, params string[] picks) =>
        On(step, $"buy {item} from {dealer}", game => DealerDriver.Buy(game, dealer, item, picks));

    /// <summary>Sells an item from his pockets to a dealer through the talk that opens his stock.</summary>
    internal static Move SellTo(string step, string dealer, string item, params string[] picks) =>
        On(step, $"sell {item} to {dealer}", game => DealerDriver.Sell(game, dealer, item, picks));

    /// <summary>Gives an item to someone: the talk whose options (by text or key) hand it over; it must leave his pockets.</summary>
    internal static Move Give(string step, string record, string item, params string[] picks) =>
        On(step, $"give {item} to {record}", game =>
        {
            var units = Player.instance!.inventory.UnitsOf(item);
            Expect.That(units > 0, $"he carries {item} to give");
            StoryDriver.TalkChoosing(game, Someone(game, record), picks);
            Expect.That(Player.instance!.inventory.UnitsOf(item) < units, $"the talk with {record} takes {item}");
        });

    /// <summary>Mends a flat through its row on the notebook's Tenants page.</summary>
    internal static Move Repair(string step, int flat) =>
        On(step, $"repair flat {flat}", game => NotebookDriver.Repair(game, flat));

    /// <summary>Lets a mended flat to the household of a record through the rent window.</summary>
    internal static Move Let(string step, int flat, string record) =>
        On(step, $"let flat {flat} to {record}", game => NotebookDriver.Let(game, flat, record));

    /// <summary>Waits for a bill or a charge and pays it at once by the window's button.</summary>
    internal static Move Pay(string step) =>
        On(step, "pay the bill", game => Expect.That(Waiting.Hurried(game, () => Waiting.PayDue(game), Waiting.Day), "a bill falls due within a day"));

    /// <summary>Waits for a telephone to ring, answers it and plays the call choosing options by text or key.</summary>
    internal static Move Phone(string step, params string[] picks) =>
        On(step, $"answer the telephone ({string.Join(" / ", picks)})", game => TelephoneDriver.Answer(game, picks));

    /// <summary>Once the step runs, what the player would see must hold (a tenant gone, a price paid).</summary>
    internal static Move Check(string step, string what, Func<bool> holds) =>
        On(step, "see that " + what, _ => Expect.That(holds(), what));

    private static Npc Someone(GameHarness game, string record) =>
        StoryDriver.Person(game, record) ?? throw new PlayFailure($"nobody of the record {record} is in the game");
}
