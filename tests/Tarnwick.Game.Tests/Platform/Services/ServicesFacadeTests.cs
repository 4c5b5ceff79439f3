/*
 * Exercises the static services facade: which controller it chooses, and what it does when that
 * controller lacks a capability. A call goes to the controller if it implements the requested
 * interface; otherwise a warning is logged and a fallback runs, which for add-on chapters is the
 * asset bundle manager. State hangs on the world, so each test starts with a fresh one and must
 * set its PlatformServices before initializing the facade. Two tests use the full game harness to
 * check the real content and the set-up done by a menu scene.
 */
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;
using Tarnwick.Testing;
using Xunit;

namespace Tarnwick.Game.Tests.Platform.Services;

public sealed class ServicesFacadeTests
{
    /// <summary>
    /// Compared as a whole string when warnings are counted, so a change of wording in the facade
    /// must be repeated here.
    /// </summary>
    private const string Missing = "Current service controller doesn't implement IDlcController";

    [Theory]
    [InlineData(ServiceControllerKind.Phone, typeof(MobileControllerBase), "Mobile initialized")]
    [InlineData(ServiceControllerKind.Desktop, typeof(StandaloneController), "Standalone initialized")]
    public void The_first_initialize_chooses_the_asked_controller_and_a_second_changes_nothing(ServiceControllerKind kind, Type type, string line)
    {
        using var game = new TestWorld();
        game.World.SetService(new PlatformServices { Controller = kind });
        // The expected error is declared before the calls, because the second Initialize logs it
        // on purpose.
        game.Log.Expect("ServicesController already initialized");

        ServicesController.Initialize(game.World);
        var chosen = ServicesController.Of(game.World).Controller;
        ServicesController.Initialize(game.World);

        Assert.IsType(type, chosen);
        // The same instance, not merely the same type: a second Initialize must not replace a
        // controller that others may already hold.
        Assert.Same(chosen, ServicesController.Of(game.World).Controller);
        Assert.Contains(line, game.Log.Messages(LogLevel.Info));
        Assert.Single(game.Log.Messages(LogLevel.Error), m => m == "ServicesController already initialized");
    }

    [Fact]
    public void The_phone_controller_answers_every_chapter_as_installed_without_starting_the_content()
    {
        using var game = new TestWorld();
        ServicesController.Initialize(game.World);
        var raised = 0;
        ServicesController.Of(game.World).DlcInstalledEvent += () => raised++;

        // Walks the enum itself, so a chapter added later is covered without changing this test.
        foreach (var chapter in Enum.GetValues<ChaptersSettings.Chapters>())
        {
            Assert.True(ServicesController.IsDlcInstalled(game.World, chapter));
            Assert.Equal(1f, ServicesController.GetDlcDownloadProgress(game.World, chapter));
            ServicesController.InstallDlc(game.World, chapter);
        }

        // A content start would raise its event on a later frame, so frames must pass before a
        // count of zero proves that none was started.
        game.Frames(2);
        Assert.Equal(0, raised);
        Assert.DoesNotContain(game.Log.Messages(LogLevel.Warning), m => m.Contains("doesn't implement", StringComparison.Ordinal));
        Assert.Equal("MobileController", Assert.IsType<MobileControllerBase>(ServicesController.Of(game.World).Controller).Object.Name);
    }

    // The desktop controller lacks the capability, and so does a facade not yet set up.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_the_add_on_capability_each_query_warns_and_falls_back_to_the_content(bool initialized)
    {
        using var game = new TestWorld();
        game.World.SetService(new PlatformServices { Controller = ServiceControllerKind.Desktop });
        // When this is skipped the facade has no controller at all, and must take the same
        // fallback as with a desktop controller that lacks the interface.
        if (initialized)
        {
            ServicesController.Initialize(game.World);
        }

        var raised = 0;
        ServicesController.Of(game.World).DlcInstalledEvent += () => raised++;

        Assert.True(ServicesController.IsDlcInstalled(game.World, ChaptersSettings.Chapters.Gloamrest));
        // The query answers true straight away, while the start it triggers raises its event only
        // on a later frame.
        Assert.Equal(0, raised);
        // The fallback reports complete as 100, while the phone controller above reports 1; a
        // caller sees whichever scale belongs to the path taken.
        Assert.Equal(100f, ServicesController.GetDlcDownloadProgress(game.World, ChaptersSettings.Chapters.Main));
        ServicesController.InstallDlc(game.World, ChaptersSettings.Chapters.Gloamrest);
        // One warning each for the installed query, the progress query and the install request.
        Assert.Equal(3, game.Log.Messages(LogLevel.Warning).Count(m => m == Missing));

        // Both starts are answered on the next frame; the progress query starts nothing.
        game.Frames(1);
        // IsDlcInstalled and InstallDlc each started the content, giving two events. The later
        // frames show that neither is raised again.
        Assert.Equal(2, raised);
        Assert.True(AssetBundleManager.Of(game.World).IsInitialized);
        game.Frames(3);
        Assert.Equal(2, raised);
    }

    [Fact]
    public void The_dispatch_without_functions_answers_the_default_on_either_branch()
    {
        using var game = new TestWorld();
        ServicesController.Initialize(game.World);

        // The phone controller implements IDlcController, so the capable branch is taken. Its
        // function is null, which yields 0, and the other branch's 5 must not be used instead.
        Assert.Equal(0f, ServicesController.CheckControllerTypeAndApply<IDlcController, float>(game.World, null, () => 5));
        // The interface is missing here, so the else branch is taken; it has no function and the
        // answer is null, not "taken".
        Assert.Null(ServicesController.CheckControllerTypeAndApply<IAchievementsController, string>(game.World, c => "taken", null));

        var ran = new List<string>();
        ServicesController.CheckControllerTypeAndApply<IDlcController>(game.World, _ => ran.Add("capable"), () => ran.Add("else"));
        ServicesController.CheckControllerTypeAndApply<IAchievementsController>(game.World, _ => ran.Add("capable"), () => ran.Add("else"));
        Assert.Equal(["capable", "else"], ran);
        // One warning comes from the string query above and one from the action call; the calls
        // for IDlcController add none of this kind.
        Assert.Equal(2, game.Log.Messages(LogLevel.Warning).Count(m => m.EndsWith("IAchievementsController", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_content_manager_finds_both_chapters_of_the_real_content()
    {
        using var game = new GameHarness("room");
        Assert.IsType<MobileControllerBase>(ServicesController.Of(game.World).Controller);
        AssetBundleManager.Of(game.World).Initialize(() => { });
        game.Frames(1);
        // Sorted before comparing, so the test fixes which chapters are complete and not the order
        // in which they were found.
        Assert.Equal([ChaptersSettings.Chapters.Main, ChaptersSettings.Chapters.Gloamrest], AssetBundleManager.Of(game.World).Complete.Order());
    }

    [Fact]
    public void A_menu_brings_the_services_tuning_into_force_and_sets_the_facade_up_once()
    {
        using var game = new GameHarness("menu_main", services: new PlatformServices { Controller = ServiceControllerKind.Desktop });
        Assert.NotNull(ServicesSettings.In(game.World));
        Assert.IsType<StandaloneController>(ServicesController.Of(game.World).Controller);
        // The harness sets the facade up without a call from this test, and exactly one matching
        // line shows that it happened once.
        Assert.Single(game.Log.Messages(LogLevel.Info), m => m.EndsWith(" initialized", StringComparison.Ordinal));
    }
}
