using Tarnwick.Engine.Input;

namespace Tarnwick.Game.Controls;

public static partial class Controller
{
    /// <summary>
    /// The game's 36 actions over the engine's action set "PlayerActions": sticks, cross, triggers, bumpers, the four
    /// face buttons, Start and Back, the left mouse button, Submit and Cancel. Made once per game by
    /// <see cref="InputService"/>; Start and Back are bound anew for each pad that becomes the active one.
    /// </summary>
    public sealed partial class PlayerActions
    {
        /// <summary>The name of the action set in the world's input map.</summary>
        public const string SetName = "PlayerActions";

        private PlayerActions(ActionSet set)
        {
            Set = set;
            LeftStickUp = set.Add("LeftStickUp");
            LeftStickDown = set.Add("LeftStickDown");
            LeftStickLeft = set.Add("LeftStickLeft");
            LeftStickRight = set.Add("LeftStickRight");
            LeftStick = set.AddVector("LeftStick", LeftStickLeft, LeftStickRight, LeftStickDown, LeftStickUp);
            LeftStickX = set.AddAxis("LeftStickX", LeftStickLeft, LeftStickRight);
            LeftStickY = set.AddAxis("LeftStickY", LeftStickDown, LeftStickUp);
            LeftStickButton = set.Add("LeftStickButton");
            RightStickUp = set.Add("RightStickUp");
            RightStickDown = set.Add("RightStickDown");
            RightStickLeft = set.Add("RightStickLeft");
            RightStickRight = set.Add("RightStickRight");
            RightStick = set.AddVector("RightStick", RightStickLeft, RightStickRight, RightStickDown, RightStickUp);
            RightStickX = set.AddAxis("RightStickX", RightStickLeft, RightStickRight);
            RightStickY = set.AddAxis("RightStickY", RightStickDown, RightStickUp);
            RightStickButton = set.Add("RightStickButton");
            DPadUp = set.Add("DPadUp");
            DPadDown = set.Add("DPadDown");
            DPadLeft = set.Add("DPadLeft");
            DPadRight = set.Add("DPadRight");
            DPad = set.AddVector("DPad", DPadLeft, DPadRight, DPadDown, DPadUp);
            DPadX = set.AddAxis("DPadX", DPadLeft, DPadRight);
            DPadY = set.AddAxis("DPadY", DPadDown, DPadUp);
            LeftTrigger = set.Add("LeftTrigger");
            RightTrigger = set.Add("RightTrigger");
            LeftBumper = set.Add("LeftBumper");
            RightBumper = set.Add("RightBumper");
            Action1 = set.Add("Action1");
            Action2 = set.Add("Action2");
            Action3 = set.Add("Action3");
            Action4 = set.Add("Action4");
            Start = set.Add("Start");
            Back = set.Add("Back");
            MouseLeftButton = set.Add("MouseLeftButton");
            Submit = set.Add("Submit");
            Cancel = set.Add("Cancel");
        }

        /// <summary>The engine's action set under these actions.</summary>
        public ActionSet Set { get; }

        /// <summary>Binds <see cref="Start"/> and <see cref="Back"/> for a pad (none: no pad is connected).</summary>
        public Action<InputDevice?> Rebind { get; private set; } = null!;

        public InputAction LeftStickUp { get; }

        public InputAction LeftStickDown { get; }

        public InputAction LeftStickLeft { get; }

        public InputAction LeftStickRight { get; }

        public InputVector LeftStick { get; }

        public InputAxis LeftStickX { get; }

        public InputAxis LeftStickY { get; }

        public InputAction LeftStickButton { get; }

        public InputAction RightStickUp { get; }

        public InputAction RightStickDown { get; }

        public InputAction RightStickLeft { get; }

        public InputAction RightStickRight { get; }

        public InputVector RightStick { get; }

        public InputAxis RightStickX { get; }

        public InputAxis RightStickY { get; }

        public InputAction RightStickButton { get; }

        public InputAction DPadUp { get; }

        public InputAction DPadDown { get; }

        public InputAction DPadLeft { get; }

        public InputAction DPadRight { get; }

        public InputVector DPad { get; }

        public InputAxis DPadX { get; }

        public InputAxis DPadY { get; }

        public InputAction LeftTrigger { get; }

        public InputAction RightTrigger { get; }

        public InputAction LeftBumper { get; }

        public InputAction RightBumper { get; }

        public InputAction Action1 { get; }

        public InputAction Action2 { get; }

        public InputAction Action3 { get; }

        public InputAction Action4 { get; }

        /// <summary>The menu button of the active pad, and always the keyboard's Escape.</summary>
        public InputAction Start { get; }

        /// <summary>The back (view, share) buttons of the active pad.</summary>
        public InputAction Back { get; }

        public InputAction MouseLeftButton { get; }

        public InputAction Submit { get; }

        public InputAction Cancel { get; }
    }
}
