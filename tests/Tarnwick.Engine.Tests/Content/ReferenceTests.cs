/*
 * Resolves the references written in a Door's Leaf and Sign against one fixed tree with several
 * objects called leaf and lamp. Load puts both strings into the YAML and returns the library with
 * its mistakes. Tests of good paths then load the scene and look at what the Door holds; tests of
 * bad ones compare the mistake lines. Adding objects to the tree can change which one is nearest,
 * and moving its lines changes the expected positions.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.Tests.Content.Kit;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Engine.Tests.Content;

public sealed class ReferenceTests
{
    // The door is house/hall/door; its Leaf is on line 6 and its Sign on line 7, both at column 15.
    private const string House = """
        /house:
          /hall:
            /leaf: {}
            /door:
              Door:
                Leaf: LEAF
                Sign: SIGN
              /leaf: {}
              /frame:
                /leaf: { Label: frame }
          /yard:
            /leaf: {}
            /gate: { Box: }
            /lamp: {}
          /shed:
            /lamp: {}
        /street:
          /leaf: {}

        """;

    private static (ContentLibrary Content, List<string> Mistakes) Load(string leaf, string sign)
    {
        // Replace is case-sensitive, so the /leaf keys stay as they are. A sign of ~ is YAML's
        // null and leaves nothing to resolve.
        var content = Fixture.Load(new FolderSource(Fixture.Write(("house.scene.yaml", House.Replace("LEAF", leaf).Replace("SIGN", sign)))));
        return (content, Fixture.Mistakes(content));
    }

    /// <summary>
    /// A plain name is sought near the door first and then further out: leaf is its own child, gate
    /// lies over in the yard. A leading . or .. starts from the door or its parent, and / from the
    /// scene's roots. Box is a class name and finds the object that has one.
    /// </summary>
    [Theory]
    [InlineData("leaf", "house/hall/door/leaf")]
    [InlineData("frame/leaf", "house/hall/door/frame/leaf")]
    [InlineData(".", "house/hall/door")]
    [InlineData("./frame", "house/hall/door/frame")]
    [InlineData("..", "house/hall")]
    [InlineData("../leaf", "house/hall/leaf")]
    [InlineData("gate", "house/yard/gate")]
    [InlineData("Box", "house/yard/gate")]
    [InlineData("yard/leaf", "house/yard/leaf")]
    [InlineData("/street/leaf", "street/leaf")]
    public void A_path_finds_the_nearest_object_it_names(string path, string found)
    {
        var (content, mistakes) = Load(path, "~");
        Assert.Empty(mistakes);
        using var game = new TestWorld();
        game.World.SceneSource = content;
        game.World.LoadSceneNow("house");

        Assert.Equal(found, game.World.FindObjectOfType<Door>()!.Leaf.Path);
    }

    [Fact]
    public void A_component_field_takes_the_nearest_object_of_that_name_that_has_the_component()
    {
        // Both fields say leaf, but the door's own leaf has no Label, so Sign takes the one under
        // frame.
        var (content, mistakes) = Load("leaf", "leaf");
        Assert.Empty(mistakes);
        using var game = new TestWorld();
        game.World.SceneSource = content;
        game.World.LoadSceneNow("house");

        Assert.Equal("frame", game.World.FindObjectOfType<Door>()!.Sign!.Text);
    }

    /// <summary>
    /// Four steps up are too many: from the door, .. is hall, ../.. is house, and the third step
    /// already leaves the tree.
    /// </summary>
    [Theory]
    [InlineData("nowhere", "~", "6:15: there is no object \"nowhere\" near house/hall/door")]
    [InlineData("lamp", "~", "6:15: \"lamp\" is ambiguous: house/yard/lamp and house/shed/lamp are equally near")]
    [InlineData("/house/attic", "~", "6:15: there is no object \"/house/attic\" in this scene")]
    [InlineData("../../../..", "~", "6:15: \"../../../..\" climbs above the root of house/hall/door")]
    [InlineData("./leaf/none", "~", "6:15: there is no object \"./leaf/none\" from house/hall/door")]
    [InlineData("leaf", "gate", "7:15: house/yard/gate has no Label")]
    [InlineData("leaf", "Box", "7:15: house/yard/gate has no Label")]
    [InlineData("\"@nothing\"", "~", "6:15: there is no template \"nothing\"")]
    public void A_path_that_finds_nothing_or_two_is_reported_where_it_is_written(string leaf, string sign, string mistake)
    {
        Assert.Equal(["house.scene.yaml:" + mistake], Load(leaf, sign).Mistakes);
    }
}
