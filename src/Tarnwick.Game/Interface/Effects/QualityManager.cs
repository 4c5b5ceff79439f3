using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Platform;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Interface.Effects;

/// <summary>
/// Applies the quality level to the scene's finish, each level adding something that shows: 0 plain, 1 the paper
/// grain, 2 the vignette, 3 the shade that gathers under ceilings and along the floor. It also keeps vertical sync.
/// </summary>
public sealed class QualityManager : Component, ILateStep, IScreenLayer
{
    public const int Highest = 3;

    /// <summary>The level from which the ceiling and floor shade is drawn.</summary>
    public const int ShadeQuality = 3;

    private int m_Current = -1;

    /// <summary>The finish the level switches; the first one in the loaded scenes when not given.</summary>
    public ScreenEffects? Finish { get; set; }

    /// <summary>The shade's picture, Ink fading downwards; drawn flipped along the floor.</summary>
    public Picture? Shade { get; init; }

    /// <summary>The share of the screen's height that each shade covers.</summary>
    public float ShadeHeight { get; init; } = 0.35f;

    /// <summary>Drawn after the world and its finish, under every canvas.</summary>
    public int SortOrder { get; set; } = -1000;

    /// <summary>The level last applied; −1 before the first frame.</summary>
    public int Applied => m_Current;

    /// <summary>The chosen level, from 0 to <see cref="Highest"/>.</summary>
    public static int Level
    {
        get => World.Current is { } world ? QualitySettings.Of(world).Level : Highest;
        set
        {
            if (World.Current is { } world)
            {
                QualitySettings.Of(world).Level = Math.Clamp(value, 0, Highest);
            }
        }
    }

    /// <summary>Whether the display waits for vertical sync.</summary>
    public static bool vSync => World.Current is { } world && QualitySettings.Of(world).VSync;

    /// <summary>Stores the vertical-sync choice and applies it.</summary>
    public static void EnableVSync(bool enable)
    {
        if (World.Current is not { } world)
        {
            return;
        }

        QualitySettings.Of(world).VSync = enable;
        UpdateVSync();
    }

    public static void UpdateVSync()
    {
        if (World.Current?.GetService<IDisplay>() is { } display)
        {
            display.VSync = vSync;
        }
    }

    public void LateStep()
    {
#if DEBUG
        var input = World.Input;
        if (input.KeyDown(Key.Q) && input.Key(Key.LeftControl))
        {
            Level++;
        }
        else if (input.KeyDown(Key.Q) && input.Key(Key.LeftShift))
        {
            Level--;
        }
#endif
        var level = Level;
        if (level == m_Current)
        {
            return;
        }

        UpdateVSync();
        Finish ??= World.FindObjectOfType<ScreenEffects>();
        if (Finish is not null)
        {
            Finish.Quality = level;
        }

        m_Current = level;
    }

    public void Draw(DrawList list)
    {
        if (m_Current < ShadeQuality || Shade is null || !IsActiveAndEnabled)
        {
            return;
        }

        var screen = list.ScreenSize;
        var band = new Rect(0, 0, screen.X, screen.Y * ShadeHeight);

        // The picture is dark at its top: drawn as it is along the top of the screen, and mirrored along the floor.
        ref var top = ref list.Add(DrawKind.Picture, Matrix3.Translation(0, screen.Y - band.Height));
        top.Picture = Shade;
        top.Dest = band;
        ref var bottom = ref list.Add(DrawKind.Picture, Matrix3.Translation(0, band.Height) * Matrix3.Scale(1, -1));
        bottom.Picture = Shade;
        bottom.Dest = band;
        bottom.Color = new Color(1, 1, 1, 0.6f);
    }
}
