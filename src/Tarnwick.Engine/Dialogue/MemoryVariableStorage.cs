/*
 * Holds the current values and the defaults in two dictionaries that compare names ordinally, so
 * "$Gold" and "$gold" differ. Reads and writes touch the current values; a reset empties them and
 * copies the defaults back, so a variable without a default is gone afterwards.
 */
namespace Tarnwick.Engine.Dialogue;

/// <summary>A variable store that keeps its values in memory, starting from fixed defaults.</summary>
public sealed class MemoryVariableStorage : IVariableStorage
{
    private readonly Dictionary<string, DialogueValue> m_Variables = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DialogueValue> m_Defaults = new(StringComparer.Ordinal);

    public MemoryVariableStorage()
    {
    }

    public MemoryVariableStorage(IReadOnlyDictionary<string, DialogueValue> defaults)
    {
        // Copied pair by pair, so later changes to the caller's dictionary do not reach what a
        // reset restores.
        foreach (var pair in defaults)
        {
            m_Defaults[pair.Key] = pair.Value;
        }

        ResetToDefaults();
    }

    /// <summary>Every variable that holds a value now, defaults included.</summary>
    public IReadOnlyDictionary<string, DialogueValue> Variables => m_Variables;

    public DialogueValue GetValue(string name) =>
        m_Variables.TryGetValue(name, out var value) ? value : DialogueValue.Null;

    public void SetValue(string name, DialogueValue value) => m_Variables[name] = value;

    public void ResetToDefaults()
    {
        m_Variables.Clear();
        foreach (var pair in m_Defaults)
        {
            m_Variables[pair.Key] = pair.Value;
        }
    }
}
