using Tarnwick.Game.Core.Base;

namespace Tarnwick.Game.Core.Tuning;

/// <summary>A landlord's duty by game day: what each day pays and how it moves the trust placed in him.</summary>
public sealed partial class DutySettings : BalanceObject
{
    public DailyDuty[] Duty { get; set; } = [];
}
