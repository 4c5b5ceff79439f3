using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Tuning;

public sealed partial class GameSettings
{
    /// <summary>The game mode (0 High Water, 1 Low Water): the index into every per-mode list.</summary>
    public int CURRENT_MODE { get; set; }

    /// <summary>Per mode: the treatment bill after a fight or a beating.</summary>
    public List<int> _HealthCost { get; set; } = new();

    /// <summary>Per mode: how much the player may take from flats.</summary>
    public List<int> _StealLimit { get; set; } = new();

    /// <summary>Per mode: the price factor of tenants' sale items.</summary>
    public List<int> _PriceCoef { get; set; } = new();

    /// <summary>Per mode: the price factor of forbidden sale items.</summary>
    public List<int> _ForbiddenPriceCoef { get; set; } = new();

    /// <summary>Per mode: the price factor of forbidden items the player sells.</summary>
    public List<float> _ForbiddenPriceCoefPlayer { get; set; } = new();

    /// <summary>Per mode: state points for a new dossier finding.</summary>
    public List<int> _InfoReward { get; set; } = new();

    /// <summary>Per mode: money lost for a failed report.</summary>
    public List<int> _ReportPenalty { get; set; } = new();

    /// <summary>Per mode: money for a successful report.</summary>
    public List<int> _ReportAward { get; set; } = new();

    /// <summary>Per mode: money lost for a failed characteristic.</summary>
    public List<int> _CharacteristicPenalty { get; set; } = new();

    /// <summary>Per mode: the base award per piece of evidence of a characteristic.</summary>
    public List<int> _CharacteristicAward { get; set; } = new();

    /// <summary>Per mode: the growing award factor of a characteristic.</summary>
    public List<int> _CharacteristicAwardCoefficient { get; set; } = new();

    /// <summary>Named dialogue tuning variables, each with a value per mode.</summary>
    public List<DialogueVar> DialogueVariables { get; set; } = new();

    public int HealthCost => ForMode(_HealthCost, nameof(_HealthCost));

    public int StealLimit => ForMode(_StealLimit, nameof(_StealLimit));

    public int PriceCoef => ForMode(_PriceCoef, nameof(_PriceCoef));

    public int ForbiddenPriceCoef => ForMode(_ForbiddenPriceCoef, nameof(_ForbiddenPriceCoef));

    public float ForbiddenPriceCoefPlayer => ForMode(_ForbiddenPriceCoefPlayer, nameof(_ForbiddenPriceCoefPlayer));

    public int InfoReward => ForMode(_InfoReward, nameof(_InfoReward));

    public int ReportPenalty => ForMode(_ReportPenalty, nameof(_ReportPenalty));

    public int ReportAward => ForMode(_ReportAward, nameof(_ReportAward));

    public int CharacteristicPenalty => ForMode(_CharacteristicPenalty, nameof(_CharacteristicPenalty));

    public int CharacteristicAward => ForMode(_CharacteristicAward, nameof(_CharacteristicAward));

    public int CharacteristicAwardCoefficient => ForMode(_CharacteristicAwardCoefficient, nameof(_CharacteristicAwardCoefficient));

    /// <summary>The current mode's value of the first dialogue variable of that name; -1 when there is none.</summary>
    public float FindDialogueVar(string name)
    {
        foreach (var variable in DialogueVariables)
        {
            if (string.Equals(variable.name, name, StringComparison.Ordinal))
            {
                return ForMode(variable.val, name);
            }
        }

        return -1;
    }

    /// <summary>The list's value for the current mode. A list too short for the mode is a mistake of the content.</summary>
    internal T ForMode<T>(List<T> values, string what)
        where T : struct
    {
        if (CURRENT_MODE >= 0 && CURRENT_MODE < values.Count)
        {
            return values[CURRENT_MODE];
        }

        World.Current?.Log.Error($"GameSettings: {what} has no value for the game mode {CURRENT_MODE}.");
        return default;
    }
}
