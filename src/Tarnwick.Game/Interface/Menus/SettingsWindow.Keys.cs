using Tarnwick.Engine.Input;
using Tarnwick.Game.Controls.Keys;

namespace Tarnwick.Game.Interface.Menus;

public sealed partial class SettingsWindow
{
    private Dictionary<KB.KeyTypes, InputBinding>? m_BindsBackup;

    /// <summary>The camera keys as they were when the window opened; null once applied.</summary>
    public IReadOnlyDictionary<KB.KeyTypes, InputBinding>? KeptKeys => m_BindsBackup;

    private void BackUpKeys() => m_BindsBackup = new Dictionary<KB.KeyTypes, InputBinding>(KB.keys);

    // Put back whole, so that two keys swapped while the window was open are swapped back together.
    private void RestoreKeys()
    {
        if (m_BindsBackup is { Count: > 0 } backup)
        {
            KB.Apply(backup);
        }

        m_BindsBackup = null;
    }
}
