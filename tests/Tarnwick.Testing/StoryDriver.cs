using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Building;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Quests;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dialogue;
using Tarnwick.Game.Story.Quests;

namespace Tarnwick.Testing;

/// <summary>The story as a player follows it: the quest log's entries, the people who give the errands, their conversations.</summary>
public static partial class StoryDriver
{
    /// <summary>The running quest of that step name; none when it is not running.</summary>
    public static Quest? Running(string step)
    {
        if (QuestManager.instance is not { } manager)
        {
            return null;
        }

        foreach (var quest in manager.activeQuests)
        {
            if (quest.Object.Name == step)
            {
                return quest;
            }
        }

        return null;
    }

    /// <summary>
    /// Clicks the quest log's entry of a running quest and returns the text the notebook then shows on its errands
    /// page; the notebook is closed again by its cross.
    /// </summary>
    public static string ReadCard(GameHarness game, Quest quest)
    {
        QuestViewLog? entry = null;
        foreach (var view in game.World.FindObjectsOfType<QuestViewLog>())
        {
            if (view.Object.ActiveInHierarchy && view.Quests.Contains(quest))
            {
                entry = view;
            }
        }

        if (entry?.m_Back is not { } back)
        {
            throw new InvalidOperationException($"The quest log shows no entry of {quest.Object.Name}.");
        }

        var rect = back.Object.GetComponent<UiRect>()!;
        BringIntoView(game, rect);
        var text = ClickAndRead(game, rect);
        if (text.Length == 0)
        {
            // A new entry slides in while the finished one above it leaves, and one below the others waits under the
            // screen's edge till the finished one has gone: the player clicks it again once it stands still in sight.
            var still = 0;
            for (var i = 0; i < 600 && (still < 10 || OffScreen(game, rect) > 1); i++)
            {
                var before = rect.ScreenBounds;
                game.Frames(1);
                still = rect.ScreenBounds == before ? still + 1 : 0;
            }

            BringIntoView(game, rect);
            text = ClickAndRead(game, rect);
        }

        if (Book.instance is { Shown: true })
        {
            game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
        }

        return text;
    }

    // How far a control reaches past the top or bottom edge of the screen (y up), in pixels.
    private static float OffScreen(GameHarness game, UiRect control) =>
        MathF.Max(0, MathF.Max(-control.ScreenBounds.Y, control.ScreenBounds.YMax - game.Display.Size.Y));

    // The quest log holds so many cards and scrolls by whole ones: a player wheels over it until the entry shows.
    private static void BringIntoView(GameHarness game, UiRect entry)
    {
        ScrollView? list = null;
        for (var at = entry.Object.Parent; at is not null && list is null; at = at.Parent)
        {
            list = at.GetComponent<ScrollView>();
        }

        if (list?.Viewport is not { } viewport)
        {
            return;
        }

        // The list's viewport reaches below the screen's edge: what lies there is out of the player's sight too.
        float Outside() => MathF.Max(OffScreen(game, entry), MathF.Max(viewport.ScreenBounds.Y - entry.ScreenBounds.Y, entry.ScreenBounds.YMax - viewport.ScreenBounds.YMax));
        var notch = entry.ScreenBounds.Center.Y > viewport.ScreenBounds.Center.Y ? -1 : 1;
        for (var tries = 0; tries < 24 && Outside() > 1; tries++)
        {
            var before = Outside();
            game.Wheel(viewport.ScreenBounds.Center, notch).Seconds(0.3f);
            if (Outside() > before)
            {
                notch = -notch;
            }
        }
    }

    // Clicks a quest log entry and gives what the errands page then shows; empty when it shows no card.
    private static string ClickAndRead(GameHarness game, UiRect entry)
    {
        game.Click(entry.ScreenBounds.Center).Seconds(1);
        var text = new System.Text.StringBuilder();
        foreach (var card in game.World.FindObjectsOfType<QuestView>())
        {
            if (card.Object.ActiveInHierarchy)
            {
                text.Append(card.m_Header?.Text).Append('\n').Append(card.m_Text?.Text).Append('\n');
            }
        }

        return text.ToString();
    }

    /// <summary>The person in the block whose record is the quest's giver.</summary>
    public static Npc GiverOf(GameHarness game, Quest quest)
    {
        foreach (var npc in game.World.FindObjectsOfType<Npc>())
        {
            if (quest.Giver is { } giver && npc.Data?.Name == giver.Name)
            {
                return npc;
            }
        }

        throw new InvalidOperationException($"Nobody in the block gives {quest.Object.Name}.");
    }

    /// <summary>
    /// Clicks a person where the player sees him, again while he walks off, until a conversation with him starts;
    /// false when none starts within the span of game seconds.
    /// </summary>
    public static bool Talk(GameHarness game, Npc npc, float seconds = 120)
    {
        for (var tries = 0; tries < (int)(seconds / 4); tries++)
        {
            if (DialogueRunner.instance is { isDialogueRunning: true })
            {
                // Someone else who came up to him first (a tenant who finds him at home) is answered, and then the
                // player goes on to the one he meant.
                if (!WithSomeoneElse(npc))
                {
                    return true;
                }

                // A dealer talked to by mistake has opened his stock, which would take the next click: it is shut,
                // and the player lets a little time pass for the people to move before he clicks again.
                Converse(game);
                ShutWares(game);
                Surveillance.Until(game, () => DialogueRunner.instance is { isDialogueRunning: true }, 2);
                continue;
            }

            // A click meant for someone at the bus stop may land on the quest log beside it and open the notebook,
            // which then takes the clicks after it: the player shuts it and looks again.
            if (Book.instance is { Shown: true })
            {
                game.ClickControl("hud/notebook/panel/book/close").Seconds(1);
            }

            PlayerDriver.Bring(game, npc.Object.Position);
            game.Click(Spot(game, npc.Object));
            if (Surveillance.Until(game, () => DialogueRunner.instance is { isDialogueRunning: true }, 4))
            {
                // The click may have reached someone who stood in front of him: that talk is answered above, and he
                // is clicked again.
                if (WithSomeoneElse(npc))
                {
                    continue;
                }

                return true;
            }
        }

        // The last click reached someone else too: his talk is answered, and no talk with the one meant began.
        if (DialogueRunner.instance is { isDialogueRunning: true } && WithSomeoneElse(npc))
        {
            Converse(game);
            ShutWares(game);
        }

        return DialogueRunner.instance is { isDialogueRunning: true };
    }

    // The landlord talks to another person than the one meant (a voice on the telephone is nobody's).
    private static bool WithSomeoneElse(Npc npc) =>
        Tarnwick.Game.Building.Player.instance?.Interlocutor is { } other && other != npc && other.Data?.Name != npc.Data?.Name;

    // A dealer's stock and the pockets beside it close on Escape.
    private static void ShutWares(GameHarness game)
    {
        for (var i = 0; i < 3 && game.World.FindObjectOfType<Tarnwick.Game.Interface.Dealer.NpcShopWindow>() is { Object.ActiveSelf: true }; i++)
        {
            game.Press(Tarnwick.Engine.Input.Key.Escape).Seconds(0.5f);
        }
    }

    /// <summary>
    /// Plays a running conversation to its end as a player does: a click beside the window goes on from a line, and of
    /// each set of options the one <paramref name="choose"/> picks (the first by default) is clicked. Returns the last
    /// line the window showed.
    /// </summary>
    public static string Converse(GameHarness game, Func<int, int>? choose = null)
    {
        var last = "";
        for (var i = 0; i < 60 * 120 && DialogueRunner.instance is { isDialogueRunning: true, dialogueUI: { } window }; i++)
        {
            if (window.Buttons.Count > 0 && window.Buttons[0].ActiveInHierarchy)
            {
                // The options slide in: a click while they move lands on the neighbour of the one meant.
                var rect = window.Buttons[0].GetComponent<UiRect>()!;
                for (var (still, tries) = (0, 0); still < 3 && tries < 120 && window.Buttons.Count > 0; tries++)
                {
                    var before = rect.ScreenBounds;
                    game.Frames(1);
                    still = rect.ScreenBounds == before ? still + 1 : 0;
                }

                if (window.Buttons.Count == 0)
                {
                    continue;
                }

                var pick = Math.Clamp(choose?.Invoke(window.Buttons.Count) ?? 0, 0, window.Buttons.Count - 1);
                game.Click(window.Buttons[pick].GetComponent<UiRect>()!.ScreenBounds.Center).Seconds(0.5f);
            }
            else if (window.IsWaitingForContinue)
            {
                last = window.SpeakingText?.Text ?? last;
                game.Click(new Vector2(640, 420)).Seconds(0.3f);
            }
            else
            {
                game.Frames(1);
            }
        }

        return last;
    }

    // Where a click reaches the person: the middle of his collider, or a spot on it nobody stands in front of.
    private static Vector2 Spot(GameHarness game, SceneObject target)
    {
        var collider = target.GetComponent<BoxCollider>() ?? target.GetComponentInChildren<BoxCollider>();
        if (collider is null)
        {
            return game.ScreenPoint(target.Position + new Vector3(0, 0.8f, 0));
        }

        var owner = collider.Object;
        var centre = game.ScreenPoint(Vector3.Transform(collider.Center, owner.LocalToWorld));
        if (Player.instance is not { CameraObj: { } camera } player || game.World.GetSystem<PhysicsSystem>() is not { } physics)
        {
            return centre;
        }

        var half = collider.Size / 2;
        foreach (var (u, v) in new[] { (0f, 0f), (0f, 0.5f), (0f, -0.5f), (0.5f, 0f), (-0.5f, 0f) })
        {
            var screen = game.ScreenPoint(Vector3.Transform(collider.Center + new Vector3(u * half.X, v * half.Y, 0), owner.LocalToWorld));
            if (physics.Raycast(camera.ScreenToRay(screen), float.PositiveInfinity, player.Mask, TriggerQuery.Hit, out var hit) && hit.Object == owner)
            {
                return screen;
            }
        }

        return centre;
    }
}
