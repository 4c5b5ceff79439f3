/*
 * Checks how references and event calls are rebound when objects and templates are copied. Desk
 * loads the copy fixture and hands out the desk, whose card holds a button, a machine and labels
 * that refer both to each other and to things outside the card. Each test copies something, clicks
 * the copy's button and looks at which objects changed. The rule they pin down is that links
 * inside the copied tree move to the copy, while links leading out of it find their target from
 * where the copy is placed.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests.Content.Kit;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Content;

public sealed class CopyTests
{
    private static (TestWorld Game, ContentLibrary Content, SceneObject Desk) Desk()
    {
        var content = Fixture.Load("copy");
        // A mistake in the fixture stops the test here, before it can show up as a puzzling
        // failure in a copy.
        Assert.Empty(Fixture.Mistakes(content));
        var game = new TestWorld();
        // The world looks scenes up in its source, so this has to come before the desk is loaded.
        game.World.SceneSource = content;
        var desk = game.World.LoadSceneNow("desk")!.Roots[0];
        return (game, content, desk);
    }

    [Fact]
    public void A_copy_has_fresh_components_whose_references_and_calls_point_into_the_copy()
    {
        var (game, _, desk) = Desk();
        using var _game = game;
        var card = desk.Find("card")!;

        var copy = game.World.Copy(card, desk);

        Assert.Equal(3, desk.Children.Count);
        // The lamp lies outside the card, so the copied door shares the desk's own lamp.
        Assert.Same(desk.Find("lamp"), copy.Find("button")!.GetComponent<Door>()!.Leaf);
        var machine = copy.GetComponent<Machine>()!;
        Assert.NotSame(card.GetComponent<Machine>(), machine);
        Assert.Same(copy.Find("idle"), machine.Current);
        // The transitions keep their order and lead to the copy's states. The list is new as well,
        // so changing the copy's transitions leaves the card's alone.
        Assert.Equal([copy.Find("running"), copy.Find("idle")], machine.Transitions.Select(t => t.To));
        Assert.NotSame(card.GetComponent<Machine>()!.Transitions, machine.Transitions);

        copy.Find("button")!.GetComponent<Clicker>()!.OnClick.Invoke();
        // One click shows both kinds of call: the label pressed is the copy's and the card's stays
        // as it was, while the box opened is the desk's.
        Assert.Equal("pressed", copy.Find("running")!.GetComponent<Label>()!.Text);
        Assert.Equal("running", card.Find("running")!.GetComponent<Label>()!.Text);
        Assert.Equal(1, desk.GetComponent<Box>()!.Opened);
    }

    [Fact]
    public void A_copy_wakes_once_attached_with_its_fields_already_set()
    {
        var (game, _, desk) = Desk();
        using var _game = game;
        var original = desk.GetComponent<Box>()!;

        // Copying onto the scene instead of an object makes the copy a second root beside the
        // desk.
        var copy = game.World.Copy(desk, game.World.Scenes[0]);

        var box = copy.GetComponent<Box>()!;
        Assert.True(box.Woke);
        Assert.NotSame(original, box);
        Assert.Equal(2, game.World.Scenes[0].Roots.Count);
    }

    [Fact]
    public void A_template_copied_at_run_time_finds_its_paths_from_where_it_is_placed()
    {
        var (game, content, desk) = Desk();
        using var _game = game;

        var card = content.Template("card")!.Copy(desk);
        card.Find("button")!.GetComponent<Clicker>()!.OnClick.Invoke();

        Assert.Same(desk, card.Parent);
        Assert.Equal(1, desk.GetComponent<Box>()!.Opened);
        Assert.Equal("pressed", card.Find("running")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void A_templates_own_object_stands_outside_every_scene_and_its_copies_bind_the_calls_it_could_not()
    {
        var (game, content, desk) = Desk();
        using var _game = game;
        var own = game.World.TemplateObject(content.Template("card")!);

        Assert.Null(own.Scene);
        Assert.False(own.ActiveInHierarchy);
        // Only one call finds its target while the object stands alone. The door's leaf is null
        // for the same reason: the lamp belongs to the desk, which is not above it.
        Assert.Equal(1, own.Find("button")!.GetComponent<Clicker>()!.OnClick.BoundCount);
        Assert.Null(own.Find("button")!.GetComponent<Door>()!.Leaf);

        // Placed under the desk, the copy can resolve what the template's object could not, so the
        // same click now reaches the desk's box too.
        var copy = game.World.Copy(own, desk);
        copy.Find("button")!.GetComponent<Clicker>()!.OnClick.Invoke();

        Assert.Same(desk.Find("lamp"), copy.Find("button")!.GetComponent<Door>()!.Leaf);
        Assert.Equal(1, desk.GetComponent<Box>()!.Opened);
        Assert.Equal("pressed", copy.Find("running")!.GetComponent<Label>()!.Text);
        // The template's object must stay unchanged, or later copies would start out pressed.
        Assert.Equal("running", own.Find("running")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void An_at_path_field_holds_the_templates_own_object()
    {
        using var game = new TestWorld();
        var content = Fixture.Load("room");
        game.World.SceneSource = content;
        var panel = game.World.LoadSceneNow("room")!.Roots[0].GetComponent<Panel>()!;

        // The field holds the very label inside the template's object, not a copy, and asking for
        // that object again returns the same one.
        Assert.Same(game.World.TemplateObject(content.Template("button")!).Find("label"), panel.Prototype);
    }
}
