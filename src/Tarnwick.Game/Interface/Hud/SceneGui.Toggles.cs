using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Scenes;
using Tarnwick.Game.Interface.Inventory;

namespace Tarnwick.Game.Interface.Hud;

public sealed partial class SceneGui
{
    /// <summary>
    /// A hidden member of the inventory's toggle group: switching it on switches every other toggle of the group off,
    /// so no item row stays selected.
    /// </summary>
    public Toggle? m_FakeToggle { get; init; }

    /// <summary>Leaves no toggle of the inventory's group on.</summary>
    public void DisableInventoryToggles()
    {
        if (m_FakeToggle is { } fake)
        {
            fake.IsOn = true;
        }
        else if (InventoryWindow.instance?.Toggles is { } group)
        {
            // A group that allows none on needs no stand-in: each toggle goes off, telling its row.
            ItemToggles.AllOff(group);
        }
    }

    /// <summary>Saves the game now: a control of the developer's panel.</summary>
    public void SaveGameCheat() => SaveLoadController.instance?.Save();

    /// <summary>Bound in content but never given a meaning.</summary>
    public void PauseOff() => World.Log.Error("TODO: Need implementation!");
}
