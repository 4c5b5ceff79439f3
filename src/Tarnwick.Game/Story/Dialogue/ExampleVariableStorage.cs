using Tarnwick.Engine.Dialogue;
using Tarnwick.Engine.Scenes;
using Tarnwick.Engine.UI;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Dialogue;

/// <summary>
/// The variables of the dialogue scripts: those the scripts set (names with a leading "$"), started from authored
/// defaults and kept in the save, and the variables computed from the game as it stands (see <see cref="GetValue"/>).
/// </summary>
public sealed partial class ExampleVariableStorage : Component, IVariableStorage, IStep, SaveLoadHandler
{
    private readonly Dictionary<string, DialogueValue> m_Variables = new(StringComparer.Ordinal);
    private readonly System.Text.StringBuilder m_Debug = new();

    /// <summary>The stored variables, by name with its "$"; computed ones are never among them.</summary>
    public IReadOnlyDictionary<string, DialogueValue> variables => m_Variables;

    /// <summary>Where every game starts.</summary>
    public List<DefaultVariable> defaultVariables { get; init; } = new();

    /// <summary>A debug view of the stored variables, one "name = value" a line.</summary>
    public UiText? debugTextView { get; init; }

    protected override void Awake()
    {
        ResetToDefaults();
        SaveLoadManager.Handle(this);
    }

    /// <summary>Stores a value under the name, replacing an earlier one.</summary>
    public void SetValue(string name, DialogueValue value) => m_Variables[name] = value;

    /// <summary>Empties the store.</summary>
    public void Clear() => m_Variables.Clear();

    /// <summary>Empties the store and sets every default variable.</summary>
    public void ResetToDefaults()
    {
        Clear();
        foreach (var variable in defaultVariables)
        {
            if (variable.ToValue(World.Log) is { } value)
            {
                SetValue("$" + variable.name, value);
            }
        }
    }

    public void Step()
    {
        if (debugTextView is null || SaveLoadManager.IsLoadInProgress)
        {
            return;
        }

        m_Debug.Clear();
        foreach (var pair in m_Variables)
        {
            m_Debug.Append(pair.Key).Append(" = ").Append(pair.Value.ToString()).Append('\n');
        }

        debugTextView.Text = m_Debug.ToString();
    }
}
