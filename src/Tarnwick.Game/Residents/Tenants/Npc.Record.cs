using Tarnwick.Engine.Animation;
using Tarnwick.Game.Building.Apartments;
using Tarnwick.Game.Core.Saving;
using Tarnwick.Game.Residents.Presentation;
using Tarnwick.Game.Residents.Records;

namespace Tarnwick.Game.Residents.Tenants;

// The person's save record: who it is, where it stands, what it does and what is queued, its figure's pose, its stock,
// blackmails and belongings. Values are positional; the order below is the record's.
public sealed partial class Npc : ISaveLoadTenant
{
    /// <summary>The current action could not be written: it is taken up afresh after a load.</summary>
    public const string SaveSkipped = "save_skipped";

    private const string None = "null";

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    public void OnSave(RecordQueue queue)
    {
        if (NoSaveLoad)
        {
            return;
        }

        queue.AddAsset(Data);
        queue.Add(Object.ActiveSelf);
        queue.Add(Object.Position);
        queue.Add(Settler);
        queue.Add(Dead);
        queue.Add(WaitArrest);
        queue.Add(ArrestImmune);
        queue.Add(DialogId);
        queue.Add(apartment?.m_Settings?.Name ?? None);
        SaveCurrentAction(queue);
        queue.Add(m_ActionsQueue.Count + m_TailQueue.Count + m_DeferredQueue.Count);
        SaveElements(queue, m_ActionsQueue);
        SaveElements(queue, m_TailQueue);
        SaveElements(queue, m_DeferredQueue);
        queue.Add(m_AnimatorState);
        SaveSkeleton(queue);
        SaleItems.OnSave(queue);
        queue.Add(m_BlackmailedDirectives.Count);
        foreach (var directive in m_BlackmailedDirectives)
        {
            queue.Add(directive);
        }

        m_PersonalItems.OnSave(queue);
    }

    // An action under way is written only when it can be taken up alone: not a partner's part, not one the landlord
    // takes part in, not one queued with a place or a caller of its own.
    private void SaveCurrentAction(RecordQueue queue)
    {
        if (!m_Busy || CurrentAction is not { } current)
        {
            queue.Add(None);
            return;
        }

        if (current.NoSaveLoad || current is NPCPlayerAction or NPCSocialAction || m_ActionPartner is not null
            || FirstElementOf(current) is { } element && Bound(element))
        {
            queue.Add(SaveSkipped);
            return;
        }

        queue.Add(current.Name);
        queue.Add(current.DontSaveProgress ? current.Duration.seconds : m_CurrentActionDuration);
        queue.Add(m_SocialActionWaitTime);
        queue.Add(m_WaitActionPartner);
    }

    private QueueElement? FirstElementOf(NPCAction action)
    {
        foreach (var element in m_ActionsQueue)
        {
            if (element.action.Name == action.Name)
            {
                return element;
            }
        }

        return null;
    }

    // Queued with a place or a caller of its own; the element under way keeps its caller aside while it runs.
    private bool Bound(QueueElement element) =>
        element.target is not null || element.callback is not null || (element == m_CurrentElement && CustomCallback is not null);

    private void SaveElements(RecordQueue queue, List<QueueElement> elements)
    {
        foreach (var element in elements)
        {
            var action = element.action;
            var partnersPart = m_ActionPartner is not null && CurrentAction is { } current && current.Name == action.Name
                && action is not NPCSocialAction { SocialAction: not null };
            queue.Add(action.NoSaveLoad || Bound(element) || partnersPart
                ? None
                : action.Name);
        }
    }

    private void SaveSkeleton(RecordQueue queue)
    {
        var skeleton = m_SkeletonAnimation;
        queue.Add(skeleton is not null);
        if (skeleton is null)
        {
            return;
        }

        queue.Add(skeleton.Loop);
        queue.Add(skeleton.CurrentAnimation ?? "");
        queue.Add(CurrentAction is { DontSaveProgress: true } ? 0 : skeleton.Time);
    }

    public void OnLoad(RecordQueue queue)
    {
        if (NoSaveLoad)
        {
            return;
        }

        if (NPCData.Find(queue.TakeAssetName() ?? "") is { } data)
        {
            ChangeNPCData(data);
        }

        var active = queue.TakeBool();
        Object.SetActive(active);
        if (active)
        {
            Init();
        }

        var position = queue.TakeVector3();
        Object.Position = position;
        m_NavAgent?.Warp(position);
        Settler = queue.TakeBool();
        Dead = queue.TakeBool();
        WaitArrest = queue.TakeBool();
        ArrestImmune = queue.TakeBool();
        DialogId = queue.TakeString() ?? "";
        LoadHome(queue.TakeString());
        var skipped = LoadCurrentAction(queue, active);
        var count = queue.TakeInt();
        for (var i = 0; i < count; i++)
        {
            LoadElement(queue.TakeString());
        }

        var animatorState = queue.TakeInt();
        if (!skipped)
        {
            SetAnimatorState((NPCActions)animatorState);
        }

        if (queue.TakeBool())
        {
            var loop = queue.TakeBool();
            var name = queue.TakeString();
            var time = queue.TakeFloat();
            if (!skipped && isInited && m_SkeletonAnimation is { } skeleton && !string.IsNullOrEmpty(name))
            {
                RestoreAnimation(skeleton, name, loop, time);
            }
        }

        SaleItems.OnLoad(queue, World);
        m_BlackmailedDirectives.Clear();
        var directives = queue.TakeInt();
        for (var i = 0; i < directives; i++)
        {
            m_BlackmailedDirectives.Add(queue.TakeInt());
        }

        HandOverToPolice(active);
        m_PersonalItems.OnLoad(queue, World);
    }

    // A skeleton variant rebuilds the skeleton and starts its animation again, so the animation and its time are
    // restored only once the variant is back.
    private void RestoreAnimation(SkeletonAnimation skeleton, string name, bool loop, float time)
    {
        void Restore()
        {
            skeleton.Play(name, loop, 0);
            skeleton.Time = time;
        }

        if (Object.GetComponentInChildren<SkeletonDataSwitcher>(includeInactive: true) is { } switcher)
        {
            switcher.onLoad += Restore;
        }
        else
        {
            Restore();
        }
    }

    // A saved home is found again by its settings; a person saved without one has none now, whatever the scene's
    // set-up gave it, and stands with the people who moved out.
    private void LoadHome(string? home)
    {
        if (home is null or None)
        {
            if (apartment is { } given)
            {
                given.ForgetRoomer(this);
            }

            apartment = null;
            if (Object.Parent?.GetComponentInChildren<Apartment>(includeInactive: true) is not null)
            {
                MoveUnderRecent();
            }

            return;
        }

        Apartment? found = null;
        foreach (var flat in Apartment.GetAllApartments())
        {
            if (flat.m_Settings?.Name == home)
            {
                found = flat;
                break;
            }
        }

        if (found is null)
        {
            apartment = null;
            World.Log.Error($"Npc ({Object.Name}) cannot find apartment {home}");
            return;
        }

        apartment = found;
        if (found.Object.Parent is { } parent && Object.Parent != parent)
        {
            var position = Object.Position;
            Object.SetParent(parent);
            Object.Position = position;
        }
    }

    // True when the current action was skipped, so the pose is not restored either.
    private bool LoadCurrentAction(RecordQueue queue, bool active)
    {
        ClearActionsQueue();
        var name = queue.TakeString();
        if (name is null or None)
        {
            World.Log.Info($"Npc ({Object.Name}) have no action for load");
            return false;
        }

        if (name == SaveSkipped)
        {
            return true;
        }

        var action = NPCAction.Find(name);
        if (action is null)
        {
            World.Log.Error($"Npc ({Object.Name}) cannot load action {name}");
        }
        else if (active)
        {
            SetAction(new QueueElement(action, null, null, null));
        }

        m_CurrentActionDuration = queue.TakeFloat();
        m_SocialActionWaitTime = queue.TakeFloat();
        m_WaitActionPartner = queue.TakeBool();
        return false;
    }

    private void LoadElement(string? name)
    {
        if (name is null or None)
        {
            World.Log.Info($"Npc ({Object.Name}) try to load wrong queue element");
            return;
        }

        if (NPCAction.Find(name) is { } action)
        {
            m_ActionsQueue.Add(new QueueElement(action, null, null, null));
        }
    }

    // A body still lying here, or a killer still waiting, is handed to the police again.
    private void HandOverToPolice(bool active)
    {
        if (!active || Police.Police.instance is not { } police)
        {
            return;
        }

        if (Dead)
        {
            police.StartRemoveBody(this);
        }

        if (WaitArrest)
        {
            police.StartArrest(this);
        }
    }
}
