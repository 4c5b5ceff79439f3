using System.Globalization;
using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Interface.Menus;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Hud;

/// <summary>
/// A bare game scene over the repository's content with a camera, the clock, the funds, the in-game menu and the
/// display copied from its template, as a game scene carries them.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public const float FrameTime = 1f / 60;

    private readonly SkiaRenderer m_Renderer;

    public HudScene(float width = 1280, float height = 720)
    {
        Display = new TestDisplay(width, height);
        var log = new Tarnwick.Engine.Diagnostics.Log();
        log.AddSink(Log);
        var source = new FolderSource(Path.Combine(RealProgram.RepositoryRoot(), "content"));
        m_Renderer = new SkiaRenderer(source, log);
        var platform = new GamePlatform
        {
            Clock = Clock,
            Input = Input,
            Content = source,
            TextMeasure = m_Renderer,
            Display = Display,
            Log = log,
            Seed = 5,
        };
        Content = GameHost.LoadContent(platform);
        World = GameHost.CreateWorld(platform, Content);
        Scene = World.CreateScene("hud_test");
        World.CreateObject("strings", Scene).AddComponent(new Tarnwick.Game.Core.Localization.Localization { Settings = Content.Asset<LanguageSettings>("languages")! });
        var managers = World.CreateObject("managers", Scene);
        managers.AddComponent(new GameSettingsScript { GameSettings = Content.Asset<GameSettings>("game_settings")! });
        Time = managers.AddComponent<TimeManager>();
        Funds = managers.AddComponent<Funds>();
        Camera = (Camera)World.CreateObject("camera", Scene).AddComponent(new Camera { FieldOfView = 48 });
        Hud = Content.Template("hud")!.Copy(Scene);
        Content.Template("game_menu")!.Copy(Scene).Name = "game_menu";
        Frames(1);
        Gui = World.FindObjectOfType<SceneGui>()!;
        Icons = World.FindObjectOfType<IconsLayer>()!;
        Stack = World.FindObjectOfType<CloseableWindowsStack>()!;
        Menu = World.FindObjectOfType<InGameMenuWindow>(includeInactive: true)!;
    }

    public ManualClock Clock { get; } = new();

    public ScriptedInput Input { get; } = new();

    public LogRecorder Log { get; } = new();

    public TestDisplay Display { get; }

    public ContentLibrary Content { get; }

    public World World { get; }

    public Scene Scene { get; }

    public TimeManager Time { get; }

    public Funds Funds { get; }

    public Camera Camera { get; }

    public SceneObject Hud { get; }

    public SceneGui Gui { get; }

    public IconsLayer Icons { get; }

    public CloseableWindowsStack Stack { get; }

    public InGameMenuWindow Menu { get; }

    public Canvas Canvas => Hud.GetComponent<Canvas>()!;

    public static string Figure(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    public HudScene Frames(int count = 1, float seconds = FrameTime)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(seconds);
            World.RunFrame();
        }

        return this;
    }

    /// <summary>Runs frames for a span of real seconds.</summary>
    public HudScene Seconds(float seconds) => Frames((int)MathF.Ceiling((seconds - 0.0001f) / FrameTime));

    /// <summary>One press of a key: down in one frame, up in the next.</summary>
    public HudScene Press(Key key)
    {
        Input.Push(InputEvent.KeyDown(key));
        Frames(1);
        Input.Push(InputEvent.KeyUp(key));
        return Frames(1);
    }

    public HudScene Click(Vector2 at)
    {
        Input.Push(InputEvent.MouseMove(at));
        Frames(1);
        Input.Push(InputEvent.MouseDown(MouseButton.Left, at));
        Frames(1);
        Input.Push(InputEvent.MouseUp(MouseButton.Left, at));
        return Frames(1);
    }

    public HudScene Click(string path) => Click(Hud.Find(path)!.GetComponent<UiRect>()!.ScreenBounds.Center);

    /// <summary>Sets the game clock to a time of its current day.</summary>
    public HudScene At(int hour, int minute, int second = 0)
    {
        var now = Time.DateTime;
        Time.Ticks = new DateTime(now.Year, now.Month, now.Day, hour, minute, second).Ticks;
        return this;
    }

    /// <summary>A window on the stack, closed by its Escape action unless <paramref name="closes"/> is false.</summary>
    public CloseableWindow Window(string name, bool escape = true, bool closes = true)
    {
        var obj = World.CreateObject(name, Scene);
        obj.AddComponent<UiRect>();
        var window = obj.AddComponent<CloseableWindow>();
        if (escape)
        {
            window.OnEscape.Bind(() =>
            {
                if (closes)
                {
                    window.RemoveFromStack();
                    obj.SetActive(false);
                }
            });
        }

        window.AddToStack();
        return window;
    }

    public string Shot(string name)
    {
        var folder = Screenshots.Folder ?? Path.Combine(AppContext.BaseDirectory, "shots");
        var path = Path.Combine(folder, name + ".png");
        SkiaScreenshot.Save(m_Renderer, World.GetSystem<RenderSystem>()!.List, path);
        return path;
    }

    public void Dispose()
    {
        World.Shutdown();
        m_Renderer.Dispose();
        Log.AssertNoUnexpectedErrors();
    }
}
