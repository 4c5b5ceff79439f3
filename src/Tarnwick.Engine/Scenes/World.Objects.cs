/*
 * Runs the life cycle of scene objects and their components: waking, enabling, starting, disabling
 * and destroying. Changes of activity arrive through RefreshActive, OnComponentAdded and
 * OnComponentEnabledChanged and end in Wake, Enable and Disable, with Activate and Deactivate
 * walking the subtree. Destroy only queues; RunDestruction later empties the queues through
 * DestroyImmediate, which disables before it calls OnDestroy. Waking, starting, enabling and
 * disabling set their flag before calling the component, so a handler that comes back here finds
 * the step already taken.
 */
namespace Tarnwick.Engine.Scenes;

public sealed partial class World
{
    private readonly List<SceneObject> m_PendingDestroy = new();
    /// <summary>
    /// Has no pending flag to match DestroyPending on objects, so Destroy searches this list to
    /// keep out duplicates.
    /// </summary>
    private readonly List<Component> m_PendingComponentDestroy = new();

    /// <summary>Makes an object as a root of a scene (the active one when none is given).</summary>
    public SceneObject CreateObject(string name, Scene? scene = null)
    {
        var obj = new SceneObject(this, name);
        (scene ?? ActiveScene ?? Kept).Add(obj);
        return obj;
    }

    /// <summary>Destroys an object (and all below it) at the end of the frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive || obj.DestroyPending)
        {
            return;
        }

        // The object stays alive and active until RunDestruction; the flag only makes further
        // Destroy calls return early.
        obj.DestroyPending = true;
        m_PendingDestroy.Add(obj);
    }

    /// <summary>Destroys a component at the end of the frame.</summary>
    public void Destroy(Component component)
    {
        if (!component.IsDestroyed && !m_PendingComponentDestroy.Contains(component))
        {
            m_PendingComponentDestroy.Add(component);
        }
    }

    public void DestroyImmediate(SceneObject obj)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        // Comes before Bury so that OnDisable runs across the whole subtree while its objects
        // still count as alive. On an inactive object it returns at once.
        Deactivate(obj);
        Bury(obj);
        obj.DetachFromParent();
        obj.Scene = null;
    }

    public void DestroyImmediate(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        var obj = component.Object;
        Disable(component);
        // A component that never woke gets no OnDestroy, so that call always has an Awake before
        // it.
        if (component.IsAwake)
        {
            Call(component, "destroy", static c => c.OnDestroy());
        }

        component.IsDestroyed = true;
        if (obj.IsIndexed)
        {
            Index.RemoveComponent(component);
        }

        Routines.StopAll(component);
        obj.RemoveComponentEntry(component);
    }

    /// <summary>
    /// Works from the bottom up: children are buried before the object's own components get
    /// OnDestroy. The children are copied first, so a handler that changes the child list does not
    /// break the loop.
    /// </summary>
    private void Bury(SceneObject obj)
    {
        foreach (var child in obj.Children.ToArray())
        {
            Bury(child);
        }

        foreach (var component in obj.Components)
        {
            if (component.IsAwake && !component.IsDestroyed)
            {
                Call(component, "destroy", static c => c.OnDestroy());
            }

            component.IsDestroyed = true;
        }

        Routines.StopAllOn(obj);
        if (obj.IsIndexed)
        {
            Index.RemoveObject(obj);
            obj.IsIndexed = false;
        }

        obj.IsAlive = false;
    }

    /// <summary>
    /// Components go before objects. Count is read again each round, so requests made by handlers
    /// join the same pass: if the only queued component queues another in OnDestroy, Count goes
    /// from 1 to 2 and the loop takes that one too. A component queued during the object loop waits
    /// for the next call, as its list has already been emptied.
    /// </summary>
    private void RunDestruction()
    {
        for (var i = 0; i < m_PendingComponentDestroy.Count; i++)
        {
            DestroyImmediate(m_PendingComponentDestroy[i]);
        }

        m_PendingComponentDestroy.Clear();
        for (var i = 0; i < m_PendingDestroy.Count; i++)
        {
            DestroyImmediate(m_PendingDestroy[i]);
        }

        m_PendingDestroy.Clear();
    }

    internal void OnComponentAdded(SceneObject obj, Component component)
    {
        if (obj.IsIndexed)
        {
            Index.AddComponent(component);
        }

        if (obj.ActiveInHierarchy)
        {
            Wake(component);
            // The activity is tested again because Awake may have switched the object off.
            if (component.Enabled && obj.ActiveInHierarchy)
            {
                Enable(component);
            }
        }
    }

    internal void OnComponentEnabledChanged(Component component)
    {
        // On an inactive object the changed flag has no effect yet; Activate reads it when the
        // object comes back.
        if (component.IsDestroyed || component.ObjectOrNull is not { ActiveInHierarchy: true })
        {
            return;
        }

        if (component.Enabled)
        {
            Enable(component);
        }
        else
        {
            Disable(component);
        }
    }

    /// <summary>Brings the object's (and its subtree's) active-in-hierarchy flag up to date, waking and enabling as needed.</summary>
    internal void RefreshActive(SceneObject obj)
    {
        // A child follows its parent; a root is active only in a loaded scene. Loading therefore
        // sets IsLoaded before it refreshes the roots.
        var parentActive = obj.Parent?.ActiveInHierarchy ?? obj.Scene is { IsLoaded: true };
        var active = obj.IsAlive && obj.ActiveSelf && parentActive;
        if (active == obj.ActiveInHierarchy)
        {
            return;
        }

        if (active)
        {
            Activate(obj);
        }
        else
        {
            Deactivate(obj);
        }
    }

    /// <summary>
    /// Goes from the top down: the object's components first, then its children. The flag is set
    /// before any handler runs and tested again each round, so if the first component's Awake
    /// switches the object off, neither its remaining components nor its children are activated.
    /// </summary>
    private void Activate(SceneObject obj)
    {
        if (!obj.ActiveSelf || !obj.IsAlive)
        {
            return;
        }

        obj.ActiveInHierarchy = true;
        var components = obj.Components;
        for (var i = 0; i < components.Count && obj.ActiveInHierarchy; i++)
        {
            var component = components[i];
            Wake(component);
            if (component.Enabled && obj.ActiveInHierarchy)
            {
                Enable(component);
            }
        }

        var children = obj.Children;
        for (var i = 0; i < children.Count && obj.ActiveInHierarchy; i++)
        {
            Activate(children[i]);
        }
    }

    /// <summary>
    /// Mirrors Activate from the bottom up, disabling children before the object's own components.
    /// Enabled is left as it was, so the same components come back on the next activation; the
    /// routines stopped here are not resumed by it.
    /// </summary>
    private void Deactivate(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        obj.ActiveInHierarchy = false;
        foreach (var child in obj.Children)
        {
            Deactivate(child);
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Disable(components[i]);
        }

        Routines.StopAllOn(obj);
    }

    /// <summary>
    /// Wakes and starts a component now, even on an inactive object, unless it has already done so. Whoever hands a
    /// component its state from outside (a loaded save) calls this first, so that a later activation does not set the
    /// component up again over that state.
    /// </summary>
    public void WakeAndStart(Component component)
    {
        if (component.IsDestroyed || component.ObjectOrNull is null)
        {
            return;
        }

        Wake(component);
        if (component.IsStarted || component.IsDestroyed)
        {
            return;
        }

        component.IsStarted = true;
        Call(component, "start", static c => c.Start());
        // A component already enabled joins the step lists now. One not yet enabled joins later,
        // when Enable finds IsStarted set.
        if (component.IsRegistered)
        {
            JoinStepLists(component);
        }
    }

    private void Wake(Component component)
    {
        if (component.IsAwake || component.IsDestroyed)
        {
            return;
        }

        // Nothing here clears this flag again, so Awake runs once however often the object is
        // switched off and on.
        component.IsAwake = true;
        Call(component, "wake", static c => c.Awake());
    }

    private void Enable(Component component)
    {
        if (component.IsRegistered || component.IsDestroyed)
        {
            return;
        }

        component.IsRegistered = true;
        // Keeps a component from stepping before its Start: one not yet started waits in
        // m_PendingStarts, while one enabled again goes straight back to the step lists.
        if (component.IsStarted)
        {
            JoinStepLists(component);
        }
        else
        {
            m_PendingStarts.Add(component);
        }

        Call(component, "enable", static c => c.OnEnable());
    }

    /// <summary>
    /// The tests are independent, so a component that implements several step interfaces joins
    /// several lists.
    /// </summary>
    private void JoinStepLists(Component component)
    {
        if (component is IFixedStep fixedStep)
        {
            m_FixedSteps.Add(component, fixedStep);
        }

        if (component is IStep step)
        {
            m_Steps.Add(component, step);
        }

        if (component is ILateStep lateStep)
        {
            m_LateSteps.Add(component, lateStep);
        }
    }

    /// <summary>
    /// Tests IsRegistered rather than Enabled, so OnDisable only follows an earlier Enable, and a
    /// second call does nothing.
    /// </summary>
    private void Disable(Component component)
    {
        if (!component.IsRegistered)
        {
            return;
        }

        component.IsRegistered = false;
        m_FixedSteps.Remove(component);
        m_Steps.Remove(component);
        m_LateSteps.Remove(component);
        Call(component, "disable", static c => c.OnDisable());
    }

    /// <summary>Files an object and its subtree under a scene, adding them to the lookups when it is in one.</summary>
    internal void MoveToScene(SceneObject obj, Scene? scene)
    {
        obj.Scene = scene;
        // The lookups change only on entering or leaving scenes altogether; a move from one scene
        // to another just changes Scene. Dead objects are not added.
        if (scene is not null && !obj.IsIndexed && obj.IsAlive)
        {
            Index.AddObject(obj);
            obj.IsIndexed = true;
        }
        else if (scene is null && obj.IsIndexed)
        {
            Index.RemoveObject(obj);
            obj.IsIndexed = false;
        }

        foreach (var child in obj.Children)
        {
            MoveToScene(child, scene);
        }
    }
}
