/*
 * Sends the events that the playhead passed in this step to the components on the animator's own
 * object. Advance calls FireEvents right after applying the clip's pose and gives up the step when
 * it returns false.
 */
namespace Tarnwick.Engine.Animation;

public sealed partial class Animator
{
    // False when an event changed the state, so the rest of this step belongs to a state no longer current.
    private bool FireEvents(AnimationClip clip, int generation)
    {
        foreach (var e in clip.Events)
        {
            // One step can pass the same event more than once, and it is then dispatched once per
            // crossing.
            for (var n = m_Playhead.Crossings(e.Time); n > 0; n--)
            {
                Dispatch(e);
                if (generation != m_Generation || !IsActiveAndEnabled)
                {
                    return false;
                }
            }
        }

        return true;
    }

    private void Dispatch(ClipEvent e)
    {
        var components = Object.Components;
        var taken = false;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Checked for each component in turn, since a handler called earlier in this loop may
            // have destroyed a later one.
            var call = component.IsAlive ? m_System!.Methods.Find(component.GetType(), e) : null;
            if (call is null)
            {
                continue;
            }

            // Set before the call, so a handler that throws still counts as having taken the
            // event.
            taken = true;
            try
            {
                call(component, e);
            }
            catch (Exception ex)
            {
                World.Log.Error($"{Object.Path}: {component.GetType().Name}.{e.Method} failed in an animation event: {ex.Message}", ex);
            }
        }

        if (!taken && (m_Reported ??= new HashSet<string>()).Add("event " + e.Method))
        {
            World.Log.Warning($"{Object.Path}: no component takes the animation event {e.Method}");
        }
    }
}
