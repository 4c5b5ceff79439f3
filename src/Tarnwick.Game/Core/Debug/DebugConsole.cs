using Tarnwick.Engine.Content;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Core.Debug;

/// <summary>
/// A developer's list of log lines on screen, shown and hidden with the key D. Lines pile up whether it is shown or
/// not and are never taken away. The console that started last in a game receives <see cref="Log(string)"/>.
/// </summary>
public sealed class DebugConsole : Component, IStep
{
    private UiImage? m_Back;
    private bool m_Show;

    /// <summary>The line copied for every message; an inactive text inside the scrolling list.</summary>
    public required UiText TextElement { get; init; }

    /// <summary>The scrolling list, shown with the console.</summary>
    public required ScrollView Scroll { get; init; }

    /// <summary>Whether the console is shown.</summary>
    public bool Shown => m_Show;

    /// <summary>The lines logged so far, oldest first.</summary>
    public int LineCount { get; private set; }

    /// <summary>The console that receives the game's messages, or none.</summary>
    public static DebugConsole? Current => World.Current is { } world ? Holder.Of(world).Console : null;

    /// <summary>Logs a line in white.</summary>
    public static void Log(string message) => Log(message, Color.White);

    /// <summary>Logs "header: message" in white.</summary>
    public static void Log(string header, string message) => Log(header + ": " + message, Color.White);

    /// <summary>Logs a line in a colour on the console that started last; nothing without one.</summary>
    public static void Log(string message, Color color) => Current?.Add(message, color);

    /// <summary>Adds a line to this console.</summary>
    public void Add(string message, Color color)
    {
        var parent = TextElement.Object.Parent ?? Object;
        var line = World.Copy(TextElement.Object, parent);
        line.LocalScale = Vector3.One;
        var text = line.GetComponent<UiText>()!;
        text.Text = message;
        text.Color = color;
        line.SetActive(true);
        LineCount++;
    }

    public void Step()
    {
        if (World.Input.KeyDown(Key.D))
        {
            m_Show = !m_Show;
            Apply();
        }
    }

    protected override void Start()
    {
        m_Show = false;
        Holder.Of(World).Console = this;
        Scroll.NormalizedPosition = new Vector2(0, 1);
        m_Back = GetComponent<UiImage>();
        Apply();
    }

    protected override void OnDestroy()
    {
        if (Holder.Of(World).Console == this)
        {
            Holder.Of(World).Console = null;
        }
    }

    private void Apply()
    {
        if (m_Back is not null)
        {
            m_Back.Enabled = m_Show;
        }

        Scroll.Object.SetActive(m_Show);
    }

    // The console of the running game; a static would carry one game's console into the next.
    private sealed class Holder
    {
        public DebugConsole? Console;

        public static Holder Of(World world) => world.Service(static _ => new Holder());
    }
}
