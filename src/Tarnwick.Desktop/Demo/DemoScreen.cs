/*
 * Turns each frame's input into a few fields in Step and paints them in Draw, which changes none
 * of them: a ring of click marks, running counts and a ready-made status string. Start has to run
 * before Step, because it fetches the input map that Step and Describe use without a null check.
 * By the first Step that map must also hold the "demo" set with its "Ping" and "Leave" actions,
 * which DemoGame registers before it creates this component.
 */
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Desktop.Demo;

/// <summary>The stand-in screen: the logo, a line about the input, a mark where each click landed.</summary>
public sealed class DemoScreen : Component, IStep, IScreenLayer
{
    private const int MaxMarks = 16;
    private const float MarkSeconds = 1.5f;

    private static readonly Color Paper = new(0.961f, 0.918f, 0.816f);
    private static readonly Color Mustard = new(0.878f, 0.635f, 0.196f);

    /// <summary>
    /// A ring: the 17th click overwrites the first mark, even one still fading. Unused slots keep a
    /// time of 0, which Draw skips.
    /// </summary>
    private readonly (Vector2 At, double Time)[] m_Marks = new (Vector2, double)[MaxMarks];
    private int m_NextMark;
    private int m_Clicks;
    private int m_Pings;
    private string m_Status = "";
    private string m_LastKey = "none";
    private InputMap? m_Map;

    public Picture? Logo { get; set; }

    public int SortOrder => 0;

    protected override void Start()
    {
        m_Map = InputMap.Of(World);
        Describe();
    }

    public void Step()
    {
        var input = World.Input;
        var events = input.Events;
        var changed = false;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Kind == InputEventKind.MouseDown)
            {
                m_Marks[m_NextMark] = (e.Position, World.Time.RealTime);
                m_NextMark = (m_NextMark + 1) % MaxMarks;
                m_Clicks++;
                changed = true;
            }
            else if (e.Kind == InputEventKind.KeyDown)
            {
                m_LastKey = e.Key.ToString();
                changed = true;
            }
        }

        var set = m_Map!.FindSet("demo")!;
        if (set["Ping"].WasPressed)
        {
            m_Pings++;
            m_Map.Vibrate(0.5f, 0.2f);
            changed = true;
        }

        if (set["Leave"].WasPressed)
        {
            // Without a system service, Leave does nothing.
            World.GetService<ISystemServices>()?.Quit();
        }

        // Any event, a mere pointer move included, rebuilds the text; a frame with neither event
        // nor ping keeps the old string and formats nothing.
        if (changed || events.Count > 0)
        {
            Describe();
        }
    }

    public void Draw(DrawList list)
    {
        var size = list.ScreenSize;
        var center = new Vector2(size.X / 2, size.Y * 0.58f);
        if (Logo is { } logo)
        {
            // The larger side fills 45% of the height: on a 720-high screen a 100×50 logo is
            // scaled by 324 / 100 = 3.24.
            var scale = size.Y * 0.45f / MathF.Max(logo.Bounds.Width, logo.Bounds.Height);
            var c = logo.Bounds.Center;
            // Read right to left: the logo's centre goes to the origin, is scaled there, then
            // moves to its screen point. Scaling first would leave it off centre.
            list.Picture(logo, Matrix3.Translation(center.X, center.Y) * Matrix3.Scale(scale, scale) * Matrix3.Translation(-c.X, -c.Y), Color.White);
        }

        Line(list, "Tarnwick", FontRole.Heading, size.Y * 0.08f, new Vector2(size.X / 2, size.Y * 0.2f), Paper);
        Line(list, m_Status, FontRole.Record, size.Y * 0.03f, new Vector2(size.X / 2, size.Y * 0.12f), Paper);

        var now = World.Time.RealTime;
        var radius = size.Y * 0.02f;
        foreach (var (at, time) in m_Marks)
        {
            var age = (float)(now - time);
            if (time > 0 && age < MarkSeconds)
            {
                // Fades linearly: 0.75 s after the click the alpha is 0.5.
                var color = Mustard with { A = 1 - (age / MarkSeconds) };
                // A corner radius of half the side makes the square a disc.
                list.Rectangle(new Rect(at.X - radius, at.Y - radius, radius * 2, radius * 2), Matrix3.Identity, color, radius);
            }
        }
    }

    private static void Line(DrawList list, string text, FontRole font, float size, Vector2 at, Color color)
    {
        // Filled in through the returned reference, so the values land in the list's own entry.
        ref var c = ref list.Add(DrawKind.Text, Matrix3.Translation(at.X, at.Y));
        c.Text = text;
        c.Font = font;
        c.TextSize = size;
        c.Color = color;

        // Centred on its point.
        c.Params = new Vector4(0.5f, 0, 0, 0);
    }

    private void Describe()
    {
        var map = m_Map!;
        var pad = map.ActiveDevice is { } device ? device.Name : "no pad";
        var mouse = World.Input.MousePosition;
        m_Status = $"{map.LastInputType} · {pad} · key {m_LastKey} · clicks {m_Clicks} · pings {m_Pings} · pointer {mouse.X:0},{mouse.Y:0}";
    }
}
