/*
 * Saves the stored variables as a count followed by name and value pairs, and loads them in that
 * same order. No kind is written beside a value: OnLoad chooses the DialogueValue from the kind of
 * the next record, so the two switches must change together. ResetToDefaults empties the store, so
 * a load has to come after it to last.
 */
using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Story.Dialogue;

public sealed partial class ExampleVariableStorage
{
    public string HandlerID() => SaveLoadManager.GetUID(Object);

    /// <summary>The count, then each stored variable's name and raw value: a float, a text, a boolean or nothing.</summary>
    public void OnSave(RecordQueue queue)
    {
        queue.Add(m_Variables.Count);
        foreach (var pair in m_Variables)
        {
            queue.Add(pair.Key);
            var value = pair.Value;
            switch (value.Kind)
            {
                case DialogueValueKind.Number:
                    queue.Add(value.AsNumber());
                    break;
                case DialogueValueKind.Bool:
                    queue.Add(value.AsBool());
                    break;
                case DialogueValueKind.String:
                // A Variable value is written as its text, so it loads as a String.
                case DialogueValueKind.Variable:
                    queue.Add(value.ToString());
                    break;
                default:
                    queue.AddNull();
                    break;
            }
        }
    }

    /// <summary>Sets each saved variable over the defaults; variables the save lacks keep their defaults.</summary>
    public void OnLoad(RecordQueue queue)
    {
        var count = queue.TakeInt();
        for (var i = 0; i < count; i++)
        {
            var name = queue.TakeString() ?? "";
            DialogueValue value;
            switch (queue.PeekKind)
            {
                case RecordKind.Float:
                    value = DialogueValue.FromNumber(queue.TakeFloat());
                    break;
                case RecordKind.Bool:
                    value = DialogueValue.FromBool(queue.TakeBool());
                    break;
                case RecordKind.String:
                    value = DialogueValue.FromString(queue.TakeString() ?? "");
                    break;
                default:
                    // The record must still be consumed, or the next TakeString would start on
                    // this value instead of a name.
                    queue.Skip();
                    value = DialogueValue.Null;
                    break;
            }

            // A saved null also replaces a default.
            SetValue(name, value);
        }
    }
}
