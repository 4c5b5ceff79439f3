/*
 * Exercises the console, the selection panel and the memory label in a scene with the head-up
 * display. The helper Scene builds the scene and the overlays, Person adds a tenant with known
 * stats, and Drawn looks a label up among the render system's commands. Input and selection take
 * effect as frames run, so each test advances the scene before reading an overlay. The memory test
 * also depends on the whole process's heap and therefore compares with a margin.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Debug;
using Tarnwick.Game.Residents.Records;
using Tarnwick.Game.Residents.Tenants;
using Tarnwick.Game.Tests.Hud;
using Xunit;

namespace Tarnwick.Game.Tests.Residents.Bubbles;

/// <summary>The developer's overlays (a debug build's, here included in any build) in a game scene: the console, the selection panel, the memory label.</summary>
public sealed class DebugOverlayTests
{
    /// <summary>
    /// The caller owns the returned scene and must dispose it. Include is set before the component
    /// is added, and two frames run before the tests reach for the overlays' Copy.
    /// </summary>
    private static (HudScene Scene, DebugOverlays Overlays) Scene()
    {
        var scene = new HudScene();
        var overlays = (DebugOverlays)scene.World.CreateObject("debug", scene.Scene).AddComponent(new DebugOverlays { Overlays = scene.Content.Template("debug_overlays"), Include = true });
        scene.Frames(2);
        return (scene, overlays);
    }

    private static Npc Person(HudScene scene, float mood)
    {
        var person = scene.World.CreateObject("tuttle", scene.Scene);
        var anchor = scene.World.CreateObject("anchor", scene.Scene);
        anchor.SetParent(person);
        person.AddComponent<Tarnwick.Engine.Navigation.NavAgent>();
        var npc = (Npc)person.AddComponent(new Npc { Anchor = anchor, Data = new NPCData { Name = "tuttle", Job = new Job { Name = "eels" } } });
        // The stats are written after this frame, so nothing the tenant does in its first frame
        // can overwrite them.
        scene.Frames(1);
        npc.Stats.Mood = mood;
        npc.Stats.Patriotism = 12.4f;
        return npc;
    }

    [Fact]
    public void The_console_shows_and_hides_on_D_and_keeps_the_lines_logged_while_hidden()
    {
        var (scene, overlays) = Scene();
        using var _ = scene;
        var console = overlays.Copy!.GetComponentInChildren<DebugConsole>()!;

        // The line is logged before the first press of D, while the console is still hidden.
        DebugConsole.Log("Npc (tuttle)", "went to the bath");
        scene.Press(Key.D);
        var shown = (console.Shown, console.Scroll.Object.ActiveSelf);
        scene.Press(Key.D);

        Assert.Equal((true, true), shown);
        Assert.False(console.Scroll.Object.ActiveSelf);
        Assert.Equal(1, console.LineCount);
        // The console is hidden again, so its lines are found only with inactive objects included;
        // the last one is the newest text.
        var line = console.Scroll.Content.Object.GetComponentsInChildren<UiText>(includeInactive: true)[^1];
        Assert.Equal("Npc (tuttle): went to the bath", line.Text);
    }

    /// <summary>
    /// A half goes to the even neighbour: 49.5 becomes 50 but 48.5 becomes 48, where rounding
    /// halves up would give 49.
    /// </summary>
    [Theory]
    [InlineData(49.5f, "50")]
    [InlineData(48.5f, "48")]
    [InlineData(70.2f, "70")]
    public void The_panel_shows_the_clicked_tenants_stats_rounded_to_even(float mood, string shown)
    {
        var (scene, overlays) = Scene();
        using var _ = scene;
        var panel = overlays.Copy!.GetComponentInChildren<DebugSelectionController>()!;
        var tuttle = Person(scene, mood);

        scene.World.GetSystem<EventSystem>()!.SetSelectedObject(tuttle.Object);
        scene.Frames(1);

        Assert.True(panel.Shown);
        Assert.Equal((shown, "12", "eels", "#n#"), (panel.MoodValue.Text, panel.PatriotValue.Text, panel.Job.Text, panel.Event.Text));
    }

    [Fact]
    public void A_hidden_tenant_or_an_object_without_one_hides_the_panel()
    {
        var (scene, overlays) = Scene();
        using var _ = scene;
        var panel = overlays.Copy!.GetComponentInChildren<DebugSelectionController>()!;
        var tuttle = Person(scene, 50);
        var events = scene.World.GetSystem<EventSystem>()!;

        events.SetSelectedObject(tuttle.Object);
        scene.Frames(1);
        var selected = panel.Shown;
        // The tenant stays selected, so it is the zero opacity alone that hides the panel.
        tuttle.SetAlpha(0);
        scene.Frames(1);
        var hidden = panel.Shown;
        // The tenant is made visible again first, so the panel's second disappearance comes from
        // selecting an object that has no tenant.
        tuttle.SetAlpha(1);
        events.SetSelectedObject(scene.Hud);
        scene.Frames(1);

        Assert.Equal((true, false), (selected, hidden));
        Assert.False(panel.Shown);
        // Hidden means drawn with zero opacity, so each graphic is checked and not just the Shown
        // flag.
        Assert.All(panel.Object.GetComponentsInChildren<UiGraphic>(), g => Assert.Equal(0, g.Color.A));
    }

    [Fact]
    public void The_memory_label_at_the_top_left_counts_what_is_held_and_drops_when_M_collects()
    {
        var (scene, _) = Scene();
        using var _scene = scene;
        var memory = scene.World.FindObjectOfType<MemoryUi>()!;

        // Held through an array slot and filled elsewhere, so that dropping it leaves nothing that keeps it alive. Other
        // tests running beside this one move the figure a little; the margin is wide.
        var hoard = new byte[1][];
        Fill(hoard);
        scene.Frames(1);
        var holding = Megabytes(memory.Label);
        hoard[0] = null!;
        scene.Press(Key.M).Frames(1);
        var collected = Megabytes(memory.Label);

        // The array holds 64MB and a drop of 24 is enough, which leaves 40MB for what other tests
        // allocate in the meantime.
        Assert.True(holding - collected >= 24, $"{holding}MB while holding, {collected}MB after the collection");
        var label = Drawn(scene, memory.Label);
        // The third column of the transform holds the position: at the left edge, 38 below the top
        // of a screen 720 high.
        Assert.Equal((0f, 720f - 38f), (label.Transform.M13, label.Transform.M23));
        Assert.True(label.Color.R > 0.9f && label.Color.G < 0.3f);
    }

    /// <summary>
    /// Kept out of line so that no register or stack slot of the caller holds the array; otherwise
    /// it could survive the collection after the slot is cleared.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void Fill(byte[][] hoard)
    {
        hoard[0] = new byte[64 * MemoryUi.MB];
        hoard[0][^1] = 1;
    }

    /// <summary>
    /// Cuts the two letters of the unit and parses the rest, so a label with another unit or a
    /// fraction fails the test.
    /// </summary>
    private static long Megabytes(string label)
    {
        Assert.EndsWith("MB", label);
        return long.Parse(label[..^2], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Returns the first text command whose text matches exactly, so the caller must pass the label
    /// as last drawn. If none matches, Assert.Fail throws, and the return after it is there only
    /// for the compiler.
    /// </summary>
    private static Tarnwick.Engine.Rendering.DrawCommand Drawn(HudScene scene, string text)
    {
        foreach (var command in scene.World.GetSystem<Tarnwick.Engine.Rendering.RenderSystem>()!.List.Commands)
        {
            if (command.Kind == Tarnwick.Engine.Rendering.DrawKind.Text && command.Text == text)
            {
                return command;
            }
        }

        Assert.Fail($"no label \"{text}\" was drawn");
        return default;
    }
}
