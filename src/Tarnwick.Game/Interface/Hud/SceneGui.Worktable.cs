using Tarnwick.Game.Interface.Desk;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    /// <summary>The landlord's desk.</summary>
    public Worktable? m_Worktable { get; init; }

    /// <summary>Opens the desk, at normal speed.</summary>
    public void ShowWorktable()
    {
        AccelerationOff();
        m_Worktable?.Show(true);
    }
}
