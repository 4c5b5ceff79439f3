using Tarnwick.Engine.Mathematics;

namespace Tarnwick.Engine.Rendering;

/// <summary>Where a film's canvas goes on the screen.</summary>
public static class FilmFraming
{
    /// <summary>The film's rectangle in screen pixels (y up), centred and scaled by the mode; empty when either size is.</summary>
    public static Rect Place(Vector2 screen, Vector2 film, FilmScale scale)
    {
        if (screen.X <= 0 || screen.Y <= 0 || film.X <= 0 || film.Y <= 0)
        {
            return default;
        }

        var across = screen.X / film.X;
        var down = screen.Y / film.Y;
        var s = scale == FilmScale.Cover ? MathF.Max(across, down) : MathF.Min(across, down);
        var size = film * s;
        return new Rect((screen.X - size.X) / 2, (screen.Y - size.Y) / 2, size.X, size.Y);
    }
}
