using System.Runtime.InteropServices;
using Tarnwick.Desktop.Audio;
using Tarnwick.Desktop.Logging;
using Tarnwick.Desktop.Loop;
using Tarnwick.Desktop.Platform;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Desktop.Startup;
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Input;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Platform.Expansion;

namespace Tarnwick.Desktop;

/// <summary>The desktop program: a window, its devices and the game's world running in it.</summary>
public static class Program
{
    public const int BadOptions = 2;

    private const int WindowWidth = 1280;
    private const int WindowHeight = 720;

    public static int Main(string[] args)
    {
        var options = OptionParser.Parse(args, Console.Out, out var errors, out var handled);
        if (handled)
        {
            return 0;
        }

        if (options is null)
        {
            foreach (var error in errors)
            {
                Console.Error.WriteLine($"Tarnwick: {error}");
            }

            Console.Error.WriteLine("Try --help for the options.");
            return BadOptions;
        }

        var dataFolder = DataFolders.Resolve(options.DataDir);
        ProgramLog log;
        try
        {
            log = new ProgramLog(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Tarnwick cannot write to its data folder {dataFolder}: {e.Message}");
            return BadOptions;
        }

        using (log)
        {
            // Faults on other threads end the process without passing the guard; their trace must still reach the file.
            AppDomain.CurrentDomain.UnhandledException += (_, e) =>
            {
                log.Log.Error($"Tarnwick stopped: {(e.ExceptionObject as Exception)?.Message}", e.ExceptionObject as Exception ?? new InvalidOperationException());
                log.Dispose();
            };
            return ProgramGuard.Run(() => Run(options, dataFolder, log), log, Console.Error);
        }
    }

    private static int Run(ProgramOptions options, string dataFolder, ProgramLog log)
    {
        var seed = options.Seed ?? Random.Shared.Next();
        var config = ServicesConfig.Load(dataFolder, log.Log);
        using var http = new HttpTransfer(StallTimeout);
        var start = ChooseContent(options, config, http);
        using var contentOwner = start.Source as IDisposable;
        log.Log.Info($"Tarnwick {typeof(Program).Assembly.GetName().Version} on {Environment.OSVersion}, data {dataFolder}, content {start.Source.Description}, seed {seed}");

        NativeHeap.ReturnFreedMemory(log.Log);
        var clock = new StopwatchClock();
        var source = start.Source;
        using var sdl = SdlRuntime.Start(log.Log);
        using var window = SdlWindow.Open(WindowWidth, WindowHeight, options.FullScreen ?? false, vsync: true, log.Log);
        log.EchoToConsole();
        WindowIcon.Apply(window, source, log.Log);
        using var input = new SdlInput(() => window.Space);
        using var cursor = new SdlCursor(window, input, source, log.Log);
        var audio = SdlAudioOutput.Open(clock, log.Log);
        using var renderer = new SkiaRenderer(source, log.Log);
        var services = new DesktopServices(dataFolder, log.Log);

        // Ctrl+C in a terminal, or the system asking the program to end, closes the game after its frame as its own
        // Exit does, rather than in the middle of one.
        void Close(PosixSignalContext signal)
        {
            signal.Cancel = true;
            log.Log.Info($"{signal.Signal}: closing.");
            services.Quit();
        }

        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Close);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Close);
        var stores = ServicesChoice.Make(config, dataFolder, log.Log, IsDebugBuild, start.Expansion);
        try
        {
            var world = GameHost.Start(new GamePlatform
            {
                Clock = clock,
                Input = input,
                Content = source,
                Log = log.Log,
                Seed = seed,
                Display = window,
                System = services,
                Audio = audio,
                Renderer = renderer,
                Services = stores,
            }, start.FirstScene);

            // Made before the first frame, so the map sees the pads that are there at the start.
            InputMap.Of(world).Rumble = sdl.HasPads ? input : null;
            world.SetService<IMouseCursor>(cursor);
            new GameLoop(window, input, services, renderer, new FrameLimiter(clock, Thread.Sleep)).Run(world);
        }
        finally
        {
            (audio as IDisposable)?.Dispose();
        }

        log.Log.Info("Tarnwick closed.");
        return 0;
    }

    // An installed program reads the expansion file beside it and starts at the download screen; --content reads a
    // folder as it is, and a program without the build's startup files reads the checkout's content folder.
    private static ContentStart ChooseContent(ProgramOptions options, ServicesConfig config, HttpTransfer http)
    {
        if (options.ContentDir is null && InstalledLayout.Find(AppContext.BaseDirectory) is { } layout)
        {
            return new ContentStart(
                new ExpansionSource(new FolderSource(layout.StartupFolder)),
                GameHost.DownloadScene,
                new DesktopExpansion(layout, config.DownloadAddress, http));
        }

        var content = ContentLocator.Find(options.ContentDir, AppContext.BaseDirectory, Environment.CurrentDirectory)
            ?? throw new StartupException(options.ContentDir is null
                ? "no content folder was found beside the program or above the current folder; give one with --content DIR"
                : $"the content folder {options.ContentDir} does not exist");
        return new ContentStart(new FolderSource(content), GameHost.FirstScene, null);
    }

    private sealed record ContentStart(IContentSource Source, string FirstScene, IExpansionPlatform? Expansion);

    private static readonly TimeSpan StallTimeout = TimeSpan.FromSeconds(30);

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif
}
