using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Input;

namespace Tarnwick.Game.Controls;

public static partial class Controller
{
    public sealed partial class PlayerActions
    {
        /// <summary>
        /// Makes the set in the input map with the default binding of every action, binds Start and Back for the
        /// active pad now and again whenever another pad becomes the active one, for as long as the map lives.
        /// </summary>
        public static PlayerActions CreateWithDefaultBindings(InputMap map, Log log)
        {
            var actions = new PlayerActions(map.AddSet(SetName));
            actions.BindPadDefaults();
            var rebind = (InputDevice? device) => actions.BindMenuButtons(device, log);
            actions.Rebind = rebind;
            rebind(map.ActiveDevice);
            map.ActiveDeviceChanged += rebind;
            actions.MouseLeftButton.AddBinding(InputBinding.Of(MouseButton.Left));
            actions.Submit.AddBinding(InputBinding.Of(PadButton.South));
            actions.Cancel.AddBinding(InputBinding.Of(PadButton.East));
            return actions;
        }

        private void BindPadDefaults()
        {
            LeftStickUp.AddBinding(InputBinding.Positive(PadAxis.LeftY));
            LeftStickDown.AddBinding(InputBinding.Negative(PadAxis.LeftY));
            LeftStickLeft.AddBinding(InputBinding.Negative(PadAxis.LeftX));
            LeftStickRight.AddBinding(InputBinding.Positive(PadAxis.LeftX));
            LeftStickButton.AddBinding(InputBinding.Of(PadButton.LeftStick));
            RightStickUp.AddBinding(InputBinding.Positive(PadAxis.RightY));
            RightStickDown.AddBinding(InputBinding.Negative(PadAxis.RightY));
            RightStickLeft.AddBinding(InputBinding.Negative(PadAxis.RightX));
            RightStickRight.AddBinding(InputBinding.Positive(PadAxis.RightX));
            RightStickButton.AddBinding(InputBinding.Of(PadButton.RightStick));
            DPadUp.AddBinding(InputBinding.Of(PadButton.DPadUp));
            DPadDown.AddBinding(InputBinding.Of(PadButton.DPadDown));
            DPadLeft.AddBinding(InputBinding.Of(PadButton.DPadLeft));
            DPadRight.AddBinding(InputBinding.Of(PadButton.DPadRight));
            LeftTrigger.AddBinding(InputBinding.Positive(PadAxis.LeftTrigger));
            RightTrigger.AddBinding(InputBinding.Positive(PadAxis.RightTrigger));
            LeftBumper.AddBinding(InputBinding.Of(PadButton.LeftShoulder));
            RightBumper.AddBinding(InputBinding.Of(PadButton.RightShoulder));
            Action1.AddBinding(InputBinding.Of(PadButton.South));
            Action2.AddBinding(InputBinding.Of(PadButton.East));
            Action3.AddBinding(InputBinding.Of(PadButton.West));
            Action4.AddBinding(InputBinding.Of(PadButton.North));
        }

        /// <summary>
        /// Start and Back by the pad's family, told by its name. The engine names pad buttons by their place, so each
        /// family's menu button is <see cref="PadButton.Start"/> and its view, share or back button
        /// <see cref="PadButton.Back"/>; that button is never bound to Start as well, or one press would both open
        /// the menu and act as Back.
        /// </summary>
        private void BindMenuButtons(InputDevice? device, Log log)
        {
            Start.ClearBindings();
            Back.ClearBindings();
            Start.AddBinding(InputBinding.Of(Key.Escape));
            var name = device?.Name ?? "";
            var lower = name.ToLowerInvariant();
            if (lower.Contains("xbox", StringComparison.Ordinal) && lower.Contains("one", StringComparison.Ordinal))
            {
                log.Info("PlayerActions: Xbox one XBOXONE");
                Start.AddBinding(InputBinding.Of(PadButton.Start));
                Back.AddBinding(InputBinding.Of(PadButton.Back));
            }
            else if (lower.Contains("playstation", StringComparison.Ordinal))
            {
                log.Info("PlayerActions: PLAYSTATION");
                Start.AddBinding(InputBinding.Of(PadButton.Start));
                Back.AddBinding(InputBinding.Of(PadButton.Back));
                Back.AddBinding(InputBinding.Of(PadButton.Touchpad));
            }
            else
            {
                log.Info("PlayerActions: OTHER, Name: " + name);
                Start.AddBinding(InputBinding.Of(PadButton.Start));
                Start.AddBinding(InputBinding.Of(PadButton.Touchpad));
                Back.AddBinding(InputBinding.Of(PadButton.Back));
            }
        }
    }
}
