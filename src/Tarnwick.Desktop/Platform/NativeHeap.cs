using System.Runtime.InteropServices;
using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// The C library's heap on Linux, which the drawing code (Skia, and the GL driver under it) allocates from. By
/// default the library raises its threshold for giving large blocks their own mapping each time such a block is
/// freed, so that after the first scene's pictures and textures come and go, later large blocks are carved from the
/// heap, which keeps its high-water mark for good. With fixed thresholds, large blocks are mapped and unmapped on
/// their own and the heap's free top goes back to the system.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameters, from malloc.h.
    private const int TrimThresholdParameter = -1;
    private const int MapThresholdParameter = -3;
    private const int Threshold = 128 * 1024;

    public static void ReturnFreedMemory(Log log)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            if (Mallopt(MapThresholdParameter, Threshold) == 0 || Mallopt(TrimThresholdParameter, Threshold) == 0)
            {
                log.Warning("NativeHeap: the C library refused its thresholds; freed memory may stay with the process.");
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without these settings keeps its own ways.
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);
}
