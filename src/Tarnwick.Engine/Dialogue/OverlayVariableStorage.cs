namespace Tarnwick.Engine.Dialogue;

/// <summary>
/// A throwaway layer over another store: reads fall through to it until this layer holds a value of its own, and
/// writes stay here, so a trial run of a script leaves the real variables as they were.
/// </summary>
public sealed class OverlayVariableStorage : IVariableStorage
{
    private readonly IVariableStorage m_Below;
    private readonly Dictionary<string, DialogueValue> m_Written = new(StringComparer.Ordinal);

    public OverlayVariableStorage(IVariableStorage below)
    {
        m_Below = below;
    }

    public DialogueValue GetValue(string name) =>
        m_Written.TryGetValue(name, out var value) ? value : m_Below.GetValue(name);

    public void SetValue(string name, DialogueValue value) => m_Written[name] = value;

    /// <summary>Forgets this layer's writes. The store below is never reset from here.</summary>
    public void ResetToDefaults() => m_Written.Clear();
}
