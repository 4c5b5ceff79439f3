using System.Reflection;
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Audio;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Physics;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Expansion;

namespace Tarnwick.Game.Core.Hosting;

/// <summary>
/// Starts the game: loads the content, makes the world with the engine's systems in frame order, and loads the first
/// scene. The desktop program and the test harness both start the game through here, so tests run the real game.
/// </summary>
public static class GameHost
{
    /// <summary>The first scene of a normal start.</summary>
    public const string FirstScene = "logo";

    /// <summary>The assemblies whose classes content may name.</summary>
    public static Assembly[] ContentAssemblies => [typeof(World).Assembly, typeof(GameHost).Assembly];

    /// <summary>The first scene of an installed game, which makes sure the expansion file is there.</summary>
    public const string DownloadScene = "download";

    /// <summary>Loads all content; its mistakes go to the log as errors.</summary>
    public static ContentLibrary LoadContent(GamePlatform platform) => LoadContent(platform.Content, platform.Log);

    /// <summary>
    /// Makes the expansion file at <paramref name="path"/> the game's content, when the game reads an
    /// <see cref="ExpansionSource"/>; a game that reads a folder goes on with it. False, and an error in the log, when
    /// the file cannot be read as content.
    /// </summary>
    public static bool OpenExpansion(World world, string path)
    {
        if (world.GetService<IContentSource>() is not ExpansionSource source)
        {
            return true;
        }

        ZipSource pack;
        try
        {
            pack = new ZipSource(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            world.Log.Error($"GameHost: the expansion file {path} cannot be read ({e.Message})");
            return false;
        }

        source.Use(pack);
        var library = LoadContent(source, world.Log);
        world.SetService(library);
        world.SceneSource = library;

        // The tables read so far were the download screen's few strings.
        LanguageState.Of(world).Tables.Clear();
        return true;
    }

    private static ContentLibrary LoadContent(IContentSource source, Log log)
    {
        var library = ContentLibrary.Load(source, ContentAssemblies);
        foreach (var error in library.Errors)
        {
            log.Error(error.ToString());
        }

        return library;
    }

    /// <summary>Makes the world of a new game over the platform and the loaded content.</summary>
    public static World CreateWorld(GamePlatform platform, ContentLibrary content)
    {
        var world = new World(platform.Clock, platform.Input, platform.Seed, platform.Log);
        if (platform.Display is not null)
        {
            world.SetService(platform.Display);
        }

        if (platform.SaveFiles is not null)
        {
            world.SetService(platform.SaveFiles);
        }

        if (platform.System is not null)
        {
            world.SetService(platform.System);
        }

        if (platform.TextMeasure is not null)
        {
            world.SetService(platform.TextMeasure);
        }

        if (platform.Services is not null)
        {
            world.SetService(platform.Services);
        }

        world.SetService(platform.Content);
        world.SetService(content);
        world.SceneSource = content;

        var physics = world.AddSystem(new PhysicsSystem());
        var events = world.AddSystem(new EventSystem());
        events.AddRaycaster(new PointerRaycaster(physics));
        world.AddSystem(new NavigationSystem());
        AnimationSystem.Of(world);
        world.AddSystem(new RenderSystem(platform.Renderer));
        world.AddSystem(new AudioSystem(platform.Audio, platform.Content));
        DesktopStoreController.Of(world);

        // Saving runs its writer thread beside the game and polls it each frame; a game without a data folder saves nothing.
        SaveLoadSystem.TryOf(world);
        return world;
    }

    /// <summary>Loads content, makes the world and starts loading the first scene.</summary>
    public static World Start(GamePlatform platform, string firstScene = FirstScene)
    {
        var world = CreateWorld(platform, LoadContent(platform));
        world.LoadScene(firstScene);
        return world;
    }
}
