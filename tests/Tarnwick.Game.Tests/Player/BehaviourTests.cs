/*
 * Runs the concrete actions a player can perform on an object (fitting cameras, hanging posters,
 * repairing, answering a phone) and checks what they do to the object and to the inventory. Each
 * test attaches the needed component to the scene's cupboard, fills the pockets and passes an
 * action to Perform, which returns the states heard. The actions treat what they replace
 * differently: an old camera returns to the pockets, while an old poster is lost.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building;
using Tarnwick.Game.Building.DarkZones;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Building.Props;
using Xunit;
using State = Tarnwick.Game.Building.Player.PlayerActionCallback.State;

namespace Tarnwick.Game.Tests.Player;

public sealed class BehaviourTests
{
    /// <summary>
    /// Starts the action and steps the scene until a final state is heard. The limit of 200 frames
    /// keeps a stuck action from hanging the test; it then returns without Finished or Cancelled,
    /// and the caller's comparison fails. An action refused at once returns without running a
    /// frame.
    /// </summary>
    private static List<State> Perform(PlayerScene scene, SceneObject target, PlayerAction action)
    {
        var heard = new List<State>();
        action.Callback!.TryRun(scene.Avatar, target, action, heard.Add);
        for (var i = 0; i < 200 && !heard.Contains(State.Finished) && !heard.Contains(State.Cancelled); i++)
        {
            scene.Frames(1);
        }

        return heard;
    }

    /// <summary>
    /// Levels count from 0 and names from 1, so level 0 is camera_1 and level 1 is camera_2.
    /// </summary>
    private static InventoryItemSpyDevice Camera(int level) =>
        new() { Name = $"camera_{level + 1}", Type = InventoryItemSpyDevice.DeviceType.Camera, Level = level, count = 1 };

    [Fact]
    public void A_camera_goes_into_an_empty_mount_and_a_better_one_brings_the_old_one_back()
    {
        using var scene = new PlayerScene();
        var levels = new[] { scene.Game.Object("l0"), scene.Game.Object("l1"), scene.Game.Object("l2") };
        foreach (var level in levels)
        {
            level.SetParent(scene.Cupboard);
            // All levels start switched off, so the mount begins empty.
            level.SetActive(false);
        }

        var sound = scene.Game.Object("sound");
        sound.SetParent(scene.Cupboard);
        sound.AddComponent<Tarnwick.Engine.Audio.AudioSource>();
        var mount = (CameraDeviceController)scene.Cupboard.AddComponent(new CameraDeviceController { CameraLevels = levels });
        // Two units of camera_1 let one be mounted while another stays in the pockets, which the
        // check on refitting the same level depends on.
        scene.Avatar.inventory.Add(Camera(0), 2);
        scene.Avatar.inventory.Add(Camera(1), 1);
        var fit = new PlayerAction { Name = "fit", Item = "camera_1", Duration = 0.1f, Callback = new Building.Player.InstallCamera() };
        var better = new PlayerAction { Name = "fit2", Item = "camera_2", Duration = 0.1f, Callback = new Building.Player.InstallCamera() };

        Assert.Equal([State.Started, State.Finished], Perform(scene, scene.Cupboard, fit));
        Assert.Equal(0, mount.CurrentLevel());
        Assert.Equal(1, scene.Avatar.inventory.UnitsOf("camera_1"));
        // One camera_1 is still in the pockets, so the refusal comes from the mounted level and
        // not from a missing item.
        Assert.False(fit.Callback!.Available(scene.Avatar, scene.Cupboard, fit), "the same level again is no change");

        Assert.Equal([State.Started, State.Finished], Perform(scene, scene.Cupboard, better));
        Assert.Equal(1, mount.CurrentLevel());
        // The one left over plus the one taken off the wall make 2, and the only camera_2 has
        // moved to the mount.
        Assert.Equal(2, scene.Avatar.inventory.UnitsOf("camera_1"));
        Assert.Equal(0, scene.Avatar.inventory.UnitsOf("camera_2"));

        var remove = new PlayerAction { Name = "remove", Duration = 0.1f, Callback = new Building.Player.UninstallCamera() };
        Assert.Equal([State.Started, State.Finished], Perform(scene, scene.Cupboard, remove));
        // -1 stands for an empty mount, since 0 is already the lowest camera level.
        Assert.Equal(-1, mount.CurrentLevel());
        Assert.Equal(1, scene.Avatar.inventory.UnitsOf("camera_2"));
    }

    [Fact]
    public void A_new_poster_replaces_the_one_on_the_wall_for_good_and_a_hung_one_comes_down_into_the_pockets()
    {
        using var scene = new PlayerScene();
        var content = scene.Game.Object("content");
        content.SetParent(scene.Cupboard);
        var slot = (PosterController)scene.Cupboard.AddComponent(new PosterController { Content = content });
        scene.Avatar.inventory.Add(new InventoryItemFurniture { Name = "poster_a", count = 1 });
        scene.Avatar.inventory.Add(new InventoryItemFurniture { Name = "poster_b", count = 1 });
        // Each call builds a new action whose item is the poster to hang, so the two hangings
        // share no state.
        PlayerAction Hang(string poster) => new() { Name = $"hang_{poster}", Item = poster, Duration = 0.1f, Callback = new Building.Player.AddPoster() };

        Perform(scene, scene.Cupboard, Hang("poster_a"));
        Assert.Equal([State.Started, State.Finished], Perform(scene, scene.Cupboard, Hang("poster_b")));
        Assert.Equal("poster_b", slot.Poster!.Name);
        // Hanging used up the only poster_a, and replacing it does not give it back; the wall now
        // holds poster_b and the pockets hold neither.
        Assert.Equal(0, scene.Avatar.inventory.UnitsOf("poster_a"));
        Assert.Equal(0, scene.Avatar.inventory.UnitsOf("poster_b"));

        var down = new PlayerAction { Name = "down", Duration = 0.1f, Callback = new Building.Player.RemovePoster() };
        Assert.Equal([State.Started, State.Finished], Perform(scene, scene.Cupboard, down));
        Assert.True(slot.IsEmpty());
        Assert.Equal(1, scene.Avatar.inventory.UnitsOf("poster_b"));
        // With the slot already empty the same action is refused before it starts, so Cancelled is
        // the only state heard.
        Assert.Equal([State.Cancelled], Perform(scene, scene.Cupboard, down));
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    public void A_repair_mends_the_furniture_and_uses_up_one_unit_of_the_kit(int units, int left)
    {
        using var scene = new PlayerScene();
        var prop = (SearchableProps)scene.Cupboard.AddComponent(new SearchableProps { Broke = true });
        // The kit's count is its number of uses: a repair takes 3 to 2, or 1 to 0.
        scene.Avatar.inventory.Add(new InventoryItem { Name = "repair_kit", count = units });
        var repair = new PlayerAction { Name = "repair", Item = "repair_kit", Duration = 0.1f, Callback = new Building.Player.Repair() };

        Assert.Equal([State.Started, State.Finished], Perform(scene, scene.Cupboard, repair));
        Assert.False(prop.Broke);
        Assert.Equal(left, scene.Avatar.inventory.UnitsOf("repair_kit"));
        // When the last unit is used the entry itself leaves the inventory, so Count falls to 0
        // and no entry with zero units remains.
        Assert.Equal(left > 0 ? 1 : 0, scene.Avatar.inventory.Count);
    }

    [Fact]
    public void Answering_the_phone_puts_it_in_use_and_tells_the_story()
    {
        using var scene = new PlayerScene();
        var phone = scene.Cupboard.AddComponent<Tarnwick.Game.Residents.Presentation.SpyPhone>();
        var answered = new Tarnwick.Game.Story.Quests.Conditions.AnswerPhoneCondition();
        // The stage is built for its effect and then discarded: it places the condition in a quest
        // of this game, so that the call can reach it.
        _ = new Tarnwick.Game.Tests.Story.Conditions.QuestStage(scene.Game, [answered]);
        var call = new PlayerAction { Name = "call", Duration = 0.1f, Callback = new Building.Player.Callphone() };

        Assert.Equal([State.Started, State.Finished], Perform(scene, scene.Cupboard, call));
        Assert.True(phone.InUse);
        // The condition is never touched directly by the test, so its completion shows that the
        // answered call was passed on to the story.
        Assert.True(answered.complete);
    }
}
