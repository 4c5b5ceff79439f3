/*
 * Builds the small game scene that the display tests share and offers helpers to click, set the
 * clock and add windows. The constructor puts in the strings, settings, clock, funds, camera,
 * window stack and input, then copies the display and the menu from their templates and runs one
 * frame. Only after that frame does it look up the components tests work with. Tests then step
 * time with the inherited Frames and Seconds.
 */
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
internal sealed class HudScene : ContentScene<HudScene>
{
    /// <summary>
    /// The before action runs when Scene, Time, Funds and Camera are set but the display is not yet
    /// copied. Use it for objects that must be there when the display starts; Hud, Gui, Icons,
    /// Stack and Menu are still null inside it.
    /// </summary>
    public HudScene(float width = 1280, float height = 720, Action<HudScene>? before = null)
        : base(new TestDisplay(width, height), 5)
    {
        Scene = World.CreateScene("hud_test");
        // The settings go in through the initializer, so the component already has them when it is
        // added. The game settings below follow the same pattern.
        World.CreateObject("strings", Scene).AddComponent(new Tarnwick.Game.Core.Localization.Localization { Settings = Content.Asset<LanguageSettings>("languages")! });
        var managers = World.CreateObject("managers", Scene);
        managers.AddComponent(new GameSettingsScript { GameSettings = Content.Asset<GameSettings>("game_settings")! });
        Time = managers.AddComponent<TimeManager>();
        Funds = managers.AddComponent<Funds>();
        Camera = (Camera)World.CreateObject("camera", Scene).AddComponent(new Camera { FieldOfView = 48 });
        World.CreateObject("windows", Scene).AddComponent<CloseableWindowsStack>();
        World.CreateObject("input", Scene).AddComponent<Tarnwick.Game.Controls.Gestures.ExtendedInput>();
        before?.Invoke(this);
        Hud = Content.Template("hud")!.Copy(Scene);
        Content.Template("game_menu")!.Copy(Scene).Name = "game_menu";
        // Gives the copied components their first frame, so that tests meet a display which
        // already shows the clock and the funds.
        Frames(1);
        Gui = World.FindObjectOfType<SceneGui>()!;
        Icons = World.FindObjectOfType<IconsLayer>()!;
        Stack = World.FindObjectOfType<CloseableWindowsStack>()!;
        // The menu starts hidden, and a plain search would pass over it.
        Menu = World.FindObjectOfType<InGameMenuWindow>(includeInactive: true)!;
    }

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

    /// <summary>
    /// Writes a number as the counters do, with commas between thousands on a machine of any
    /// language: 1240 gives "1,240" and 0 gives "0".
    /// </summary>
    public static string Figure(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a path below the display and clicks the middle of that control as it lies on the
    /// screen now, so run a frame first if the layout has just changed.
    /// </summary>
    public HudScene Click(string path) => Click(Hud.Find(path)!.GetComponent<UiRect>()!.ScreenBounds.Center);

    /// <summary>Sets the game clock to a time of its current day.</summary>
    public HudScene At(int hour, int minute, int second = 0)
    {
        var now = Time.DateTime;
        // Only the ticks change: the day number stays, and the display shows the new time from the
        // next frame on. The clock may also go backwards.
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
            // With closes false the action still runs on Escape but leaves the window where it is;
            // with escape false nothing is bound at all.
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
}
