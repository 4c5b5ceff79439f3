using Tarnwick.Game.Residents.Paramedics;
using Tarnwick.Game.Residents.Tenants;

namespace Tarnwick.Game.Story.Quests.Conditions;

/// <summary>
/// Every blood test waiting for the doctors when the quest activated has been done; any finished test counts, and
/// with none waiting it completes at once.
/// </summary>
public sealed class BloodTestCondition : TallyCondition, IConditionCheck<Npc?, int>
{
    public bool CheckCondition(Npc? npc, int change) => Tally(change);

    protected override int CountWaiting() => Paramedic.instance?.GetCallsCount<ParamedicBloodTest>() ?? 0;
}
