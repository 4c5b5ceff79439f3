/*
 * Checks that changes made to objects authored in a scene file survive a save and a load.
 * RoundTrip writes the scene to a temporary folder, changes both objects in one game and saves,
 * then opens a second game on the first one's folder with the same scene content. Both changes go
 * against what the scene gives, so the values asserted at the end have to come from the save.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Saving;
using Xunit;

namespace Tarnwick.Game.Tests.Saving;

public sealed class AuthoredSceneTests
{
    private const string Scene = """
        /flat-2:
          UniqueId: flat-2
          SaveLoadComponents: { ComponentsNames: [Light] }
          SaveLoadObjectState:
          Light:
          /radio:
            active: false
            UniqueId: flat-2-radio
            SaveLoadObjectState:
        """;

    [Fact]
    public void Saved_objects_written_in_a_scene_come_back_as_they_were_left()
    {
        var root = Directory.CreateTempSubdirectory("tarnwick-saved-scene-").FullName;
        try
        {
            // Both games are disposed by the time this returns, so the folder is deleted only
            // after they are done with it.
            RoundTrip(root);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static void RoundTrip(string root)
    {
        File.WriteAllText(Path.Combine(root, "game.scene.yaml"), Scene);
        File.WriteAllText(Path.Combine(root, "empty_scene.scene.yaml"), "");
        var content = ContentLibrary.Load(new FolderSource(root), [.. GameHost.ContentAssemblies, typeof(Light).Assembly]);
        Assert.Empty(content.Errors);

        using var first = new SaveGame();
        first.World.SceneSource = content;
        first.StartGame();
        first.Find<Light>("flat-2").Enabled = false;
        first.World.FindByName("radio", includeInactive: true)!.SetActive(true);
        first.Save();

        using var second = new SaveGame(first.Folder);
        second.World.SceneSource = content;
        Assert.True(second.Load(second.OnlySave()).Succeeded);
        Assert.False(second.Find<Light>("flat-2").Enabled);
        Assert.True(second.World.FindByName("radio", includeInactive: true)!.ActiveSelf);
    }
}
