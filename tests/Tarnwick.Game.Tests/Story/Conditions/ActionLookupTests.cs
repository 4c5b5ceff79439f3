/*
 * Runs quest actions in a world where their targets do not exist and checks the log message that
 * each one leaves. The Cases table pairs an action's name with a factory and a fragment of the
 * expected text; Names feeds its keys to the theory, which looks the pair up again, builds the
 * action and runs it. A separate test pins the severity for SetNpcDialog, which must stay a
 * warning. A new action is covered by adding a row, with no change to the test methods.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Story.Endings;
using Tarnwick.Game.Story.Quests;
using Tarnwick.Game.Story.Quests.Actions;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Story.Conditions;

/// <summary>
/// Every quest action run where what it acts on is missing (an empty scene): it says so in the log and does nothing
/// else, so that the rest of the quest's actions still run.
/// </summary>
public sealed class ActionLookupTests
{
    /// <summary>
    /// Records that no scene object carries, so a lookup by them has to fail. They are shared by
    /// the rows and hold just a name, which some of the expected messages repeat.
    /// </summary>
    private static readonly NPCData Nobody = new() { Name = "nobody" };
    private static readonly InventoryItem Bread = new() { Name = "bread" };

    /// <summary>
    /// Each row holds a factory and not a finished action, so that the action is created inside the
    /// test, after its world. The fragments repeat the log text letter for letter, odd spelling
    /// included, because they are compared ordinally; correcting one here without the action breaks
    /// its row. The index syntax lets a repeated key overwrite the earlier row without any error,
    /// so keys must be unique or a case silently drops out.
    /// </summary>
    private static readonly Dictionary<string, (Func<QuestAction> Make, string Logged)> Cases = new()
    {
        ["AddItemsToNpcApartment"] = (() => new AddItemsToNpcApartment { Npc = Nobody, Items = [Bread] }, "can't found npc"),
        ["AddItemToAppartment"] = (() => new AddItemToAppartment { apartment = new() { Name = "flat_9" }, Item = Bread }, "AddItemToAppartment: no flat flat_9"),
        ["AddItemToInventory"] = (() => new AddItemToInventory { Item = Bread }, "AddItemToInventory: no item or no landlord"),
        ["AddItemToProps"] = (() => new AddItemToProps { Item = Bread }, "AddItemToProps: no furniture"),
        ["AddNpcForRent"] = (() => new AddNpcForRent { NpcData = [Nobody] }, "AddNpcForRent: the scene has no rent ads"),
        ["AddNpcSaleItem"] = (() => new AddNpcSaleItem { Item = Bread }, "AddNpcSaleItem can't find Fat_Dealer"),
        ["AddNpcToScene"] = (() => new AddNpcToScene { NpcData = [Nobody] }, "AddNpcToScene: the scene has no rent ads"),
        ["ArrestNpc"] = (() => new ArrestNpc { NpcData = Nobody }, "can't find npc"),
        ["ArrestPlayer"] = (() => new ArrestPlayer(), "ArrestPlayer: the scene has no police"),
        ["BasementLock"] = (() => new BasementLock(), "BasementLock: the scene has no camera"),
        ["BasementUnlock"] = (() => new BasementUnlock(), "BasementUnlock: the scene has no camera"),
        ["BillForPlayer"] = (() => new BillForPlayer { Description = "$12", Money = 50 }, "BillForPlayer: the scene has no bills"),
        ["BokeProps"] = (() => new BokeProps { apartment = new() { Name = "flat_9" } }, "BokeProps: no flat flat_9"),
        ["ChangeNpcData"] = (() => new ChangeNpcData { From = Nobody, To = Nobody }, "ChangeNpcData: no tenant nobody"),
        ["EndGameAction"] = (() => new EndGameAction(), "EndGameAction: the game has no endings controller"),
        ["EndGameDlc"] = (() => new EndGameDlc(), "EndGameDlc: the scene has no police"),
        ["EndGameExplosion"] = (() => new EndGameExplosion(), "EndGameExplosion: the game has no endings controller"),
        ["FamilyDeath"] = (() => new FamilyDeath { Member = EndGameController.FamilyMember.Son }, "the death of the Son is not shown"),
        ["HandleNpcAction"] = (() => new HandleNpcAction { Data = Nobody }, "HandleNpcAction: no tenant nobody"),
        ["MoveinNpc"] = (() => new MoveinNpc { Candidate = Nobody, ApartmentU = new() { Name = "flat_9" } }, "MoveinNpc: no flat"),
        ["MoveoutApartment"] = (() => new MoveoutApartment { apartment = new() { Name = "flat_9" } }, "MoveoutApartment: no flat flat_9"),
        ["OpenSkyEnd"] = (() => new OpenSkyEnd(), "OpenSkyEnd: the game has no endings controller"),
        ["ParamedicSanitationAction"] = (() => new ParamedicSanitationAction(), "ParamedicSanitationAction: the scene has no ambulance"),
        ["PenaltyNpc"] = (() => new PenaltyNpc { Data = Nobody }, "Action PenaltyNpc cannot find npc nobody"),
        ["PlaySoundAction"] = (() => new PlaySoundAction(), "PlaySoundAction: no sound source"),
        ["PoliceRemovePropsAction"] = (() => new PoliceRemovePropsAction { ApartmentSettings = new() { Name = "flat_9" } }, "PoliceRemovePropsAction: no furniture"),
        ["RemNpcFromRent"] = (() => new RemNpcFromRent { NpcData = [Nobody] }, "RemNpcFromRent: the scene has no rent ads"),
        ["RemoveItemFromApartment"] = (() => new RemoveItemFromApartment { ApartmentSettings = new() { Name = "flat_9" }, Item = Bread }, "RemoveItemFromApartment: no flat flat_9"),
        ["RemoveItemFromInventory"] = (() => new RemoveItemFromInventory { Item = Bread }, "RemoveItemFromInventory: no item or no landlord"),
        ["RemoveItemFromNpcApartment"] = (() => new RemoveItemFromNpcApartment { Npc = Nobody, Item = Bread }, "can't found npc"),
        ["SetAnimatorParams"] = (() => new SetAnimatorParams(), "SetAnimatorParams: no animator"),
        ["SetGlobalAction"] = (() => new SetGlobalAction(), "SetGlobalAction: no action"),
        ["SetNpcAction"] = (() => new SetNpcAction { NpcData = Nobody }, "SetNpcAction: can't find NPC nobody"),
        ["SetNpcDialog"] = (() => new SetNpcDialog { NpcData = Nobody, DialogId = "hello" }, "SetNpcDialog cannot find npc nobody, dialogid hello"),
        ["SetPlayerAction"] = (() => new SetPlayerAction { Action = new PlayerAction { Name = "knock" } }, "SetPlayerAction: no action or no landlord"),
        ["SetSkeletonData"] = (() => new SetSkeletonData(), "SetSkeletonData: no figure"),
        ["StartBloodTest"] = (() => new StartBloodTest(), "StartBloodTest: the scene has no ambulance"),
        ["StartGlobalSearch"] = (() => new StartGlobalSearch(), "StartGlobalSearch: the scene has no police"),
    };

    /// <summary>
    /// Only the names go to the test runner: a string can be shown and serialised as a separate
    /// case, which a tuple holding a delegate cannot.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_action_that_finds_nothing_to_act_on_says_so_and_is_skipped(string name)
    {
        var (make, logged) = Cases[name];
        // The world has to exist before the action is made and run, because Run takes no argument
        // that would tell it which game to act on.
        using var game = new TestWorld();
        // The fragment is announced before Run, as the message is written during that call.
        game.Log.Expect(logged);

        make().Run();

        // Asking for Info also returns more severe messages: the SetNpcDialog row passes here,
        // while the test below finds the same text among the warnings. The match is on a part of
        // the message, so an entry may carry more than the fragment.
        Assert.Contains(game.Log.Messages(LogLevel.Info), m => m.Contains(logged, StringComparison.Ordinal));
    }

    // A step may name a tenant whom the player has had taken away, or who never moved in: handing him a conversation
    // is then nothing to do, and not a fault of the game that fails a playthrough.
    [Fact]
    public void A_conversation_set_for_a_tenant_who_is_gone_is_only_a_warning()
    {
        // Unlike the table test, nothing is announced with Expect here, so the warning has to pass
        // without it.
        using var game = new TestWorld();

        new SetNpcDialog { NpcData = Nobody, DialogId = "hello" }.Run();

        // Checking for an empty error list is what fixes the upper limit of the severity; the next
        // check alone would also accept the text logged as an error.
        Assert.Empty(game.Log.Messages(LogLevel.Error));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("SetNpcDialog cannot find npc nobody", StringComparison.Ordinal));
    }
}
