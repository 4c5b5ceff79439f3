using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>
/// The open windows of the scene, newest on top. Escape closes the top window only, by running its Escape action;
/// each window decides in its own close what closing means and leaves the stack there.
/// </summary>
public sealed class CloseableWindowsStack : BehaviourSingleton<CloseableWindowsStack>
{
    private readonly List<CloseableWindow> m_Windows = new();
    private readonly List<CloseableWindow> m_Closing = new();
    private long m_EscapeFrame = -1;

    /// <summary>While set, <see cref="CloseTopWindow"/> refuses: a key binding waits for its key.</summary>
    public static bool DontClose
    {
        get => World.Current is { } world && CloseGuard.Of(world).DontClose;
        set
        {
            if (World.Current is { } world)
            {
                CloseGuard.Of(world).DontClose = value;
            }
        }
    }

    /// <summary>A window came onto the stack.</summary>
    public event Action<CloseableWindow>? WindowOpened;

    /// <summary>Puts a window on top; false when it is already on the stack, which then stays as it was.</summary>
    public bool Add(CloseableWindow window)
    {
        if (m_Windows.Contains(window))
        {
            return false;
        }

        m_Windows.Add(window);
        WindowOpened?.Invoke(window);
        return true;
    }

    /// <summary>Takes every entry of the window off the stack.</summary>
    public void Remove(CloseableWindow window)
    {
        for (var i = m_Windows.Count - 1; i >= 0; i--)
        {
            if (m_Windows[i] == window)
            {
                m_Windows.RemoveAt(i);
            }
        }
    }

    public bool IsEmpty() => m_Windows.Count == 0;

    public CloseableWindow? GetTopWindow() => m_Windows.Count > 0 ? m_Windows[^1] : null;

    /// <summary>The open windows, bottom first.</summary>
    public IReadOnlyList<CloseableWindow> GetAllWindows() => m_Windows;

    /// <summary>
    /// Runs the top window's Escape action; false, changing nothing, while closing is refused, when no window is
    /// open, or when the top window's content binds no Escape action (it is not closable by Escape).
    /// </summary>
    public bool CloseTopWindow()
    {
        if (DontClose || GetTopWindow() is not { } top || top.OnEscape.BoundCount == 0)
        {
            return false;
        }

        top.OnEscape.Invoke();
        return true;
    }

    /// <summary><see cref="CloseTopWindow"/> for buttons bound in content.</summary>
    public void CloseTopWindowVoid() => CloseTopWindow();

    /// <summary>
    /// One press of Escape: closes the top window once per frame, however many parts of the game read that press.
    /// A window that the closed one opens, or that now lies on top, waits for the next press. True when the press
    /// closed a window or was used already; false when it found nothing to close.
    /// </summary>
    public bool HandleEscape() => !TakeEscape() || CloseTopWindow();

    /// <summary>
    /// Claims this frame's Escape press for one use; false when something has used it already. Whatever else reads
    /// Escape (a toggle it switches off) claims the press first, so that one press does one thing.
    /// </summary>
    public bool TakeEscape()
    {
        var frame = World.Time.FrameCount;
        if (frame == m_EscapeFrame)
        {
            return false;
        }

        m_EscapeFrame = frame;
        return true;
    }

    /// <summary>
    /// Runs the Escape action of every open window, oldest first, whatever <see cref="DontClose"/> says; windows
    /// opened meanwhile stay open, and a window whose action does not close it stays on the stack.
    /// </summary>
    public void CloseAllWindows()
    {
        m_Closing.Clear();
        m_Closing.AddRange(m_Windows);
        for (var i = 0; i < m_Closing.Count; i++)
        {
            m_Closing[i].OnEscape.Invoke();
        }

        m_Closing.Clear();
    }
}
