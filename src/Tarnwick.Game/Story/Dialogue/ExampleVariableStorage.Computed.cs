using Tarnwick.Engine.Dialogue;
using Tarnwick.Game.Building;
using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Story.Dialogue;

public sealed partial class ExampleVariableStorage
{
    private const string Inventory = "$__inv_";
    private const string OptionsCount = "$__options_count_";
    private const string Balance = "$balance_";

    /// <summary>
    /// The value of a variable; the null value when there is none. Some names are answered from the game:
    /// "$__inv_ITEM" (units of the item the landlord carries), "$__options_count_NODE" (the options of the node's
    /// first set), the dossier and paper variables (see TryPaperValue), the quest variables (see TryQuestValue), "$loyalty" (of the partner in conversation, 0 without one), "$money", "$state_points",
    /// "$penalties", "$global_penalties" and "$balance_NAME" (the tuning's value for the game mode). A stored
    /// variable of such a name is never read back.
    /// </summary>
    public DialogueValue GetValue(string name)
    {
        if (name.Contains(Inventory, StringComparison.Ordinal))
        {
            var item = name.Replace(Inventory, "", StringComparison.Ordinal);
            return DialogueValue.FromNumber(Player.instance?.inventory.UnitsOf(item) ?? 0);
        }

        if (TryPaperValue(name, out var paper))
        {
            return paper;
        }

        if (TryQuestValue(name, out var quest))
        {
            return quest;
        }

        if (name.Contains(OptionsCount, StringComparison.Ordinal))
        {
            var node = name.Replace(OptionsCount, "", StringComparison.Ordinal);
            return DialogueValue.FromNumber(DialogueRunner.instance?.Dialogue?.GetFirstLevelOptionsCountForNode(node) ?? 0);
        }

        switch (name)
        {
            case "$loyalty":
                return DialogueValue.FromNumber(PartnerLoyalty());
            case "$money":
                return DialogueValue.FromNumber(Funds.instance?.money ?? 0);
            case "$state_points":
                return DialogueValue.FromNumber(Funds.instance?.statePoints ?? 0);
            case "$penalties":
                return DialogueValue.FromNumber(Player.instance?.Penalties ?? 0);
            case "$global_penalties":
                return DialogueValue.FromNumber(Player.instance?.GlobalPenalties ?? 0);
        }

        if (name.Contains(Balance, StringComparison.Ordinal))
        {
            return TuningValue(name.Replace(Balance, "", StringComparison.Ordinal));
        }

        return m_Variables.TryGetValue(name, out var value) ? value : DialogueValue.Null;
    }

    private static DialogueValue TuningValue(string name)
    {
        if (GameSettings.instance is not { } settings)
        {
            return DialogueValue.Null;
        }

        foreach (var variable in settings.DialogueVariables)
        {
            if (string.Equals(variable.name, name, StringComparison.Ordinal))
            {
                return DialogueValue.FromNumber(settings.ForMode(variable.val, name));
            }
        }

        return DialogueValue.Null;
    }
}
