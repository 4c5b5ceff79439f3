using Tarnwick.Engine.Input;

namespace Tarnwick.Game.Controls.Gestures;

public sealed partial class ExtendedInput
{
    /// <summary>
    /// Whether touch pressure is really measured. Screens that cannot measure it report every touch at full pressure,
    /// so the first touch tells; until then neither pressure nor its stand-in is used.
    /// </summary>
    private sealed class ThreeDTouchWrapper(bool supported)
    {
        /// <summary>The pressure the engine reports for a touch pressed as hard as the screen can tell.</summary>
        public const float MaximumPressure = 1;

        private bool m_IsInited;
        private bool m_IsSupported = supported;

        public bool IsSupported => m_IsSupported && m_IsInited;

        /// <summary>Without pressure, a long press stands in for a hard press.</summary>
        public bool IsNeedEmulateOnLongPress => !m_IsSupported && m_IsInited;

        public void TryInit(InputState input)
        {
            if (m_IsInited)
            {
                return;
            }

            if (!m_IsSupported)
            {
                m_IsInited = true;
                return;
            }

            if (input.Touches.Count == 0)
            {
                return;
            }

            foreach (var touch in input.Touches)
            {
                m_IsSupported = touch.Pressure != MaximumPressure;
                m_IsInited = true;
                return;
            }
        }
    }
}
