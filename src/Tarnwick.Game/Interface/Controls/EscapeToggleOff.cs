using Tarnwick.Engine.Input;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Interface.Windows;

namespace Tarnwick.Game.Interface.Controls;

/// <summary>
/// Escape switches the toggle on this object off (an open drawer, a dropped list). The press is then spent: the
/// window stack does not also close a window with it.
/// </summary>
public sealed class EscapeToggleOff : Component, IStep
{
    private Toggle? m_Toggle;

    protected override void Awake() => m_Toggle = GetComponent<Toggle>();

    public void Step()
    {
        if (m_Toggle is not { IsOn: true } toggle || !World.Input.KeyDown(Key.Escape))
        {
            return;
        }

        if (CloseableWindowsStack.instance is { } stack && !stack.TakeEscape())
        {
            return;
        }

        toggle.IsOn = false;
    }
}
