using System.Globalization;
using Tarnwick.Engine.Input;
using Tarnwick.Engine.Mathematics;
using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Debug;

/// <summary>
/// A developer's memory label: the memory the game holds, in red at the top left, and the key M for a full
/// collection. It is one of the developer overlays, which only debug builds put into a scene (DebugOverlays).
/// </summary>
public sealed class MemoryUi : Component, IStep, IScreenLayer
{
    /// <summary>Bytes in a mebibyte.</summary>
    public const long MB = 1048576;

    private static readonly Color Red = new(0.96f, 0.22f, 0.1f, 1);

    private long m_ShownMegabytes = -1;
    private string m_Label = "";

    public int SortOrder => 1000;

    /// <summary>The label as last drawn: whole mebibytes followed by "MB".</summary>
    public string Label => m_Label;

    /// <summary>The label for a number of bytes, the remainder dropped.</summary>
    public static string Format(long bytes) => (bytes / MB).ToString(CultureInfo.InvariantCulture) + "MB";

    public void Step()
    {
        if (World.Input.KeyDown(Key.M))
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
    }

    public void Draw(DrawList list)
    {
        // Formatting only when the figure changes keeps the label from allocating every frame.
        var megabytes = GC.GetTotalMemory(false) / MB;
        if (megabytes != m_ShownMegabytes)
        {
            m_ShownMegabytes = megabytes;
            m_Label = Format(megabytes * MB);
        }

        // At (0, 20) from the top-left corner, over whatever the screen shows there: it is a developer's label.
        list.Text(m_Label, FontRole.Record, 18, Matrix3.Translation(0, list.ScreenSize.Y - 38), Red);
    }
}
