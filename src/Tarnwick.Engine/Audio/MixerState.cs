/*
 * Holds the live volume and pitch of one mixer's groups, in arrays indexed like its group list.
 * AudioSystem creates the state when a mixer is first asked for, calls Advance each frame with
 * unscaled time, and reads Gain and Pitch for the voices it mixes. SetFloat changes a group at
 * once, while TransitionTo records start and end volumes that Advance blends between. Both write
 * the same volumes, so during a transition a value set on a moving group lasts only until the next
 * Advance.
 */
namespace Tarnwick.Engine.Audio;

/// <summary>What a running game has set on one mixer: group volumes and pitches, and a snapshot move under way.</summary>
public sealed class MixerState
{
    private readonly float[] m_Volume;
    private readonly float[] m_Pitch;
    private readonly int[] m_Parent;
    /// <summary>
    /// Set together by TransitionTo and cleared together by Advance; null means no transition is
    /// running.
    /// </summary>
    private float[]? m_From;
    private float[]? m_To;
    private bool[]? m_Moving;
    private float m_TransitionTime;
    private float m_TransitionElapsed;

    internal MixerState(AudioMixer mixer)
    {
        Mixer = mixer;
        // At least one slot, because sources without a group name are routed to group 0 even when
        // the mixer has none.
        var count = Math.Max(1, mixer.Groups.Count);
        m_Volume = new float[count];
        m_Pitch = new float[count];
        m_Parent = new int[count];
        for (var i = 0; i < mixer.Groups.Count; i++)
        {
            var group = mixer.Groups[i];
            m_Volume[i] = group.Volume;
            m_Pitch[i] = group.Pitch;
            // The -1 ends the upward walk in Gain and Pitch; a negative lookup result puts the
            // group under the master.
            m_Parent[i] = i == 0 ? -1 : Math.Max(0, mixer.IndexOfGroup(group.Parent));
        }

        if (mixer.Groups.Count == 0)
        {
            // A zeroed volume is already 0 dB, but a zero pitch would stop playback and a zero
            // parent would loop forever.
            m_Pitch[0] = 1;
            m_Parent[0] = -1;
        }
    }

    public AudioMixer Mixer { get; }

    /// <summary>Sets an exposed parameter; false when the mixer has no parameter of that name.</summary>
    public bool SetFloat(string name, float value)
    {
        foreach (var p in Mixer.Parameters)
        {
            if (p.Name != name)
            {
                continue;
            }

            var g = Math.Max(0, Mixer.IndexOfGroup(p.Group));
            if (p.Target == MixerParameter.Targets.Volume)
            {
                m_Volume[g] = Math.Clamp(value, Decibels.Silence, 20f);
            }
            else
            {
                m_Pitch[g] = Math.Clamp(value, 0.01f, 10f);
            }

            return true;
        }

        return false;
    }

    public bool TryGetFloat(string name, out float value)
    {
        foreach (var p in Mixer.Parameters)
        {
            if (p.Name == name)
            {
                var g = Math.Max(0, Mixer.IndexOfGroup(p.Group));
                value = p.Target == MixerParameter.Targets.Volume ? m_Volume[g] : m_Pitch[g];
                return true;
            }
        }

        value = 0;
        return false;
    }

    /// <summary>Moves the group volumes to a snapshot over real seconds; false when there is no such snapshot.</summary>
    public bool TransitionTo(string snapshot, float seconds)
    {
        foreach (var s in Mixer.Snapshots)
        {
            if (s.Name != snapshot)
            {
                continue;
            }

            // Only the groups the snapshot names move; the rest stay wherever the game puts them meanwhile.
            m_From = (float[])m_Volume.Clone();
            // Copies current volumes, so a transition started during another continues from the
            // values reached so far.
            m_To = (float[])m_Volume.Clone();
            m_Moving = new bool[m_Volume.Length];
            for (var i = 0; i < Mixer.Groups.Count; i++)
            {
                if (s.Volumes.TryGetValue(Mixer.Groups[i].Name, out var v))
                {
                    m_To[i] = v;
                    m_Moving[i] = true;
                }
            }

            m_TransitionTime = Math.Max(0, seconds);
            m_TransitionElapsed = 0;
            // With zero seconds this applies the snapshot before returning; otherwise it changes
            // nothing yet.
            Advance(0);
            return true;
        }

        return false;
    }

    /// <summary>Linear gain of a group including all its parents.</summary>
    public float Gain(int group)
    {
        var gain = 1f;
        for (var g = group; g >= 0; g = m_Parent[g])
        {
            // Two levels at -6 dB give about 0.5 * 0.5 = 0.25, and one silent level mutes
            // everything below it.
            gain *= Decibels.ToLinear(m_Volume[g]);
        }

        return gain;
    }

    public float Pitch(int group)
    {
        var pitch = 1f;
        for (var g = group; g >= 0; g = m_Parent[g])
        {
            pitch *= m_Pitch[g];
        }

        return pitch;
    }

    internal void Advance(float realSeconds)
    {
        if (m_From is null || m_To is null || m_Moving is null)
        {
            return;
        }

        m_TransitionElapsed += realSeconds;
        var t = m_TransitionTime <= 0 ? 1 : Math.Clamp(m_TransitionElapsed / m_TransitionTime, 0, 1);
        for (var i = 0; i < m_From.Length; i++)
        {
            if (m_Moving[i])
            {
                // Blends in decibels: from 0 to -20 dB over 2 seconds, 0.5 seconds in gives -5 dB.
                m_Volume[i] = m_From[i] + ((m_To[i] - m_From[i]) * t);
            }
        }

        if (t >= 1)
        {
            m_From = m_To = null;
            m_Moving = null;
        }
    }
}
