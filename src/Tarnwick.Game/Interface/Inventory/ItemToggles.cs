using Tarnwick.Engine.UI;

namespace Tarnwick.Game.Interface.Inventory;

/// <summary>The shared selection of the item lists: one row selected at a time across the open windows.</summary>
public static class ItemToggles
{
    /// <summary>Switches every toggle of the group off, each telling its row.</summary>
    public static void AllOff(ToggleGroup group)
    {
        var toggles = group.Toggles;
        for (var i = toggles.Count - 1; i >= 0; i--)
        {
            if (i < toggles.Count)
            {
                toggles[i].IsOn = false;
            }
        }
    }
}
