using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Interface.Notebook;

public sealed partial class Book
{
    /// <summary>A finding entered in a dossier: a new one (true) earns the landlord the state points for information.</summary>
    public void OnAddDossierInfo(bool isNew)
    {
        if (isNew && Funds.instance is { } funds)
        {
            funds.AddDossierSP(GameSettings.Get(World).InfoReward);
        }
    }

    /// <summary>A new errand: its card and toast say it already, so the notebook adds nothing.</summary>
    public void OnAddQuest()
    {
    }
}
