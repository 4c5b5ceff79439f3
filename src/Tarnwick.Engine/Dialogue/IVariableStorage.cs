namespace Tarnwick.Engine.Dialogue;

/// <summary>Where scripts read and write their variables. Names carry their leading "$".</summary>
public interface IVariableStorage
{
    /// <summary>The value of the variable, or <see cref="DialogueValue.Null"/> when it has none.</summary>
    DialogueValue GetValue(string name);

    void SetValue(string name, DialogueValue value);

    /// <summary>Forgets every value that was set and starts again from the store's defaults.</summary>
    void ResetToDefaults();
}
