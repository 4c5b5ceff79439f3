namespace Tarnwick.Game.Story.Quests;

public sealed partial class Quest
{
    private bool m_Prepared;

    /// <summary>The enable step: each entry of the state starts the quest afresh (a loaded save sets the flags after it).</summary>
    protected override void OnEnter()
    {
        Prepare();
        complete = false;
        active = false;
        m_Activate = false;
        m_CompleteEventID = -1;
        foreach (var completion in Completions)
        {
            completion.Reset();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Prepare();
    }

    protected override void Start() => Prepare();

    /// <summary>The frame step, run by the machine while this is its current state.</summary>
    protected override void OnStep()
    {
        if (!m_Activate)
        {
            return;
        }

        for (var i = 0; i < Completions.Count; i++)
        {
            Completions[i].Update();
        }
    }

    /// <summary>Activates once per entry, then keeps sending the picked completion's event until the machine moves.</summary>
    public void LateStep()
    {
        if (!IsCurrent)
        {
            return;
        }

        Activate();
        if (m_CompleteEventID >= 0)
        {
            SendToMachine(m_CompleteEventID);
        }
    }

    /// <summary>The disable step: a quest left while it runs is abandoned, which files it as finished without paying.</summary>
    protected override void OnExit()
    {
        if (!active || complete)
        {
            return;
        }

        active = false;
        complete = false;
        HideQuestGiverFlag();
        CompleteEvent?.Invoke(this);
    }

    protected override void OnDestroy() => HideQuestGiverFlag();

    // Once, before the first activation: hands each valid completion the quest's callback.
    private void Prepare()
    {
        if (m_Prepared)
        {
            return;
        }

        m_Prepared = true;
        for (var i = 0; i < Completions.Count; i++)
        {
            var completion = Completions[i];
            completion.UpdateId(i + 1);
            if (completion.IsValid())
            {
                completion.Init(i, OnCompletionComplete);
            }
            else
            {
                World.Log.Error($"Quest {Name} has null condition reference in completion {completion.id}");
            }
        }
    }
}
