using Tarnwick.Game.Interface.Windows;
using Xunit.Abstractions;

namespace Tarnwick.Playthroughs;

public sealed partial class MainChapter
{
    /// <summary>
    /// The harness's own moves on a quiet chapter: Mr Bunce's stock bought from and sold to through his talk, a camera
    /// from the shop fitted in a lived-in flat; a find filed from each household the post left unsearched (a tide table
    /// of the Dekkers', a swimming cap of the Dorns', Mr Sool's barometer), so that every tenant of the block has a
    /// dossier; then Mr Sool's drafting table emptied into his pockets until the police fine him for it, and Mr Sool
    /// reported on the barometer that is no longer there. The story then runs out as the do-nothing route's does.
    /// </summary>
    public sealed class TradesAndACamera(ITestOutputHelper output)
    {
        [Fact]
        public void A_bucket_from_Bunce_sold_back_and_a_camera_in_flat_one_on_low_water() => Play(Way, output);

        internal static Route Way => new(
                "trades, low water",
                Mode.LowWater,
                BuyFrom(Day(4), "Fat_Dealer", "bucket", "What have you got?"),
                SearchFlat(Day(4), 1, "tide_table", piece: "type_case"),
                SellTo(Day(5), "Fat_Dealer", "bucket", "Do you buy as well?"),
                Buy(Day(5), "camera_1"),
                FitCamera(Day(5), 1),
                // The camera's fitting may run on into the next day: what follows is made once its day has come.
                Once(SearchFlat(Day(6), 5, "swimming_cap", piece: "sink")),
                Once(SearchFlat(Day(6), 3, "barometer", piece: "drafting_table")),
                Once(On(Day(6), "see that every tenant of the block has a find in his dossier", game =>
                    Expect.That(Surveillance.Until(game, () => StoryDriver.Passed(game, "every_dossier"), 5), "the eight dossiers each hold a find"))),
                Once(Pocket(Day(6), 3, "drafting_table", "barometer")),
                Once(Send(Day(6), "sool", "report")),
                Once(On(Day(6), "see the report on a barometer the police cannot find come back false", game =>
                    Expect.That(Waiting.Hurried(game, () => ReportChecker.instance!.reportResults.Any(r => r.Complete && !r.Success), Waiting.Day), "the police settle the report within a day, and refuse it"))))
        { Achievements = ["trophy_5", "trophy_12", "trophy_16"] };
    }

    /// <summary>
    /// Takes one thing after another from a piece of a flat's furniture while its tenants are out, the named one first
    /// and then whatever else it holds that is worth something, until the thefts pass the day's limit and the police
    /// fine him: the first theft of the game is only warned of, and taken again, and the fine shuts the window.
    /// </summary>
    private static Move Pocket(string step, int flat, string piece, string first) =>
        On(step, $"pocket the {first} and what else the {piece} of flat {flat} holds until he is fined", game =>
        {
            var fines = Player.instance!.GlobalPenalties;
            Patiently(game, step, () =>
            {
                var home = FlatDriver.Flat(flat);
                ToLanding(game, home);
                var search = FlatDriver.Search(game, FlatDriver.Piece(flat, piece).Object);
                const string body = "hud/search_window/panel/card/description/body/";
                for (var tries = 0; tries < 12 && search.Shown && Player.instance!.GlobalPenalties == fines; tries++)
                {
                    // A thing already in his pockets counts no more this visit: each take is of something new.
                    var slots = search.ItemsList.Object.GetComponentsInChildren<PropsInventoryItemView>();
                    var next = slots.Find(slot => slot.item?.Name == first && Player.instance!.inventory.UnitsOf(first) == 0)
                        ?? slots.Find(slot => slot.item is { Price: > 0 } item && Player.instance!.inventory.UnitsOf(item.Name) == 0);
                    if (next is null)
                    {
                        break;
                    }

                    if (!next.Selected)
                    {
                        FlatDriver.Pick(game, slots, next.item!.Name);
                    }

                    var take = game.World.FindObjectOfType<PropsItemDescription>()!.TakeContainer!.ActiveInHierarchy ? "take" : "steal";
                    game.ClickControl(body + take).Seconds(0.5f);
                    if (game.World.FindObjectOfType<MessageBox>() is { IsShown: true } warning)
                    {
                        game.Click(Centre(warning.Object.Find("card/buttons/yes")!)).Seconds(0.5f);
                    }
                }

                game.Shot("pocketed");
                for (var i = 0; i < 3 && search.Shown; i++)
                {
                    game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.5f);
                }

                Expect.That(Player.instance!.inventory.UnitsOf(first) > 0 && Player.instance!.GlobalPenalties > fines, $"he carries the {first} and is fined for what he took: {Player.instance!.GlobalPenalties - fines} fines");
                if (Player.instance!.CurrentApartment == home)
                {
                    FlatDriver.LeaveFlat(game, home);
                }
            });
        });
}
