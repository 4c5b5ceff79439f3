using System.Globalization;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Engine.Dialogue;

namespace Tarnwick.Game.Story.Dialogue;

public sealed partial class ExampleVariableStorage
{
    /// <summary>A variable as every game starts with it: its name without "$", its value as text, and its kind.</summary>
    public sealed class DefaultVariable
    {
        public string name { get; init; } = "";

        public string value { get; init; } = "";

        public DialogueValueKind type { get; init; }

        /// <summary>The value to store; none, after logging it, for a kind a default cannot have.</summary>
        public DialogueValue? ToValue(Log log)
        {
            switch (type)
            {
                case DialogueValueKind.Number:
                    return DialogueValue.FromNumber(
                        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0);
                case DialogueValueKind.String:
                    return DialogueValue.FromString(value);
                case DialogueValueKind.Bool:
                    return DialogueValue.FromBool(bool.TryParse(value, out var flag) && flag);
                case DialogueValueKind.Null:
                    return DialogueValue.Null;
                case DialogueValueKind.Variable:
                    log.Error(string.Format(CultureInfo.InvariantCulture,
                        "Can't set variable {0} to {1}: You can't set a default variable to be another variable, because it may not have been initialised yet.",
                        name, value));
                    return null;
                default:
                    throw new ArgumentOutOfRangeException(nameof(type), type, "not a kind of dialogue value");
            }
        }
    }
}
