namespace Tarnwick.Engine.Animation;

public sealed partial class Animator
{
    private ControllerModel? m_ValuesFor;
    private float[] m_Values = [];
    private HashSet<string>? m_Reported;

    public bool HasParameter(string name) => m_Controller?.Model.ParameterIndex.ContainsKey(name) == true;

    public void SetFloat(string name, float value)
    {
        var i = Find(name, AnimatorParameterKind.Float);
        if (i >= 0)
        {
            m_Values[i] = value;
        }
    }

    public float GetFloat(string name)
    {
        var i = Find(name, AnimatorParameterKind.Float);
        return i >= 0 ? m_Values[i] : 0;
    }

    public void SetInteger(string name, int value)
    {
        var i = Find(name, AnimatorParameterKind.Int);
        if (i >= 0)
        {
            m_Values[i] = value;
        }
    }

    public int GetInteger(string name)
    {
        var i = Find(name, AnimatorParameterKind.Int);
        return i >= 0 ? (int)m_Values[i] : 0;
    }

    public void SetBool(string name, bool value)
    {
        var i = Find(name, AnimatorParameterKind.Bool);
        if (i >= 0)
        {
            m_Values[i] = value ? 1 : 0;
        }
    }

    /// <summary>A switch, or whether a trigger is set and not yet used.</summary>
    public bool GetBool(string name)
    {
        var i = Find(name, AnimatorParameterKind.Bool, readsTrigger: true);
        return i >= 0 && m_Values[i] != 0;
    }

    /// <summary>Sets a trigger; it stays set until a transition that waits for it is taken, or until reset.</summary>
    public void SetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterKind.Trigger);
        if (i >= 0)
        {
            m_Values[i] = 1;
        }
    }

    public void ResetTrigger(string name)
    {
        var i = Find(name, AnimatorParameterKind.Trigger);
        if (i >= 0)
        {
            m_Values[i] = 0;
        }
    }

    private void EnsureParameters()
    {
        var model = m_Controller?.Model;
        if (m_ValuesFor != model || model is null)
        {
            m_ValuesFor = model;
            m_Values = model is null ? [] : (float[])model.Defaults.Clone();
        }
    }

    // The bool getter also reads a trigger, so that code can ask whether one is still pending.
    private int Find(string name, AnimatorParameterKind kind, bool readsTrigger = false)
    {
        EnsureParameters();
        if (m_ValuesFor is null || !m_ValuesFor.ParameterIndex.TryGetValue(name, out var i))
        {
            Report($"there is no parameter '{name}'");
            return -1;
        }

        var actual = m_ValuesFor.Kinds[i];
        if (actual != kind && !(readsTrigger && actual == AnimatorParameterKind.Trigger))
        {
            Report($"the parameter '{name}' is a {actual}, not a {kind}");
            return -1;
        }

        return i;
    }

    // Parameters are set every frame by their owners, so each mistake is told once.
    private void Report(string problem)
    {
        m_Reported ??= new HashSet<string>();
        if (m_Reported.Add(problem))
        {
            World.Log.Error($"{Object.Path}: animator '{m_Controller?.Name}': {problem}");
        }
    }
}
