using Tarnwick.Engine.Navigation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Audio;
using Tarnwick.Game.Core.Utilities;
using Tarnwick.Game.Interface.Actions;
using Tarnwick.Game.Interface.Hud;

namespace Tarnwick.Game.Building;

public sealed partial class Player
{
    private readonly List<Action> m_CancelCallback = new();
    private readonly List<WayPoint> m_WayPoints = new();
    private NavPath? m_ProbePath;
    private Action? m_NavFinishCallback;
    private Action? m_ActionCallback;
    private float m_Duration;
    private SceneObject? m_LastTarget;
    private ActivityState m_ActivityState;

    /// <summary>The object the running action is aimed at.</summary>
    public SceneObject? LastTarget => m_LastTarget;

    /// <summary>Seconds of game time left of the running activity.</summary>
    public float ActionTimeLeft => m_Duration;

    /// <summary>An action is set up: walking to it, or playing it.</summary>
    public bool HasAction => m_NavFinishCallback is not null || m_ActionCallback is not null;

    /// <summary>Performs an action where the avatar stands, once any walk in progress ends.</summary>
    public void ApplyAction(PlayerAction action) => ApplyAction(null, action, null, null);

    /// <summary>
    /// Walks to the target's nearest waypoint and performs the action there. <paramref name="complete"/> runs at
    /// completion; <paramref name="cancel"/> on the next cancel, finished or not.
    /// </summary>
    public void ApplyAction(SceneObject? target, PlayerAction action, Action? complete, Action? cancel)
    {
        var performance = new Performance(this, action, complete, action.Callback?.StateCallback);
        performance.Lock();
        var sound = Misc.GetChapterValue<ActionAudioSettings?>(action.Audio, action.ChaptersAudio!);
        var accepted = Action(target, action.Action, action.State, action.Loop, sound, action.CompleteAudio,
            () =>
            {
                if (action.Animation.Length > 0)
                {
                    m_Body?.Hold(action.Animation);
                }

                performance.Start(target);
            }, action.Duration, performance.Finish, action.Waypoint);
        if (!accepted)
        {
            // Nothing was started, so nothing may stay held: the lock and the caller's clean-up go now.
            performance.Cancel();
            cancel?.Invoke();
            return;
        }

        Guilty = action.Guilty;
        if (cancel is not null)
        {
            m_CancelCallback.Add(cancel);
        }

        m_CancelCallback.Add(performance.OwnCancel);
    }

    /// <summary>
    /// The walk and the timed activity under every action: walk to the target's nearest waypoint (none: stay), then
    /// play the activity for <paramref name="duration"/> seconds of game time and finish. False when no path leads there.
    /// </summary>
    public bool Action(SceneObject? target, ActivityState activity, ActivityState endState, bool loop,
        ActionAudioSettings? startSound, ActionAudioSettings? completeSound, Action? onStart, float duration,
        Action? onFinish, string? waypoint)
    {
        if (target is null)
        {
            CancelAction();
        }
        else if (!SetDestination(NearestWaypoint(target, waypoint).Position))
        {
            return false;
        }

        m_LastTarget = target;
        m_NavFinishCallback = () =>
        {
            m_ActivityState = activity;
            RotateToTarget(target);
            if (SceneGui.instance is { } gui)
            {
                gui.AccelerationOff();
            }
            else
            {
                m_Clock?.SpeedUp(false);
            }

            m_Duration = duration;
            if (m_Skeleton is not null)
            {
                m_Skeleton.Loop = loop;
            }

            ActionAudioPlayer.PlayActionAudio(Object, startSound, ActionAudio.AudioTags.Any, 0, 0);
            onStart?.Invoke();
            m_ActionCallback = () =>
            {
                m_ActivityState = endState;
                if (completeSound is not null)
                {
                    ActionAudioPlayer.PlayActionAudio(Object, completeSound, ActionAudio.AudioTags.Any, 0, 0);
                }

                onFinish?.Invoke();
            };
        };
        return true;
    }

    /// <summary>Ends the running action: its cancel hooks run in order, the avatar stands idle. A walk goes on.</summary>
    public void CancelAction()
    {
        if (m_CancelCallback.Count > 0)
        {
            // A hook may start something new; it must not see the hooks being run.
            var hooks = m_CancelCallback.ToArray();
            m_CancelCallback.Clear();
            foreach (var hook in hooks)
            {
                hook();
            }
        }

        if (m_Skeleton is not null)
        {
            m_Skeleton.Loop = true;
        }

        m_Duration = 0;
        m_ActionCallback = null;
        m_NavFinishCallback = null;
        m_ActivityState = ActivityState.IdleOrWalk;
        m_LastTarget = null;
        m_Body?.Release();
        ActionAudioPlayer.StopActionAudio(Object);
    }

    /// <summary>Before a walk to a tenant chosen from a list: the menu closes and the running action ends.</summary>
    public void OnGoToNpc()
    {
        PlayerActionsUI.Hide();
        CancelAction();
    }

    /// <summary>Adds a hook that the next cancel runs.</summary>
    public void AddCancelHook(Action hook) => m_CancelCallback.Add(hook);

    /// <summary>Drops every cancel hook without running it (a conversation takes over from the walk to it).</summary>
    public void ClearCancelHooks() => m_CancelCallback.Clear();

    internal void RemoveCancelHook(Action hook) => m_CancelCallback.Remove(hook);

    /// <summary>
    /// Where to stand for a target: the nearest waypoint under it by way walked, among those of the given name when
    /// it has any; the target itself when none can be reached.
    /// </summary>
    public SceneObject NearestWaypoint(SceneObject target, string? name)
    {
        m_WayPoints.Clear();
        target.GetComponentsInChildren(m_WayPoints, includeInactive: !string.IsNullOrEmpty(name));
        var named = false;
        if (!string.IsNullOrEmpty(name))
        {
            foreach (var point in m_WayPoints)
            {
                named |= point.Object.Name == name;
            }
        }

        SceneObject? best = null;
        var bestLength = float.PositiveInfinity;
        var navigation = World.GetSystem<NavigationSystem>();
        foreach (var point in m_WayPoints)
        {
            if (named ? point.Object.Name != name : !point.Object.ActiveInHierarchy)
            {
                continue;
            }

            var length = PathLength(navigation, point.Object.Position);
            if (length < bestLength)
            {
                bestLength = length;
                best = point.Object;
            }
        }

        m_WayPoints.Clear();
        return best ?? target;
    }

    private float PathLength(NavigationSystem? navigation, Vector3 to)
    {
        if (navigation is null || m_Agent is null)
        {
            return Vector3.Distance(Object.Position, to);
        }

        m_ProbePath ??= new NavPath();
        return navigation.CalculatePath(Object.Position, to, m_Agent.AreaMask, m_ProbePath) == NavPathStatus.Complete
            ? m_ProbePath.Length
            : float.PositiveInfinity;
    }
}
