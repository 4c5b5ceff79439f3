/*
 * Walks the quests of the content's machines and reports the flats and furniture their steps name
 * that the built scenes lack. Check builds one QuestFlats index, then makes a Lookups for each
 * quest and hands it the conditions of every completion, followed by the actions run on activation
 * and on completion. Condition and Action choose by the step's type which fields to test and how
 * strictly; Flat and Place ask the index and write the error against the quest. The result is the
 * report alone, and the scenes stay as they are.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Building.Props;
using Tarnwick.Game.Story.Quests.Actions;
using Tarnwick.Game.Story.Quests.Conditions;

namespace Tarnwick.Game.Story.Quests.Checks;

/// <summary>
/// The flats and the furniture a step names are in the scenes: an action that looks for a flat no scene has, or for
/// furniture its flat lacks, does nothing in play, and a condition that waits in such a place is never met. A
/// move-in needs its newcomer and a flat to go to. A content whose scenes have no flat at all (a line checked on its
/// own) is not judged.
/// </summary>
public sealed class QuestLookupRule : IContentRule
{
    public void Check(RuleReport report)
    {
        QuestFlats? flats = null;
        foreach (var machine in QuestMachines.All(report))
        {
            // Built at the first machine and shared by the later ones: each build searches all
            // scene roots, and a content without quest machines needs no index.
            flats ??= new QuestFlats(report);
            if (flats.None)
            {
                // Ends the whole check rather than this machine's turn, since the index would be
                // just as empty for the next one.
                return;
            }

            foreach (var state in QuestMachines.States(machine))
            {
                if (state is not Quest quest)
                {
                    continue;
                }

                var check = new Lookups(report, flats, quest);
                foreach (var completion in quest.Completions)
                {
                    foreach (var condition in completion.CompleteConditions)
                    {
                        check.Condition(condition);
                    }
                }

                foreach (var action in quest.ActivateActions)
                {
                    check.Action(action);
                }

                foreach (var action in quest.CompleteActions)
                {
                    check.Action(action);
                }
            }
        }
    }

    private readonly struct Lookups(RuleReport report, QuestFlats flats, Quest quest)
    {
        /// <summary>
        /// A null entry, like a kind without a case here, falls through the switch unreported; null
        /// references are left to QuestMachineRule.
        /// </summary>
        public void Condition(QuestCondition? condition)
        {
            switch (condition)
            {
                case FindObjectCondition c:
                    Place(c.ApartmentU, c.PropsU, withActions: false);
                    break;
                case SearchApartmentCondition c:
                    Place(c.ApartmentU, c.PropsU, withActions: false);
                    break;
                case RepairPropsCondition c:
                    // Asks for furniture with an ActionsList: a piece of the right kind without
                    // one doesn't count, though it would satisfy the searches above.
                    Place(c.ApartmentU, c.PropsU, withActions: true);
                    break;
                case PutItemToApartment c:
                    // Tested by itself first, because with an empty PropsU the loop never reaches
                    // Place and an unknown flat would pass.
                    Flat(c.ApartmentU);
                    foreach (var kind in c.PropsU)
                    {
                        Place(c.ApartmentU, kind, withActions: false);
                    }

                    break;
                case RentApartmentCondition c:
                    Flat(c.ApartmentU);
                    break;
                case RepairApartmentCondition c:
                    Flat(c.SettingsU);
                    break;
                case InstallSpyDeviceCondition c:
                    Flat(c.SettingsU);
                    break;
                case ApartmentEmpty c:
                    Flat(c.ApartmentSettings);
                    break;
            }
        }

        public void Action(QuestAction action)
        {
            switch (action)
            {
                case AddItemToAppartment a:
                    Place(a.apartment, a.props, withActions: true);
                    break;
                case RemoveItemFromApartment a:
                    Flat(a.ApartmentSettings);
                    break;
                case MoveoutApartment a:
                    Flat(a.apartment);
                    break;
                case BokeProps a:
                    Place(a.apartment, a.props, withActions: false);
                    break;
                case PoliceRemovePropsAction a:
                    Place(a.ApartmentSettings, a.PropsSettings, withActions: true);
                    break;
                // The step names no flat, so null makes HasProps search them all; one fitting
                // piece anywhere, or no kind named, and the guard fails without an error.
                case AddItemsToNpcApartment { PropsU: { } kind } when !flats.HasProps(null, kind, withActions: true):
                    report.Error(quest, $"{quest.FullName} leaves items in a {kind.Name} of a tenant's flat, and no flat has one");
                    break;
                case MoveinNpc a:
                    MoveIn(a);
                    break;
            }
        }

        private void MoveIn(MoveinNpc a)
        {
            if (a.Candidate is null)
            {
                report.Error(quest, $"{quest.FullName} moves someone in, and names no newcomer (candidate)");
            }

            // The owner goes first: when one is named, ApartmentU isn't looked up. A step with no
            // candidate, owner or flat gets two errors, the second speaking of "someone".
            if (a.OwnerU is null && a.ApartmentU is null)
            {
                report.Error(quest, $"{quest.FullName} moves {a.Candidate?.Name ?? "someone"} in, and names neither a flat (apartment) nor whose flat (owner)");
            }
            else if (a.OwnerU is null)
            {
                Flat(a.ApartmentU);
            }
        }

        private void Place(ApartmentSettings? flat, PropsSettings? kind, bool withActions)
        {
            // The order matters: an unknown flat has been reported by Flat already and gets no
            // second error for its furniture. With no flat named, Flat says true and HasProps
            // accepts the kind in any flat; with no kind, only the flat is tested.
            if (!Flat(flat) || kind is null || flats.HasProps(flat, kind, withActions))
            {
                return;
            }

            var where = flat is null ? "any flat" : flat.Name;
            var offering = withActions ? " that offers actions" : "";
            report.Error(quest, $"{quest.FullName} names a {kind.Name} in {where}, and there is no {kind.Name}{offering} there");
        }

        // True when the flat is in a scene or none is named.
        private bool Flat(ApartmentSettings? flat)
        {
            if (flat is null || flats.Has(flat))
            {
                return true;
            }

            report.Error(quest, $"{quest.FullName} names the flat {flat.Name}, which no scene has");
            return false;
        }
    }
}
