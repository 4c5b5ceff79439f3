/*
 * Builds scenes from templates and inspects the objects that result, to pin down how parameters
 * and overrides combine. Load first insists that the content has no mistakes, then makes it the
 * world's source and returns the loaded scene. The nesting test goes without Load and without a
 * world, since mistakes are what it wants.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests.Content.Kit;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Content;

public sealed class TemplateTests
{
    private static Scene Load(TestWorld game, ContentLibrary content, string scene)
    {
        Assert.Empty(Fixture.Mistakes(content));
        game.World.SceneSource = content;
        return game.World.LoadSceneNow(scene)!;
    }

    [Fact]
    public void A_use_takes_parameters_and_its_overrides_merge_field_by_field_down_paths()
    {
        using var game = new TestWorld();
        var ok = Load(game, Fixture.Load("room"), "room").Roots[0].Find("ok")!;

        var label = ok.Find("label")!.GetComponent<Label>()!;
        Assert.Equal(("$12", 30f), (label.Text, label.Size));
        // The plain use of the same button in the next test keeps this child, so it is missing
        // here because the room's use takes it away.
        Assert.Null(ok.Find("label/shadow"));
        Assert.Equal((5, 5), (ok.Layer, ok.Find("label")!.Layer));
        var panel = ok.GetComponent<Panel>()!;
        Assert.Equal((new Vector2(240, 1), "flat-3"), (panel.Pivot, panel.Note));

        // Invoking the event runs the call bound in content, which must reach the box beside this
        // object exactly once.
        ok.GetComponent<Clicker>()!.OnClick.Invoke();
        Assert.Equal(1, ok.Parent!.Find("box")!.GetComponent<Box>()!.Opened);
    }

    [Fact]
    public void A_parameter_given_no_value_leaves_its_fields_out()
    {
        var root = Fixture.Write(
            ("button.template.yaml", File.ReadAllText(Path.Combine(Fixture.Folder("room"), "button.template.yaml"))),
            ("bare.scene.yaml", "/ok: { use: button }\n"));
        using var game = new TestWorld();
        var ok = Load(game, Fixture.Load(new FolderSource(root)), "bare").Roots[0];

        // With no value given, Text stays at Label's own empty string, and OnClick gets no binding
        // at all.
        Assert.Equal(("", 0), (ok.Find("label")!.GetComponent<Label>()!.Text, ok.GetComponent<Clicker>()!.OnClick.BoundCount));
        Assert.Equal("default", ok.GetComponent<Panel>()!.Note);
        Assert.Equal("shadow", ok.Find("label/shadow")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void Templates_use_templates_passing_parameters_on_and_a_list_is_replaced_whole()
    {
        // Hi enters fancy as name and is passed on to base as title, giving Hi! as the label text.
        // The Size of 40 set by fancy joins that same Label.
        var root = Fixture.Write(
            ("base.template.yaml", "params: { title: }\nLabel: <title>\nPanel: { Conditions: [!DayCondition 1, !DayCondition 2], Flavour: Sweet }\n/child: { Box: }\n"),
            ("fancy.template.yaml", "params: { name: }\nuse: base\nwith: { title: \"<name>!\" }\nLabel: { Size: 40 }\n"),
            ("show.scene.yaml", "/sign:\n  use: fancy\n  with: { name: Hi }\n  Panel: { Conditions: [!MoneyCondition 5] }\n  /child: { Box: { Max: 9 } }\n  /extra: { }\n"));
        using var game = new TestWorld();
        var sign = Load(game, Fixture.Load(new FolderSource(root)), "show").Roots[0];

        var label = sign.GetComponent<Label>()!;
        Assert.Equal(("Hi!", 40f), (label.Text, label.Size));
        var panel = sign.GetComponent<Panel>()!;
        // The scene's list takes the place of base's two day conditions, while Flavour, which it
        // does not mention, stays Sweet.
        Assert.Equal<Condition>([new MoneyCondition { Amount = 5 }], panel.Conditions);
        Assert.Equal(Flavour.Sweet, panel.Flavour);
        Assert.Equal(9, sign.Find("child")!.GetComponent<Box>()!.Max);
        // Overriding /child changes the child that base made and adds no second one.
        Assert.Equal(["child", "extra"], sign.Children.Select(c => c.Name));
    }

    [Fact]
    public void Templates_nested_past_the_limit_are_reported_and_stop()
    {
        var files = new List<(string, string)>();
        // Each template uses the next, from t0 up to t40, so the chain from t0 is 40 uses deep and
        // passes the limit of 32. The last one uses none, so this is no cycle.
        for (var i = 0; i < 40; i++)
        {
            files.Add(($"t{i}.template.yaml", $"/c: {{ use: t{i + 1} }}\n"));
        }

        files.Add(("t40.template.yaml", "Box: { }\n"));
        var mistakes = Fixture.Mistakes(Fixture.Load(new FolderSource(Fixture.Write(files.ToArray()))));

        Assert.NotEmpty(mistakes);
        // The number of mistakes is left open, but each must be about depth, so a report of a
        // cycle or a missing template would fail.
        Assert.All(mistakes, m => Assert.EndsWith("templates use templates more than 32 deep", m));
    }
}
