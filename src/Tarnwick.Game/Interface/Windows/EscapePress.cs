using Tarnwick.Engine.Input;

namespace Tarnwick.Game.Interface.Windows;

/// <summary>What counts as a press of Escape: the key, and when asked the Start button of any pad.</summary>
public static class EscapePress
{
    /// <summary>Whether Escape went down this frame.</summary>
    public static bool Down(InputState input, bool padStart)
    {
        if (input.KeyDown(Key.Escape))
        {
            return true;
        }

        if (!padStart)
        {
            return false;
        }

        var pads = input.Pads;
        for (var i = 0; i < pads.Count; i++)
        {
            if (input.PadButtonDown(pads[i], PadButton.Start))
            {
                return true;
            }
        }

        return false;
    }
}
