/*
 * Picks one of two SVG paths, has SvgRaster draw it and hands the surface to the window. Missing
 * art, a picture that gives no surface, and IO or XML errors each end in a logged warning with no
 * icon set.
 */
using Tarnwick.Engine.Content;
using Tarnwick.Engine.Diagnostics;
using static SDL.SDL3;

namespace Tarnwick.Desktop.Window;

/// <summary>The window's icon, drawn from the game's logo art.</summary>
internal static unsafe class WindowIcon
{
    private const float Pixels = 256;

    public static void Apply(SdlWindow window, IContentSource content, Log log)
    {
        var path = content.Exists("art/logo/icon.svg") ? "art/logo/icon.svg" : "art/ui/rosette.svg";
        if (!content.Exists(path))
        {
            log.Warning("There is no art for the window icon.");
            return;
        }

        try
        {
            using var file = content.OpenRead(path);
            // The longer side comes out at 256 pixels: a 64 by 32 view box gets scale 4 and a 256
            // by 128 surface.
            var surface = SvgRaster.ToSurface(file, static box => Pixels / MathF.Max(box.Width, box.Height), out _);
            if (surface is null)
            {
                log.Warning($"The window icon {path} cannot be drawn.");
                return;
            }

            window.SetIcon(surface);
            SDL_DestroySurface(surface);
        }
        catch (Exception e) when (e is IOException or System.Xml.XmlException)
        {
            log.Warning($"The window icon {path} cannot be read: {e.Message}");
        }
    }
}
