using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Controls.Gestures;

public sealed partial class ExtendedInput
{
    /// <summary>A wait of a fixed length on real time, so gestures time alike while the clock is paused or sped up.</summary>
    private sealed class DelayCounter(float delay, GameTime time)
    {
        private readonly float m_Delay = delay;
        private bool m_InProgress;
        private double m_Timer = -delay;

        public bool InProgress => m_InProgress;

        /// <summary>Whether no more than the delay has passed since the start.</summary>
        public bool IsSuccess => Elapsed <= m_Delay;

        /// <summary>Real seconds since the start, in single precision like the delay, so that a wait of exactly the delay still counts.</summary>
        public float Elapsed => (float)(time.RealTime - m_Timer);

        public void Start()
        {
            m_Timer = time.RealTime;
            m_InProgress = true;
        }

        public void Finish()
        {
            m_InProgress = false;
            m_Timer = -m_Delay;
        }
    }
}
