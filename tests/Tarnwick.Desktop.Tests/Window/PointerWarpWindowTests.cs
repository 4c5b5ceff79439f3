using System.Runtime.InteropServices;
using Tarnwick.Desktop.Tests.Rendering;
using Tarnwick.Desktop.Window;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Xunit;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>The hidden pointer held at the centre of a real window, with the system's own motion events.</summary>
[Collection(AloneOnTheDisplay.Name)]
public sealed class PointerWarpWindowTests
{
    [WindowFact]
    public void Centring_the_pointer_makes_no_motion_the_game_sees_but_moving_it_elsewhere_does()
    {
        var log = new Log();
        using var sdl = SdlRuntime.Start(log);
        using var window = SdlWindow.Open(640, 360, fullScreen: false, vsync: false, log);
        using var input = new SdlInput(() => window.Space);
        using var cursor = new SdlCursor(window, input, FolderContent.Repository(), log);
        var handle = OnlyWindow();
        Moves(input);

        // Moved without a mark, as the player's hand moves it: the motion arrives.
        WarpMouseInWindow(handle, 100, 80);
        Assert.NotEmpty(Moves(input));

        cursor.Centre();
        Assert.Empty(Moves(input));
        GetMouseState(out var x, out var y);
        Assert.Equal((320f, 180f), (x, y));

        WarpMouseInWindow(handle, 330, 190);
        Assert.Equal([window.Space.FromWindow(330, 190)], Moves(input));
    }

    // The window's handle is the platform layer's own; the test asks the library for its one window.
    private static IntPtr OnlyWindow()
    {
        var windows = GetWindows(out var count);
        Assert.Equal(1, count);
        var handle = Marshal.ReadIntPtr(windows);
        Free(windows);
        return handle;
    }

    [DllImport("SDL3", EntryPoint = "SDL_GetWindows", CallingConvention = CallingConvention.Cdecl)]
    private static extern IntPtr GetWindows(out int count);

    [DllImport("SDL3", EntryPoint = "SDL_free", CallingConvention = CallingConvention.Cdecl)]
    private static extern void Free(IntPtr memory);

    [DllImport("SDL3", EntryPoint = "SDL_WarpMouseInWindow", CallingConvention = CallingConvention.Cdecl)]
    private static extern void WarpMouseInWindow(IntPtr window, float x, float y);

    [DllImport("SDL3", EntryPoint = "SDL_GetMouseState", CallingConvention = CallingConvention.Cdecl)]
    private static extern uint GetMouseState(out float x, out float y);

    // The system's events come a little after the call that makes them.
    private static List<Vector2> Moves(SdlInput input)
    {
        var events = new List<InputEvent>();
        for (var i = 0; i < 20; i++)
        {
            input.Poll(events);
            Thread.Sleep(10);
        }

        var moves = new List<Vector2>();
        foreach (var e in events)
        {
            if (e.Kind == InputEventKind.MouseMove)
            {
                moves.Add(e.Position);
            }
        }

        return moves;
    }
}
