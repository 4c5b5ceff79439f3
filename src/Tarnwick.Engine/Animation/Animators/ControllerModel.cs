/*
 * Resolves the names in an authored controller to array indexes, so that animators work with
 * numbers while stepping. The constructor does all the work in a fixed order: parameters, state
 * names, states with their transitions, any-state transitions, then the default state. Each step
 * relies on the lookups filled before it. Animators share the result, keep their own copy of the
 * default values and log the problems when they bind.
 */
namespace Tarnwick.Engine.Animation;

/// <summary>
/// A controller with every name looked up once, shared by all animators that use it. What cannot be resolved is
/// listed in <see cref="Problems"/> and left out.
/// </summary>
internal sealed class ControllerModel
{
    public ControllerModel(AnimatorController controller)
    {
        var count = controller.Parameters.Count;
        Names = new string[count];
        Kinds = new AnimatorParameterKind[count];
        Defaults = new float[count];
        for (var i = 0; i < count; i++)
        {
            var p = controller.Parameters[i];
            Names[i] = p.Name;
            Kinds[i] = p.Kind;
            // Whole numbers are rounded, so 2.6 starts as 3, and for switches and triggers
            // anything but 0 becomes 1.
            Defaults[i] = p.Kind switch
            {
                AnimatorParameterKind.Float => p.Default,
                AnimatorParameterKind.Int => MathF.Round(p.Default),
                _ => p.Default != 0 ? 1 : 0,
            };
            // The first parameter keeps the name; a later one still fills its slot, so indexes
            // stay in step with the authored list.
            if (!ParameterIndex.TryAdd(p.Name, i))
            {
                Problems.Add($"the parameter '{p.Name}' is given twice");
            }
        }

        // All state names are entered before any transition is resolved, so a transition may lead
        // to a state further down the list.
        for (var i = 0; i < controller.States.Count; i++)
        {
            if (!StateIndex.TryAdd(controller.States[i].Name, i))
            {
                Problems.Add($"the state '{controller.States[i].Name}' is given twice");
            }
        }

        States = new StateModel[controller.States.Count];
        for (var i = 0; i < States.Length; i++)
        {
            var state = controller.States[i];
            // An index of -1 tells SpeedOf that there is no parameter to multiply by.
            var speed = -1;
            if (!string.IsNullOrEmpty(state.SpeedParameter) &&
                (!ParameterIndex.TryGetValue(state.SpeedParameter, out speed) || Kinds[speed] != AnimatorParameterKind.Float))
            {
                Problems.Add($"state '{state.Name}': the speed parameter '{state.SpeedParameter}' is not a float parameter");
                // A failed lookup leaves 0 in speed, which would point at the first parameter, so
                // it must be set back.
                speed = -1;
            }

            States[i] = new StateModel(state, speed, Transitions(state.Transitions, $"state '{state.Name}'"));
        }

        AnyState = Transitions(controller.AnyState, "any state");
        var first = States.Length == 0 ? -1 : 0;
        if (!string.IsNullOrEmpty(controller.Default) && !StateIndex.TryGetValue(controller.Default, out first))
        {
            Problems.Add($"the default state '{controller.Default}' is not a state");
            // The failed lookup has set first to 0, which is wrong for a controller without
            // states, so the fallback is worked out again.
            first = States.Length == 0 ? -1 : 0;
        }

        Default = first;
    }

    public string[] Names { get; }

    public AnimatorParameterKind[] Kinds { get; }

    /// <summary>
    /// Shared by animators, so each clones it before setting values.
    /// </summary>
    public float[] Defaults { get; }

    public Dictionary<string, int> ParameterIndex { get; } = new();

    public Dictionary<string, int> StateIndex { get; } = new();

    public StateModel[] States { get; }

    public TransitionModel[] AnyState { get; }

    /// <summary>The state entered first, or -1 for a controller without states.</summary>
    public int Default { get; }

    public List<string> Problems { get; } = new();

    /// <summary>
    /// Keeps the authored order, because the first transition that can be taken wins. One with an
    /// unknown target or a bad condition is dropped whole, since with a condition missing it could
    /// be taken too early. The checks go on after a failure, so every problem in it is listed.
    /// </summary>
    private TransitionModel[] Transitions(List<AnimatorTransition> authored, string owner)
    {
        var list = new List<TransitionModel>(authored.Count);
        foreach (var t in authored)
        {
            var ok = true;
            if (!StateIndex.TryGetValue(t.To, out var to))
            {
                Problems.Add($"{owner}: a transition leads to '{t.To}', which is not a state");
                ok = false;
            }

            var conditions = new Condition[t.When.Count];
            for (var i = 0; i < conditions.Length; i++)
            {
                var c = Condition.Parse(t.When[i], this, out var problem);
                if (c is null)
                {
                    Problems.Add($"{owner}: {problem}");
                    ok = false;
                }
                else
                {
                    conditions[i] = c.Value;
                }
            }

            if (ok)
            {
                list.Add(new TransitionModel(t, to, conditions));
            }
        }

        return list.ToArray();
    }
}
