using Tarnwick.Desktop.Rendering;
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Bills;
using Tarnwick.Game.Core.Hosting;
using Tarnwick.Game.Core.Localization;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Testing;

namespace Tarnwick.Game.Tests.Interface;

/// <summary>
/// A game over the repository's content with a canvas of 1280 by 720 and the scene's window stack, into which
/// tests copy the window templates; drawn through the real renderer for screenshots.
/// </summary>
internal sealed class WindowScene : ContentScene<WindowScene>
{
    public WindowScene(bool office = false)
        : base(new TestDisplay(), 3)
    {
        Scene = (office ? World.LoadSceneNow("room") : null) ?? World.CreateScene("windows");
        World.CreateObject("strings", Scene).AddComponent(new Tarnwick.Game.Core.Localization.Localization { Settings = Content.Asset<LanguageSettings>("languages")! });
        // The office brings its own clock, funds and bills; a bare scene gets them here.
        var managers = World.CreateObject("managers", Scene);
        if (World.FindObjectOfType<GameSettingsScript>() is null)
        {
            managers.AddComponent(new GameSettingsScript { GameSettings = Content.Asset<GameSettings>("game_settings")! });
        }

        Time = World.FindObjectOfType<TimeManager>() ?? managers.AddComponent<TimeManager>();
        Funds = World.FindObjectOfType<Funds>() ?? managers.AddComponent<Funds>();
        Bills = World.FindObjectOfType<BillChecker>() ?? managers.AddComponent<BillChecker>();
        Time.PauseChangedEvent += paused => PauseEdges.Add(paused);
        var root = World.CreateObject("hud", Scene);
        root.Layer = 5;
        root.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1280, 720) });
        Canvas = (Canvas)root.AddComponent(new Canvas { SortOrder = 50 });
        Stack = World.CreateObject("windows", Scene).AddComponent<CloseableWindowsStack>();
        Frames(1);
    }

    /// <summary>The game clock of the scene.</summary>
    public TimeManager Time { get; }

    public Funds Funds { get; }

    public BillChecker Bills { get; }

    /// <summary>Each time the clock stopped (true) or went on again (false).</summary>
    public List<bool> PauseEdges { get; } = new();

    /// <summary>How many windows hold the clock still.</summary>
    public int Holds => WindowPause.Of(World).Count;

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public CloseableWindowsStack Stack { get; }

    /// <summary>Copies a template onto the canvas and gives its component of the wanted kind.</summary>
    public T Add<T>(string template)
        where T : class
    {
        var copy = Content.Template(template)?.Copy(Canvas.Object) ?? throw new InvalidOperationException($"no template {template}");
        return copy.GetComponent<T>() ?? throw new InvalidOperationException($"{template} has no {typeof(T).Name}");
    }

    public WindowScene Click(SceneObject target) => Click(target.GetComponent<UiRect>()!.ScreenBounds.Center);

    /// <summary>The pairs of texts below an object whose drawn lines cross each other.</summary>
    public List<string> OverlappingTexts(SceneObject root)
    {
        var texts = root.GetComponentsInChildren<UiText>().Where(t => !string.IsNullOrEmpty(t.Text)).ToList();
        var overlapping = new List<string>();
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (texts[i].DrawnBounds.Overlaps(texts[j].DrawnBounds))
                {
                    overlapping.Add($"{texts[i].Object.Path} and {texts[j].Object.Path}");
                }
            }
        }

        return overlapping;
    }

    /// <summary>The texts below an object that do not fit their rectangles: too tall, too wide, or cut inside a word.</summary>
    public List<string> ClippedTexts(SceneObject root)
    {
        var clipped = new List<string>();
        foreach (var text in root.GetComponentsInChildren<UiText>())
        {
            if (string.IsNullOrEmpty(text.Text))
            {
                continue;
            }

            var rect = text.Rect.Rect;
            var metrics = Renderer.Metrics(text.Font, text.ShownSize);
            var lines = text.Lines;
            var height = metrics.Ascent + metrics.Descent + ((lines.Count - 1) * metrics.LineHeight * text.LineSpacing);
            var widest = 0f;
            foreach (var line in lines)
            {
                widest = MathF.Max(widest, Renderer.MeasureWidth(text.Font, text.ShownSize, line));
            }

            // Lines left out, or an ellipsis, show fewer letters than the text has.
            // A line break written into the text is no letter of any line.
            var letters = string.Concat(lines).Replace(" ", "", StringComparison.Ordinal).Length;
            var written = text.Text.Replace(" ", "", StringComparison.Ordinal).Replace("\n", "", StringComparison.Ordinal).Length;
            if (height > rect.Height + 1 || widest > rect.Width + 1 || letters < written)
            {
                clipped.Add($"{text.Object.Path}: \"{text.Text}\" in {rect.Width}x{rect.Height}");
            }
        }

        return clipped;
    }
}
