/*
 * Gives three tenants a bubble each, one of every kind, and checks where the bubbles hang and when
 * they can be seen. Person builds a tenant with its anchor, CreateFor makes the bubble, and
 * ShowBubble starts it without end. The opacity is sampled before Watch is called and the marks
 * and positions are read after it, so the order of those steps is what the test rests on.
 */
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Tests.Hud;
using Xunit;
using Kind = Tarnwick.Game.Residents.Bubbles.BubbleController.BubbleActions;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>Tenants' bubbles as the game scene makes them: pinned above each person on the icon layer, drawn for real.</summary>
public sealed class BubbleShotTests
{
    private static Npc Person(HudScene scene, string name, float x)
    {
        // The anchor is parented before it is placed, so 2.1 counts from the person: standing at
        // -1, the person has its anchor at height 1.1.
        var person = scene.World.CreateObject(name, scene.Scene);
        person.LocalPosition = new Vector3(x, -1, 0);
        var anchor = scene.World.CreateObject("anchor", scene.Scene);
        anchor.SetParent(person);
        anchor.LocalPosition = new Vector3(0, 2.1f, 0);
        person.AddComponent<Tarnwick.Engine.Navigation.NavAgent>();
        return (Npc)person.AddComponent(new Npc { Anchor = anchor });
    }

    [Fact]
    public void Each_tenants_bubble_hangs_above_its_anchor_and_shows_only_while_watched()
    {
        using var scene = new HudScene();
        scene.Camera.Object.LocalPosition = new Vector3(0, 0, -8);
        var people = new[] { Person(scene, "tuttle", -2.5f), Person(scene, "sool", 0), Person(scene, "vesna", 2.5f) };
        scene.Frames(1);
        var bubbles = people.Select(BubbleController.CreateFor).ToArray();
        var eel = scene.Content.Asset<Picture>("bubbles/sleep")!;
        bubbles[0]!.ShowBubble(Kind.Action, scene.Content.Asset<Picture>("bubbles/clean")!, -1, false, forbidden: true, interest: false);
        bubbles[1]!.ShowBubble(Kind.Conversation, scene.Content.Asset<Picture>("bubbles/dialog_calm")!, -1, false, false, interest: true);
        bubbles[2]!.ShowBubble(Kind.Thoughts, eel, -1, negative: true, false, false);
        scene.Seconds(0.6f);
        // Alpha can be above zero while the kind may not be seen, so it counts only where CanSee
        // allows it. ToArray takes the values now; a lazy query would run at the assertion, after
        // Watch.
        var dark = bubbles.Select(b => b!.Alpha * (b.CanSee(b.Type) ? 1 : 0)).ToArray();

        foreach (var bubble in bubbles)
        {
            bubble!.Watch(seen: true, recording: true);
        }

        scene.Frames(2);
        scene.Shot("bubbles-watched");

        for (var i = 0; i < people.Length; i++)
        {
            var rect = bubbles[i]!.Object.GetComponent<UiRect>()!;
            var anchor = scene.Camera.WorldToScreen(people[i].Anchor!.Position + BubbleController.AnchorOffset);
            Assert.Same(scene.Icons.Object, rect.Object.Parent);
            // The bubble is centred on the projected anchor sideways but rests on it with its Y
            // edge, each within one unit.
            Assert.Equal(anchor.X, rect.ScreenBounds.Center.X, 1f);
            Assert.Equal(anchor.Y, rect.ScreenBounds.Y, 1f);
            Assert.Same(people[i], bubbles[i]!.Npc);
        }

        Assert.Equal([0f, 0f, 0f], dark);
        Assert.True(bubbles[0]!.Object.Find("action/effect/forbidden")!.ActiveInHierarchy);
        Assert.True(bubbles[1]!.Object.Find("conversation/effect/interest")!.ActiveInHierarchy);
        Assert.True(bubbles[2]!.Object.Find("thoughts/frame")!.ActiveInHierarchy);
    }
}
