using Tarnwick.Engine.Rendering;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Time;

/// <summary>
/// Keeps the particle effects of its object and its children moving in real time, so that they go on while the game
/// is paused or slowed.
/// </summary>
public sealed class UnscaledTimeParticle : Component, IStep
{
    private readonly List<ParticleEmitter> m_Emitters = new();

    public void Step()
    {
        // The emitters run on scaled time by themselves; this adds what the frame's scaled time fell short of real time.
        var missing = World.Time.UnscaledDeltaTime - World.Time.FrameDeltaTime;
        if (missing <= 0)
        {
            return;
        }

        m_Emitters.Clear();
        Object.GetComponentsInChildren(m_Emitters);
        foreach (var emitter in m_Emitters)
        {
            emitter.Advance(missing);
        }
    }
}
