using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Story.Dossiers;
using Tarnwick.Game.Tests.Hud;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>
/// A tenant keeping eels, with its bubble carried as the person template carries it: a click on the action's bubble
/// counts only while a recording camera watches and the action is one the tenant's interests name, and records it in
/// the tenant's dossier.
/// </summary>
public sealed class BubbleClickTests
{
    // A tenant watched by a recording camera (or only forcing its bubbles) in its first frame.
    private static (Npc Tuttle, NPCAction Eels) Tenant(HudScene scene, bool recording, bool ofInterest)
    {
        scene.Camera.Object.LocalPosition = new Vector3(0, 0, -8);
        var eels = new NPCAction { Name = "keep_eels", Duration = new RealTime { seconds = 60 }, BubbleIcon = scene.Content.Asset<Picture>("bubbles/clean") };
        var data = new NPCData { Name = "tuttle", Interests = ofInterest ? [new NPCInterest { Name = "eels", Actions = [eels] }] : [] };

        var body = scene.World.CreateObject("tuttle", scene.Scene);
        body.LocalPosition = new Vector3(0, -1, 0);
        var anchor = scene.World.CreateObject("anchor", scene.Scene);
        anchor.SetParent(body);
        anchor.LocalPosition = new Vector3(0, 2.1f, 0);
        scene.Content.Template("bubbles")!.Copy(body);
        body.Tag = "NPC";
        body.AddComponent<Tarnwick.Engine.Navigation.NavAgent>();
        body.AddComponent(new Tarnwick.Engine.Physics.BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(0.4f, 1.9f, 0.4f) });
        var tuttle = (Npc)body.AddComponent(new Npc { Anchor = anchor, Data = data, Settler = true });
        scene.World.CreateObject("dossier", scene.Scene).AddComponent(new Dossier());

        // A recording camera's volume around the tenant, or only the light of its flat.
        if (recording)
        {
            var view = scene.World.CreateObject("camera_view", scene.Scene);
            view.Tag = "SpyCameraRecord";
            view.AddComponent(new Tarnwick.Engine.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(4, 4, 4) });
        }
        else
        {
            tuttle.ForceBubbles = true;
        }

        scene.Frames(1);
        return (tuttle, eels);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void A_click_on_the_bubble_counts_only_under_a_recording_camera_for_an_action_of_interest(bool recording, bool ofInterest, bool counts)
    {
        using var scene = new HudScene();
        var (tuttle, eels) = Tenant(scene, recording, ofInterest);
        var bubble = tuttle.m_Bubble!;
        tuttle.ApplyAction(eels);
        scene.Frames(40);

        var clickable = bubble.IsClickable();
        var marked = bubble.Object.Find("action/effect/interest")!.ActiveInHierarchy;
        var frame = bubble.Object.Find("action/frame")!;
        scene.Click(frame.GetComponent<UiRect>()!.ScreenBounds.Center);
        var swelling = bubble.Swelling;
        var interactive = bubble.IsInteractive();
        scene.Frames(2);

        Assert.Same(tuttle, bubble.Npc);
        Assert.Same(eels, tuttle.CurrentAction);
        Assert.Equal(counts, clickable);
        Assert.Equal(recording && !counts, interactive);
        Assert.Equal(counts, swelling);
        Assert.Equal(ofInterest, marked);
        Assert.Equal(ofInterest && !counts, bubble.Object.Find("action/effect/interest")!.ActiveInHierarchy);

        // A click that counts records the action as the interest it reveals, after which it is not offered again.
        var dossier = Dossier.instance!.GetDossier(tuttle)!;
        Assert.Equal(counts ? ["eels"] : [], dossier.interests.Select(i => i.interest.Name));
        Assert.Equal(ofInterest && !counts, tuttle.CanClickBubble(default));
    }

    [Fact]
    public void Only_the_frame_takes_the_click_not_a_mark_lying_over_it()
    {
        using var scene = new HudScene();
        var (tuttle, eels) = Tenant(scene, recording: true, ofInterest: true);
        var bubble = tuttle.m_Bubble!;
        tuttle.ApplyAction(eels);
        scene.Frames(40);

        // The interest mark covers the frame; made to catch the pointer, it takes the click from it.
        var mark = bubble.Object.Find("action/effect/interest")!;
        mark.GetComponent<UiImage>()!.RaycastTarget = true;
        scene.Click(mark.GetComponent<UiRect>()!.ScreenBounds.Center);
        var onMark = (bubble.Swelling, bubble.IsInteractive());

        Assert.True(mark.ActiveInHierarchy);
        Assert.Equal((false, true), onMark);
    }
}
