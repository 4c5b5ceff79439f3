using System.Numerics;
using Tarnwick.Engine.Navigation;

namespace Tarnwick.Game.Residents.Tenants;

public sealed partial class Npc
{
    // Seconds between two repair steps of a stuck walk.
    private const float RepairInterval = 1;

    // A walk is checked for progress over stretches this long.
    private const float WalkCheckSeconds = 10;

    // Less than this far in a stretch, while more than FarFromTarget away, counts as stuck.
    private const float StuckDistance = 3;
    private const float FarFromTarget = 5;

    // One frame of a walk: mends an invalid or empty path and a walk that makes no way. False when the frame ends here.
    private void WalkingChecks(float delta)
    {
        var agent = m_NavAgent!;
        if (agent.PathStatus == NavPathStatus.Invalid && agent.HasPath && h_FindNextActionTimer <= 0)
        {
            World.Log.Info("############ PATH INVALID. TRYING FIX IT!");
            AddOffsetForFixNavAgent();
            h_FindNextActionTimer = RepairInterval;
            AbortAction();
            return;
        }

        UpdateFlip();
        m_Animator?.SetInteger("walk_state", (int)(CurrentAction?.WalkAction ?? NPCWalkActions.Walk));

        if (agent.IsActiveAndEnabled && agent.Path.Corners.Count == 0 && Target is not null)
        {
            if (h_FindNextActionTimer <= 0)
            {
                RepairEmptyPath(agent);
                return;
            }
        }
        else
        {
            flagForFixNavigation = 0;
        }

        CheckProgress(agent, delta);
    }

    private void RepairEmptyPath(NavAgent agent)
    {
        h_FindNextActionTimer = RepairInterval;
        flagForFixNavigation++;
        World.Log.Info($"############ AGENT ERROR. TRYING FIX IT! obj = {Object.Name}, flag = {flagForFixNavigation}. act = {CurrentAction?.Title ?? "null"}");
        var target = Target!;
        switch (flagForFixNavigation)
        {
            case 1:
            case 2:
                AddOffsetForFixNavAgent();
                break;
            case 3:
                agent.SetDestination(target.Position);
                break;
            case 4:
                agent.Stop();
                agent.SetDestination(target.Position);
                break;
            case 5:
                RenewCurrentAction();
                break;
            default:
                AddOffsetForFixNavAgent();
                AbortAction();
                flagForFixNavigation = 0;
                break;
        }
    }

    // The way walked in the current stretch and where the walker stood a frame ago. The way, not the straight line
    // from the stretch's start, tells a stuck walker: a stair doubles back, and ten seconds up one end a flight above
    // where they began.
    private float m_WalkedInStretch;
    private Vector3 m_LastWalkStep;

    private void CheckProgress(NavAgent agent, float delta)
    {
        var at = Object.Position;
        if (h_walkStateTimer == 0)
        {
            h_lastPositionInWalkState = at;
            m_LastWalkStep = at;
            m_WalkedInStretch = 0;
        }

        m_WalkedInStretch += Vector3.Distance(at, m_LastWalkStep);
        m_LastWalkStep = at;
        h_walkStateTimer += delta;
        if (h_walkStateTimer <= WalkCheckSeconds)
        {
            return;
        }

        AddOffsetForFixNavAgent();
        if (Target is { } target && m_WalkedInStretch < StuckDistance && Vector3.Distance(at, target.Position) > FarFromTarget)
        {
            World.Log.Info($"############ AGENT DISTANCE ERROR. TRYING FIX! ResetPath. obj = {Object.Name}, act = {CurrentAction?.Title ?? "null"}");
            agent.Stop();
            agent.SetDestination(target.Position);
        }

        h_walkStateTimer = 0.1f;
        h_lastPositionInWalkState = Object.Position;
        m_LastWalkStep = h_lastPositionInWalkState;
        m_WalkedInStretch = 0;
    }
}
