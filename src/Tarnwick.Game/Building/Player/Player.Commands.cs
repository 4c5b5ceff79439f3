using System.Globalization;
using Tarnwick.Game.Building.Items;
using Tarnwick.Game.Core.Money;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    /// <summary>Raised when a dialogue hands the player an item ("get_item"): the inventory panel shows it.</summary>
    public event Action<InventoryItemBase>? ItemReceived;

    /// <summary>
    /// The avatar's share of a dialogue's commands: items given and received, money, state points, penalties and
    /// confiscation. Commands it does not know, or that lack their argument, are left to the other listeners.
    /// </summary>
    public void OnDialogCommand(string command, string[] args)
    {
        var arg = args.Length > 0 ? args[0] : null;
        switch (command)
        {
            case "give_item" when arg is not null:
                if (inventory.Find(arg) is { } given)
                {
                    TellGiven(given);
                    inventory.Remove(given, 1, invokeCallback: false);
                }
                else
                {
                    World.Log.Error($"item {arg} not found in player inventory");
                }

                break;
            case "get_item" when arg is not null:
                if (InventoryItemBase.FindItem(World, arg) is { } item)
                {
                    var entry = inventory.Add(item, 1);
                    ItemReceived?.Invoke(entry);
                    TellReceived(entry);
                }
                else
                {
                    World.Log.Error($"get_item: item {arg} not found");
                }

                break;
            case "money" when arg is not null:
                if (TryParse(arg, out var money))
                {
                    Funds.instance?.AddDialogueMoney(money);
                }
                else
                {
                    World.Log.Error($"bad money value: {arg}");
                }

                break;
            case "state_points" when arg is not null:
                if (TryParse(arg, out var points))
                {
                    Funds.instance?.AddDialogueSP(points);
                }
                else
                {
                    World.Log.Error($"bad state_points value: {arg}");
                }

                break;
            case "nopenalties":
                // Forgiven, but not welcome: with people at home the landlord is shown out.
                Penalties = 0;
                if (m_Apartment is { } flat && flat.GetBoundedNpcs().Count > 0)
                {
                    MoveFromApartment(flat);
                }

                break;
            case "confiscate":
                Confiscate();
                break;
        }
    }

    private static bool TryParse(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
