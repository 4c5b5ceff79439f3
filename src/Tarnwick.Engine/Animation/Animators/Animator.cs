using Tarnwick.Engine.Content;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object and the objects below: it keeps the parameters, the current
/// state and its clip's time, applies the clip's keys, calls its events and takes transitions. It steps in the frame's
/// animate stage, on scaled or real time. Disabling it and enabling it again starts it afresh from the default state
/// with the default parameters.
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? m_Controller;
    private AnimationSystem? m_System;
    private ControllerModel? m_Model;
    private BoundClip?[] m_Clips = [];
    private StateBehaviour[][] m_Behaviours = [];
    private bool m_Bound;
    private bool m_NeedsReset;

    [Main]
    public AnimatorController? Controller
    {
        get => m_Controller;
        set
        {
            if (m_Controller != value)
            {
                m_Controller = value;
                m_Bound = false;
            }
        }
    }

    /// <summary>Multiplies the clock of every state.</summary>
    public float Speed { get; set; } = 1;

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Scaled;

    /// <summary>The name of the current state, or null before the animator has started or without states.</summary>
    public string? CurrentState => m_Model is not null && m_Current >= 0 ? m_Model.States[m_Current].Name : null;

    /// <summary>How much of the current state's clip has played: 1 after one pass, 2.5 halfway through the third.</summary>
    public float NormalizedTime => (float)m_Playhead.NormalizedTime;

    /// <summary>True while a transition with a duration is under way.</summary>
    public bool IsInTransition => m_TransitionFrom >= 0;

    /// <summary>The current state's speed times its speed parameter (not times <see cref="Speed"/>).</summary>
    public float StateSpeed => m_Model is not null && m_Current >= 0 ? SpeedOf(m_Model.States[m_Current]) : 0;

    public bool IsInState(string name) => CurrentState == name;

    /// <summary>
    /// Finds the keyed objects and fields again and starts from the default state, for when the objects below have
    /// changed. Parameters keep their values.
    /// </summary>
    public void Rebind() => m_Bound = false;

    protected internal override void OnEnable()
    {
        m_System = AnimationSystem.Of(World);
        m_System.Add(this);
        if (m_NeedsReset)
        {
            m_NeedsReset = false;
            m_Bound = false;
            m_ValuesFor = null;
        }
    }

    protected internal override void OnDisable()
    {
        m_System?.Remove(this);
        m_NeedsReset = true;
    }

    protected internal override void Start() => EnsureBound();

    private bool EnsureBound()
    {
        if (m_Bound)
        {
            return m_Model is not null;
        }

        m_Bound = true;
        m_Current = -1;
        m_TransitionFrom = -1;
        m_Model = m_Controller?.Model;
        EnsureParameters();
        if (m_Model is null)
        {
            m_Clips = [];
            m_Behaviours = [];
            return false;
        }

        var problems = new List<string>(m_Model.Problems);
        var states = m_Model.States;
        m_Clips = new BoundClip?[states.Length];
        m_Behaviours = new StateBehaviour[states.Length][];
        var byClip = new Dictionary<AnimationClip, BoundClip>();
        for (var i = 0; i < states.Length; i++)
        {
            var clip = states[i].Source.Clip;
            if (clip is not null && !byClip.TryGetValue(clip, out m_Clips[i]))
            {
                byClip[clip] = m_Clips[i] = new BoundClip(clip, Object, problems);
            }

            var authored = states[i].Source.Behaviours;
            m_Behaviours[i] = new StateBehaviour[authored.Count];
            for (var b = 0; b < authored.Count; b++)
            {
                m_Behaviours[i][b] = authored[b].Copy();
            }
        }

        foreach (var problem in problems)
        {
            World.Log.Error($"{Object.Path}: animator '{m_Controller!.Name}': {problem}");
        }

        if (m_Model.Default >= 0)
        {
            Enter(m_Model.Default, 0, 0);
        }

        return true;
    }
}
