namespace Tarnwick.Engine.Scenes;

public sealed partial class World
{
    private readonly StepList<IFixedStep> m_FixedSteps = new();
    private readonly StepList<IStep> m_Steps = new();
    private readonly StepList<ILateStep> m_LateSteps = new();
    private readonly List<Component> m_PendingStarts = new();
    private readonly List<Component> m_StartBatch = new();

    /// <summary>
    /// Runs one frame: input, fixed steps and triggers, pointer events, pending starts, frame steps, routines, agents,
    /// animators, late steps, drawing, end-of-frame routines, destruction.
    /// </summary>
    public void RunFrame()
    {
        t_Current = this;
        Routines.BeginFrame();
        var now = m_Clock.Now;
        Time.BeginFrame(now - m_LastFrameAt);
        m_LastFrameAt = now;

        m_PendingEvents.Clear();
        m_InputSource.Poll(m_PendingEvents);
        Input.BeginFrame(m_PendingEvents);

        AdvanceLoads();
        RunPendingStarts();
        RunFixedSteps();

        for (var i = 0; i < m_Systems.Count; i++)
        {
            Guard(m_Systems[i], static s => s.PointerEvents());
        }

        RunPendingStarts();
        RunSteps();
        m_Steps.Compact();
        Routines.StepFrame();
        for (var i = 0; i < m_Systems.Count; i++)
        {
            Guard(m_Systems[i], static s => s.MoveAgents());
        }

        for (var i = 0; i < m_Systems.Count; i++)
        {
            Guard(m_Systems[i], static s => s.Animate());
        }

        RunLateSteps();
        m_LateSteps.Compact();
        for (var i = 0; i < m_Systems.Count; i++)
        {
            Guard(m_Systems[i], static s => s.Draw());
        }

        Routines.StepEndOfFrame();
        RunDestruction();
        Time.EndFrame();
    }

    private void RunFixedSteps()
    {
        m_FixedAccumulator += Time.FrameDeltaTime;
        Time.InFixedStep = true;

        // The tolerance keeps five steps in a tenth of a second despite rounding.
        while (m_FixedAccumulator >= GameTime.FixedDeltaTime - 1e-7)
        {
            m_FixedAccumulator -= GameTime.FixedDeltaTime;
            RunFixedStepPass();
            m_FixedSteps.Compact();
            for (var i = 0; i < m_Systems.Count; i++)
            {
                Guard(m_Systems[i], static s => s.AfterFixedStep());
            }
        }

        Time.InFixedStep = false;
    }

    /// <summary>Starts every enabled component that has not started yet, in the order they were enabled.</summary>
    internal void RunPendingStarts()
    {
        while (m_PendingStarts.Count > 0)
        {
            m_StartBatch.AddRange(m_PendingStarts);
            m_PendingStarts.Clear();
            foreach (var component in m_StartBatch)
            {
                if (component.IsStarted || !component.IsActiveAndEnabled)
                {
                    continue;
                }

                component.IsStarted = true;
                Call(component, "start", static c => c.Start());
                if (component.IsRegistered)
                {
                    JoinStepLists(component);
                }
            }

            m_StartBatch.Clear();
        }
    }

    // Components join the step lists only once started, so the loops below test nothing but holes. The try block
    // stands outside the loop and the loop goes on past a failing component, which keeps the common path tight.
    // The three kinds are written out so that no delegate or closure is involved.
    private void RunSteps()
    {
        var i = 0;
        while (i < m_Steps.Count)
        {
            try
            {
                for (; i < m_Steps.Count; i++)
                {
                    m_Steps.Items[i]?.Step();
                }
            }
            catch (Exception e)
            {
                ReportFailure(m_Steps.OwnerAt(i), "step", e);
                i++;
            }
        }
    }

    private void RunFixedStepPass()
    {
        var i = 0;
        while (i < m_FixedSteps.Count)
        {
            try
            {
                for (; i < m_FixedSteps.Count; i++)
                {
                    m_FixedSteps.Items[i]?.FixedStep();
                }
            }
            catch (Exception e)
            {
                ReportFailure(m_FixedSteps.OwnerAt(i), "fixed step", e);
                i++;
            }
        }
    }

    private void RunLateSteps()
    {
        var i = 0;
        while (i < m_LateSteps.Count)
        {
            try
            {
                for (; i < m_LateSteps.Count; i++)
                {
                    m_LateSteps.Items[i]?.LateStep();
                }
            }
            catch (Exception e)
            {
                ReportFailure(m_LateSteps.OwnerAt(i), "late step", e);
                i++;
            }
        }
    }

    private void Guard(EngineSystem system, Action<EngineSystem> stage)
    {
        try
        {
            stage(system);
        }
        catch (Exception e)
        {
            Log.Error($"{system.GetType().Name}: {e.Message}", e);
        }
    }

    internal void Call(Component component, string what, Action<Component> callback)
    {
        try
        {
            callback(component);
        }
        catch (Exception e)
        {
            ReportFailure(component, what, e);
        }
    }

    private void ReportFailure(Component? component, string what, Exception e)
    {
        var path = component?.ObjectOrNull?.Path ?? "(detached)";
        Log.Error($"{path}: {component?.GetType().Name} failed in {what}: {e.Message}", e);
    }
}
