/*
 * Exercises the worktable tutorial's two tracks, the report track and the characteristics track,
 * which share one array of step views. A track has to be started and activated before its steps
 * show, and a step once disabled is kept in DisabledSteps and stays away. The tests build a bare
 * tutorial in a WindowScene, call its methods directly and read the outcome through CheckStep; the
 * load test also sends its state through the save format.
 */
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Desk;
using Xunit;
using Steps = Tarnwick.Game.Interface.Desk.WorktableTutorial.Steps;

namespace Tarnwick.Game.Tests.Interface.Forms;

public sealed class WorktableTutorialTests
{
    /// <summary>
    /// The default of 11 views is the number the tutorial accepts; hole leaves the array at that
    /// length but puts a null at index 4. The views start switched off.
    /// </summary>
    private static WorktableTutorial Tutorial(WindowScene scene, int views = 11, bool hole = false)
    {
        var book = new SceneObject(scene.World, "book");
        book.SetParent(scene.Canvas.Object);
        var steps = new SceneObject?[views];
        for (var i = 0; i < views; i++)
        {
            steps[i] = hole && i == 4 ? null : new SceneObject(scene.World, "step " + i);
            steps[i]?.SetParent(book);
            steps[i]?.SetActive(false);
        }

        var button = (Button)new SceneObject(scene.World, "characteristic").AddComponent(new Button());
        var inert = (Button)new SceneObject(scene.World, "characteristic off").AddComponent(new Button());
        var tutorial = (WorktableTutorial)book.AddComponent(new WorktableTutorial { StepsViews = steps, characteristicButton = button, characteristicButtonDisable = inert });
        scene.Frames(1);
        return tutorial;
    }

    /// <summary>
    /// Writes the record out and reads it back through DataFile, so what a test loads has been
    /// through the save format and is not the queue OnSave filled.
    /// </summary>
    private static RecordQueue Reloaded(WorktableTutorial tutorial)
    {
        var record = new RecordQueue();
        tutorial.OnSave(record);
        var table = new RecordTable();
        table.Add("tutorial", record);
        var types = new SaveTypes();
        Assert.True(DataFile.Read(DataFile.Write(table, types), types).TryGet("tutorial", out var read));
        return read;
    }

    /// <summary>
    /// No views, one too many, and the right number with one missing: the length alone is not
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(12, false)]
    [InlineData(11, true)]
    public void A_track_starts_only_with_a_view_for_every_step(int views, bool hole)
    {
        using var scene = new WindowScene();
        var tutorial = Tutorial(scene, views, hole);
        // One expected message for each of the two Start calls below.
        scene.Log.Expect("wrong number of steps");
        scene.Log.Expect("wrong number of steps");

        tutorial.StartTutorial();
        tutorial.StartCharacteristicsTutorial();
        tutorial.ActivateTutorial();

        Assert.False(tutorial.IsStarted());
        Assert.False(tutorial.IsCharacteristicStarted());
    }

    [Fact]
    public void A_step_shows_only_on_its_active_track_can_be_hidden_and_shown_again_and_once_done_never_shows_again()
    {
        using var scene = new WindowScene();
        var tutorial = Tutorial(scene);
        tutorial.StartTutorial();

        // The track is started but not yet activated, so enabling a step shows nothing.
        tutorial.EnableStep(Steps.OpenBook);
        Assert.False(tutorial.CheckStep(Steps.OpenBook));

        tutorial.ActivateTutorial();
        // Only the report track was started, so a step asked for on the characteristics track
        // stays hidden.
        tutorial.EnableCharacteristicStep(Steps.FoundEvidence);
        tutorial.EnableStep(Steps.OpenBook);
        Assert.False(tutorial.CheckStep(Steps.FoundEvidence));
        Assert.True(tutorial.CheckStep(Steps.OpenBook));

        // Hiding does not mark the step as done, which is why EnableStep can bring it back.
        tutorial.HideStep(Steps.OpenBook);
        Assert.False(tutorial.CheckStep(Steps.OpenBook));
        tutorial.EnableStep(Steps.OpenBook);
        Assert.True(tutorial.CheckStep(Steps.OpenBook));

        // Disabling through the other track must neither hide this step nor mark it as done.
        tutorial.DisableCharacteristicStep(Steps.OpenBook);
        Assert.True(tutorial.CheckStep(Steps.OpenBook));
        tutorial.DisableStep(Steps.OpenBook);
        // A second disable adds no second entry to DisabledSteps.
        tutorial.DisableStep(Steps.OpenBook);
        tutorial.EnableStep(Steps.OpenBook);
        Assert.False(tutorial.CheckStep(Steps.OpenBook));
        Assert.Equal([Steps.OpenBook], tutorial.DisabledSteps);

        // Left showing on purpose, so that EndTutorial has a step to take away.
        tutorial.EnableStep(Steps.OpenDossier);
        tutorial.EndTutorial();
        Assert.False(tutorial.CheckStep(Steps.OpenDossier));
        Assert.False(tutorial.IsStarted());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Opening_the_notebook_moves_the_reference_track_on_even_when_the_report_track_never_sent_the_player(bool sent)
    {
        using var scene = new WindowScene();
        var tutorial = Tutorial(scene);
        tutorial.StartTutorial();
        tutorial.ActivateTutorial();
        tutorial.EnableStep(Steps.OpenBook);
        // Stands for the report track having sent the player to the notebook; it decides whether
        // opening the book moves that track on.
        tutorial.isBookOpened = sent;
        tutorial.StartCharacteristicsTutorial();
        tutorial.EnableCharacteristicBookStep();

        tutorial.OnBookOpened();

        // Unsent gives (true, false), so OpenBook stays up; sent gives (false, true), so
        // OpenDossier has taken its place. The other track moves on in both cases.
        Assert.Equal((!sent, sent), (tutorial.CheckStep(Steps.OpenBook), tutorial.CheckStep(Steps.OpenDossier)));
        Assert.False(tutorial.CheckStep(Steps.OpenBookCharactertistic));
        Assert.True(tutorial.CheckStep(Steps.OpenDossierCharacteristic));
    }

    [Theory]
    [InlineData(ChaptersSettings.Chapters.Main, false, false)]
    [InlineData(ChaptersSettings.Chapters.Main, true, true)]
    [InlineData(ChaptersSettings.Chapters.Gloamrest, false, true)]
    public void A_load_brings_back_the_tracks_and_the_done_steps_and_the_button_of_its_chapter(ChaptersSettings.Chapters chapter, bool saved, bool enabled)
    {
        using var scene = new WindowScene();
        var tutorial = Tutorial(scene);
        tutorial.StartTutorial();
        tutorial.ActivateTutorial();
        tutorial.isBookOpened = true;
        tutorial.EnableCharacteristicButton(saved);
        tutorial.EnableStep(Steps.Reported);
        // OpenReport is disabled without ever having been enabled, and still has to count as done
        // after the load.
        tutorial.DisableStep(Steps.OpenReport);
        tutorial.DisableStep(Steps.Reported);
        var record = Reloaded(tutorial);

        scene.World.CreateObject("chapters", scene.Scene).AddComponent(new ChaptersSettingsScript { Settings = scene.Content.Asset<ChaptersSettings>("chapters")! });
        scene.Frames(1);
        // The chapter must be set before OnLoad, because the button's state depends on it as well
        // as on the saved value.
        ChaptersSettings.In(scene.World)!.CurrentChapter = chapter;
        var loaded = Tutorial(scene);
        loaded.OnLoad(record);

        // OnLoad must take out everything OnSave put in, so a value added to one has to be added
        // to the other.
        Assert.Equal(0, record.Count);
        Assert.True(loaded.IsStarted());
        Assert.False(loaded.IsCharacteristicStarted());
        Assert.True(loaded.isBookOpened);
        Assert.Equal([Steps.OpenReport, Steps.Reported], loaded.DisabledSteps);
        loaded.EnableStep(Steps.Reported);
        Assert.False(loaded.CheckStep(Steps.Reported));
        // The real button is on for a saved true or for the Gloamrest chapter; the inert one shows
        // just when the real one is off.
        Assert.Equal((enabled, !enabled), (loaded.characteristicButton!.Interactable, loaded.characteristicButtonDisable!.Object.ActiveSelf));
    }
}
