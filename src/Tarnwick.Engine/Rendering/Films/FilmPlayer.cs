using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Rendering;

/// <summary>
/// Plays a <see cref="Rendering.Film"/> full screen over a background colour, in real time, so it runs on while the
/// game's time scale is 0. Any key, click, touch or pad button ends it early when it is <see cref="Skippable"/>.
/// </summary>
public sealed class FilmPlayer : Component, IStep, IScreenLayer
{
    private long m_StartFrame = -1;
    private bool m_Ended;

    public Film? Film { get; set; }

    /// <summary>Cover fills the screen and crops; fit shows the whole film between bars of the background.</summary>
    public FilmScale Scale { get; set; } = FilmScale.Cover;

    /// <summary>Fills the screen under the film: what shows in a fit film's bars and before its first frame is decoded.</summary>
    public Color Background { get; set; } = new(0x1B / 255f, 0x22 / 255f, 0x38 / 255f);

    /// <summary>Starts over at the end instead of finishing; a looping film finishes only when skipped.</summary>
    public bool Loop { get; set; }

    public bool Skippable { get; set; } = true;

    public bool PlayOnStart { get; set; } = true;

    /// <summary>Keeps drawing the last frame once the film has finished, until it is stopped or played again.</summary>
    public bool HoldLastFrame { get; set; }

    /// <summary>Above the interface: a film covers everything while it plays.</summary>
    public int SortOrder { get; set; } = 1000;

    /// <summary>Raised when the film reaches its end or is skipped; not when it is stopped.</summary>
    public SceneEvent Finished { get; init; } = new();

    public bool IsPlaying { get; private set; }

    /// <summary>True when the last play ended by a key, click or touch.</summary>
    public bool WasSkipped { get; private set; }

    /// <summary>Real seconds into the film.</summary>
    public double Time { get; private set; }

    /// <summary>The frame being shown.</summary>
    public int Frame => Film?.FrameAt(Time) ?? 0;

    /// <summary>Plays the film from its start.</summary>
    public void Play()
    {
        Time = 0;
        WasSkipped = false;
        m_Ended = false;
        if (Film is not { Duration: > 0 })
        {
            World.Log.Error($"{Object.Path}: {nameof(FilmPlayer)} has no film to play");
            End(false);
            return;
        }

        IsPlaying = true;
        m_StartFrame = World.Time.FrameCount;
    }

    /// <summary>Stops at once, drawing nothing more and raising nothing.</summary>
    public void Stop()
    {
        IsPlaying = false;
        m_Ended = false;
    }

    protected internal override void Start()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    public void Step()
    {
        // The frame that started the film shows its first frame whole, and the press that may have started it
        // (skipping the film before) must not skip this one too.
        if (!IsPlaying || World.Time.FrameCount == m_StartFrame)
        {
            return;
        }

        if (Skippable && Pressed(World.Input.Events))
        {
            End(true);
            return;
        }

        Time += World.Time.UnscaledDeltaTime;
        var duration = Film!.Duration;
        if (Time < duration)
        {
            return;
        }

        if (Loop)
        {
            Time %= duration;
        }
        else
        {
            End(false);
        }
    }

    public void Draw(DrawList list)
    {
        if ((!IsPlaying && !(m_Ended && HoldLastFrame)) || Film is not { } film)
        {
            return;
        }

        var screen = new Rect(0, 0, list.ScreenSize.X, list.ScreenSize.Y);
        if (Background.A > 0)
        {
            list.Rectangle(screen, Matrix3.Identity, Background);
        }

        ref var c = ref list.Add(DrawKind.Film, Matrix3.Identity);
        c.Film = film;
        c.FilmFrame = film.FrameAt(Time);
        c.Dest = FilmFraming.Place(list.ScreenSize, film.Size, Scale);
    }

    /// <summary>Finishes on the last frame, which a held film goes on showing.</summary>
    private void End(bool skipped)
    {
        IsPlaying = false;
        WasSkipped = skipped;
        m_Ended = true;
        Time = Film?.Duration ?? 0;
        Finished.Invoke();
    }

    private static bool Pressed(IReadOnlyList<InputEvent> events)
    {
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Kind is InputEventKind.KeyDown or InputEventKind.MouseDown or InputEventKind.TouchDown or InputEventKind.PadDown)
            {
                return true;
            }
        }

        return false;
    }
}
