/*
 * Feeds broken content to the loader and compares the complete mistake lines with the expected
 * ones. The theory puts one faulty file beside the shared base and wants exactly one line back,
 * one fact puts several mistakes in one file, and the last builds a broken scene in a running
 * world. Loading does not throw on these inputs, not even on YAML that cannot be parsed; the
 * mistakes are collected and read afterwards through Fixture.Mistakes. Because whole strings are
 * compared, rewording a message or shifting a position means changing the cases here as well.
 */
using Tarnwick.Engine.Content;
using Xunit;

namespace Tarnwick.Engine.Tests.Content;

/// <summary>
/// Each mistake an author can make, in a file of its own beside a small base (a palette with Ink, the layers
/// Default and UI, and a template "button" with the parameter label), and the one line the check prints for it.
/// </summary>
public sealed class MistakeTests
{
    /// <summary>
    /// A row holds a file name, its text and the expected line, which begins with file:line:column.
    /// Columns count from 1 and point at the smallest part at fault. In "  Label: { Sise: 3 }" the
    /// unknown field starts at character 12, giving 2:12, while in "  Label: { Size: big }" the
    /// value is at fault and starts at 18. A required field that is absent has no place of its own,
    /// so Door is reported at its key, 2:3. Inside a call the column reaches the argument: Box
    /// starts at 23 and lots eleven characters later, giving 3:34.
    /// </summary>
    [Theory]
    // YAML itself
    [InlineData("a.yaml", "eel: !Tune\n  Price: [1, 2\n", "a.yaml:3:1: while parsing a flow sequence, did not find expected ',' or ']'")]
    [InlineData("a.yaml", "a: [1, 2\nb: 3\n", "a.yaml:1:5: this YAML cannot be read here: is a bracket or a quote left open?")]
    [InlineData("a.yaml", "eel: !Tune\n  Price: 1\n  Price: 2\n", "a.yaml:3:3: duplicate key Price")]
    [InlineData("a.yaml", "a: &a [*a]\n", "a.yaml:1:4: values are nested more than 64 deep (an alias inside itself?)")]
    // classes, fields and values
    [InlineData("a.scene.yaml", "/x:\n  Buton: {}\n", "a.scene.yaml:2:3: there is no component class Buton")]
    [InlineData("a.scene.yaml", "/x:\n  Marker: {}\n", "a.scene.yaml:2:3: Marker is ambiguous: Tarnwick.Engine.Tests.Content.Kit.Marker, Tarnwick.Engine.Tests.Content.Kit.Spare.Marker; write the full name")]
    [InlineData("a.scene.yaml", "/x:\n  Label: { Sise: 3 }\n", "a.scene.yaml:2:12: Label has no field Sise; did you mean Size?")]
    [InlineData("a.scene.yaml", "/x:\n  Door: {}\n", "a.scene.yaml:2:3: Door needs its field Leaf")]
    [InlineData("a.scene.yaml", "/x:\n  Label: { Size: big }\n", "a.scene.yaml:2:18: \"big\" is not a number")]
    [InlineData("a.scene.yaml", "/x:\n  Panel: { Offset: 3 }\n", "a.scene.yaml:2:20: a Vector3 is written [x, y] or [x, y, z]")]
    [InlineData("a.scene.yaml", "/x:\n  Panel: { Flavour: Sour }\n", "a.scene.yaml:2:21: \"Sour\" is not one of Plain, Salty, Sweet")]
    [InlineData("a.scene.yaml", "/x:\n  Panel: { Tune: trout }\n", "a.scene.yaml:2:18: there is no Tune \"trout\"")]
    [InlineData("a.scene.yaml", "/x:\n  Label: { Tint: Inc 50% }\n", "a.scene.yaml:2:18: there is no colour \"Inc\" in the palette")]
    [InlineData("a.scene.yaml", "/x:\n  Panel: { Conditions: [!Tune {}] }\n", "a.scene.yaml:2:25: Tune is not a kind of Condition")]
    [InlineData("a.scene.yaml", "/x:\n  Panel: { Conditions: [{ Amount: 1 }] }\n", "a.scene.yaml:2:25: Condition needs a tag naming its kind, such as !DayCondition, !MoneyCondition")]
    [InlineData("a.scene.yaml", "/x:\n  Panel: { Wait: soon }\n", "a.scene.yaml:2:18: \"soon\" is not a duration such as 90s or 2m")]
    [InlineData("a.scene.yaml", "/x:\n  layer: Roof\n", "a.scene.yaml:2:10: there is no layer \"Roof\" in layers.yaml")]
    [InlineData("a.scene.yaml", "/x:\n  colour: Ink\n", "a.scene.yaml:2:3: \"colour\" is not a child (/name), a component (a class name) or an object field (at, turn, scale, tag, layer, active)")]
    [InlineData("a.scene.yaml", "/x:\n  Box: { Min: 5, Max: 2 }\n", "a.scene.yaml:2:23: Max is below Min")]
    [InlineData("a.scene.yaml", "x:\n  Box: {}\n", "a.scene.yaml:1:1: a scene holds only its root objects (/x), not \"x\"")]
    // references and calls
    [InlineData("a.scene.yaml", "/x:\n  Door: { Leaf: nowhere }\n", "a.scene.yaml:2:17: there is no object \"nowhere\" near x")]
    [InlineData("a.scene.yaml", "/x:\n  Clicker: { OnClick: Box.Open() }\n", "a.scene.yaml:2:23: there is no Box near x")]
    [InlineData("a.scene.yaml", "/x:\n  Box: {}\n  Clicker: { OnClick: Box.Shut() }\n", "a.scene.yaml:3:23: Box has no public method Shut")]
    [InlineData("a.scene.yaml", "/x:\n  Box: {}\n  Clicker:\n    OnClick: Box.OpenBy(1, 2)\n", "a.scene.yaml:4:14: Box.OpenBy takes 1 argument, not 2")]
    [InlineData("a.scene.yaml", "/x:\n  Box: {}\n  Clicker: { OnClick: Box.OpenBy(lots) }\n", "a.scene.yaml:3:34: \"lots\" is not a whole number")]
    [InlineData("a.scene.yaml", "/x:\n  Box: {}\n  Clicker: { OnClick: Box.Open( }\n", "a.scene.yaml:3:23: \"Box.Open(\" is not a call: write Class.Member(arguments), path:Class.Member = value or path:Active = false")]
    [InlineData("a.scene.yaml", "/x:\n  Clicker: { OnClick: Lamp.Light() }\n", "a.scene.yaml:2:23: there is no class Lamp")]
    [InlineData("a.scene.yaml", "/x:\n  Box: {}\n  Clicker: { OnValue: Box.Say }\n", "a.scene.yaml:3:23: Box has no public method Say taking a number, nor such a property to set")]
    [InlineData("a.scene.yaml", "/x:\n  Clicker: { OnClick: \"x:Active = maybe\" }\n", "a.scene.yaml:2:35: \"maybe\" is not true or false")]
    // templates
    [InlineData("a.scene.yaml", "/x:\n  use: buton\n", "a.scene.yaml:2:8: there is no template \"buton\"")]
    [InlineData("a.scene.yaml", "/x:\n  use: button\n  with: { lable: Hi }\n", "a.scene.yaml:3:11: template button has no parameter lable")]
    [InlineData("a.scene.yaml", "/x:\n  use: button\n  /nothing: !remove\n", "a.scene.yaml:3:3: there is no child nothing to remove")]
    [InlineData("a.scene.yaml", "/x:\n  use: button\n  /ghost/paint: { }\n", "a.scene.yaml:3:3: there is no child ghost to reach /ghost/paint")]
    [InlineData("t.template.yaml", "Label: <title>\n", "t.template.yaml:1:8: <title> is not a parameter of template t")]
    [InlineData("t.template.yaml", "use: t\n", "t.template.yaml:1:6: template cycle: t uses t")]
    // assets and files
    [InlineData("t.yaml", "cod: !Tune { Price: -1 }\n", "t.yaml:1:21: a price is never below 0")]
    [InlineData("t.yaml", "cod: { Price: 1 }\n", "t.yaml:1:1: give cod its class as a tag (cod: !Class { ... }) or like: another asset")]
    [InlineData("t.yaml", "cod: !Tuna { }\n", "t.yaml:1:6: there is no asset class Tuna")]
    [InlineData("t.yaml", "cod: !Tune { like: hake }\n", "t.yaml:1:20: there is no asset \"hake\" to be like")]
    [InlineData("t.yaml", "a: !Tune { like: b }\nb: !Tune { like: a }\n", "t.yaml:1:1: like cycle: a is like b is like a")]
    [InlineData("t.yaml", "cod: !Tune { Name: Cod }\n", "t.yaml:1:14: Tune has no field Name")]
    [InlineData("t.yaml", "cod: !Tune { Next: cod }\n", "t.yaml:1:1: cod follows itself")]
    [InlineData("a.scene.yaml", "/x:\n  Label: forbidden\n", "a.scene.yaml:2:3: the word forbidden is never shown")]
    [InlineData("a.scene.yaml", "/x:\n  Fussy: { Size: 3 }\n", "a.scene.yaml:2:18: Fussy.Size refused \"3\": odd sizes only")]
    [InlineData("n.note", "", "n.note:1:1: a note is never empty")]
    [InlineData("art/bad.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"/>\n", "art/bad.svg:1:1: an SVG picture needs a viewBox (or a width and a height)")]
    [InlineData("art/bad.svg", "<svg viewBox=\"0 0 10\"/>\n", "art/bad.svg:1:1: viewBox \"0 0 10\" is four numbers: x y width height, with width and height above 0")]
    public void A_mistake_is_reported_once_at_its_place(string file, string text, string expected)
    {
        // The case's file lands in a new folder, so cases cannot see one another's files.
        var root = Fixture.Write((file, text));
        foreach (var path in Directory.GetFiles(Fixture.Folder("mistakes")))
        {
            // Copy does not overwrite, so a case whose file is named like one of the base files
            // would throw here instead of testing anything.
            File.Copy(path, Path.Combine(root, Path.GetFileName(path)));
        }

        // The list has one element, so the case fails when the mistake is missed and also when it
        // sets off a second report, for instance one from a later stage that stumbles over the
        // same fault.
        Assert.Equal([expected], Fixture.Mistakes(Fixture.Load(new FolderSource(root))));
    }

    [Fact]
    public void Every_mistake_of_a_file_is_reported_not_only_the_first()
    {
        // The mistakes are independent of one another: an unknown class, two bad values in the
        // same mapping, and a missing required field on the child /y. Finding all four takes a
        // loader that goes on after a bad key, after a bad field and into the children.
        var root = Fixture.Write(("a.scene.yaml", "/x:\n  Buton: {}\n  Label: { Size: big, Tint: Inc }\n  /y: { Door: {} }\n"));

        Assert.Equal(
            [
                "a.scene.yaml:2:3: there is no component class Buton",
                "a.scene.yaml:3:18: \"big\" is not a number",
                "a.scene.yaml:3:29: there is no colour \"Inc\" in the palette",
                "a.scene.yaml:4:9: Door needs its field Leaf",
            ],
            Fixture.Mistakes(Fixture.Load(new FolderSource(root))));
    }

    /// <summary>
    /// Other tests here only ask for the list of mistakes; this one loads the scene into a world,
    /// where the mistake has to reach the log without stopping the load.
    /// </summary>
    [Fact]
    public void A_scene_that_fails_to_build_logs_its_mistakes_and_still_loads()
    {
        // Box comes after the faulty Door, so its waking below shows that building went on past
        // the mistake.
        var root = Fixture.Write(("a.scene.yaml", "/x:\n  Door: { Leaf: nowhere }\n  Box: { }\n"));
        using var game = new Tarnwick.Testing.TestWorld();
        // The expected line is registered before the load, because the load is what logs it.
        game.Log.Expect("a.scene.yaml:2:17: there is no object \"nowhere\" near x");
        game.World.SceneSource = Fixture.Load(new FolderSource(root));

        var scene = game.World.LoadSceneNow("a")!;

        Assert.True(scene.IsLoaded);
        Assert.True(scene.Roots[0].GetComponent<Kit.Box>()!.Woke);
        // One error is enough for the Door: a Leaf that was written but not found is not reported
        // a second time as a required field left out.
        Assert.Single(game.Log.Messages(Diagnostics.LogLevel.Error));
    }
}
