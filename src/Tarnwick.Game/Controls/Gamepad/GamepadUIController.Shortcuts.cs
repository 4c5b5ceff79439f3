using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Hud;
using Tarnwick.Game.Interface.Icons;
using Tarnwick.Game.Interface.Inventory;
using Tarnwick.Game.Interface.Notebook;
using Tarnwick.Game.Interface.Shop;
using Tarnwick.Game.Interface.Windows;
using Tarnwick.Game.Residents.Bubbles;
using Tarnwick.Game.Story.Dialogue;

namespace Tarnwick.Game.Controls.Gamepad;

public sealed partial class GamepadUIController
{
    /// <summary>One shortcut a frame, the first whose button went down, after the other steps have read the frame.</summary>
    public void LateStep()
    {
        var actions = InputService.Of(World);
        if (actions.LeftStickButton.WasPressed)
        {
            OnButtonPressed?.Invoke(actions.LeftStickButton);
        }
        else if (actions.RightStickButton.WasPressed)
        {
            if (TimeManager.instance is not { paused: true })
            {
                ClickBubble();
            }
        }
        else if (actions.LeftBumper.WasPressed)
        {
            if (!IsModal())
            {
                InventoryWindow.instance?.OpenOrClose();
                PlayerActionsUI.Hide();
            }
        }
        else if (actions.RightBumper.WasPressed)
        {
            if (!IsModal() && Book.instance is { } book && book.Object.ActiveInHierarchy)
            {
                ToggleNotebook(book);
                PlayerActionsUI.Hide();
            }
        }
        else if (actions.Back.WasPressed)
        {
            // The open shop and the inventory beside it block the scene themselves; they must not keep Back from
            // closing them.
            var shop = SceneGui.instance?.m_ShopWindow;
            var open = shop is { Shown: true };
            if (shop is not null && !IsSceneUIBlocked(open ? shop.Object : null, open ? InventoryWindow.instance?.Object : null))
            {
                ToggleShop(shop);
                PlayerActionsUI.Hide();
            }
        }
        else if (actions.Start.WasPressed)
        {
            FloorSelector.instance?.Hide(false);
            CloseTopOrOpenMenu();
        }
        else if (actions.Action3.WasPressed)
        {
            if (!IsSceneUIBlocked() && !IsTalking())
            {
                World.Log.Error("TODO: Need implementation!");
            }

            PlayerActionsUI.Hide();
        }
        else if (actions.Action4.WasPressed)
        {
            if (!IsSceneUIBlocked() && !IsTalking() && SceneGui.instance?.AccelerationButton is { } speed)
            {
                speed.IsOn = !speed.IsOn;
            }

            PlayerActionsUI.Hide();
        }
    }

    private static bool IsModal() => GuiManager.instance is { } gui && gui.IsModalOpenned();

    private static bool IsTalking() => DialogueRunner.instance is { isDialogueRunning: true };

    private static void ToggleNotebook(Book book)
    {
        if (book.Shown)
        {
            book.Close();
        }
        else
        {
            book.OpenQuestsPage();
        }
    }

    private static void ToggleShop(ShopWindow shop)
    {
        if (shop.Shown)
        {
            shop.Close();
        }
        else
        {
            shop.ShowAll();
        }
    }

    /// <summary>
    /// Start is also Escape, which the head-up display reads too; both go through the window stack's one use of the
    /// press, so a press closes one window, or with nothing to close the action menu, or with neither opens the
    /// menu. While a key binding waits for its key, Escape is the binding's and nothing happens.
    /// </summary>
    private void CloseTopOrOpenMenu()
    {
        if (CloseableWindowsStack.DontClose)
        {
            return;
        }

        if (SceneGui.instance is { } hud)
        {
            hud.TakeEscape();
        }
        else if (CloseableWindowsStack.instance is not { } stack || !stack.HandleEscape())
        {
            PlayerActionsUI.Hide();
        }
    }

    private void ClickBubble()
    {
        if (IconsLayer.instance is not { } layer)
        {
            return;
        }

        layer.Object.GetComponentsInChildren(m_Bubbles);
        for (var i = 0; i < m_Bubbles.Count; i++)
        {
            if (m_Bubbles[i].IsClickable())
            {
                m_Bubbles[i].OnClick(null);
                break;
            }
        }

        m_Bubbles.Clear();
    }
}
