using Tarnwick.Game.Core.Money;
using Tarnwick.Game.Core.Tuning;
using Tarnwick.Game.Interface.Controls;

namespace Tarnwick.Game.Story.Reports;

// Settling a result: its money, then its marker.
public sealed partial class ReportChecker
{
    /// <summary>Ends the wait: pays or charges by the kind and the verdict, and lights the result's marker.</summary>
    public void OnCheckComplete(ReportResult result)
    {
        result.Pending = false;
        var funds = Funds.instance;
        var settings = GameSettings.instance;
        if (funds is not null && settings is not null)
        {
            switch (result.Type)
            {
                case ReportResult.RaportType.Raport:
                    funds.AddReportMoney(result.Success ? settings.ReportAward : -settings.ReportPenalty);
                    break;
                case ReportResult.RaportType.Characteristic:
                    funds.AddCharacteristicMoney(result.Success ? Characteristic.CalculateAward(result.Evidences.Length) : -settings.CharacteristicPenalty);
                    break;
            }
        }

        result.Complete = true;
        result.unread = new Badge.Controller(unread, true);
    }
}
