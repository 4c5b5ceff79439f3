/*
 * Writes an animator's parameters to a save record and restores them by name, so a controller
 * whose parameters were reordered, added or removed can still take an older record. Awake
 * registers the component with SaveLoadManager, and both directions get their list from
 * Parameters. On load, Find matches each saved name and TryApply takes the value only when its
 * kind fits. The queue is read strictly in order, so each pass of the load loop must use up one
 * name and its value, if it has one.
 */
using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Saving;

/// <summary>
/// Saves the parameters of the animator on its object: their count, then each name in the animator's order followed
/// by its value (a float, an integer or a boolean; a trigger has none).
/// </summary>
public sealed class SaveLoadAnimator : Component, SaveLoadHandler
{
    public void OnSave(RecordQueue queue)
    {
        var parameters = Parameters();
        queue.Add(parameters.Count);
        // May be null here, but then the list is empty and the loop that uses it does not run.
        var animator = Object.GetComponent<Animator>()!;
        foreach (var parameter in parameters)
        {
            queue.Add(parameter.Name);
            // A trigger matches no case, so only its name is written; loading relies on that.
            switch (parameter.Kind)
            {
                case AnimatorParameterKind.Float:
                    queue.Add(animator.GetFloat(parameter.Name));
                    break;
                case AnimatorParameterKind.Int:
                    queue.Add(animator.GetInteger(parameter.Name));
                    break;
                case AnimatorParameterKind.Bool:
                    queue.Add(animator.GetBool(parameter.Name));
                    break;
            }
        }
    }

    public void OnLoad(RecordQueue queue)
    {
        var parameters = Parameters();
        var animator = Object.GetComponent<Animator>();
        // Taken even when there is no animator, so that the entries are still read off the queue.
        var count = queue.TakeInt();
        for (var i = 0; i < count; i++)
        {
            var name = queue.TakeString() ?? "";

            // Only a value follows a name: a trigger has none, so what follows it is the next name and must stay.
            var next = queue.PeekKind;
            // Worked out before TryApply, because taking the value moves the queue on to the next
            // name.
            var hasValue = next is RecordKind.Float or RecordKind.Int or RecordKind.Bool;
            var parameter = Find(parameters, name);
            if (parameter is null || animator is null)
            {
                World.Log.Error("Parameter " + name + " not available");
            }
            else if (TryApply(animator, parameter, next, queue))
            {
                // The value is already taken; going on to the skip below would drop the next name.
                continue;
            }
            else
            {
                World.Log.Error($"Parameter {name} is a {parameter.Kind} now; its saved value is left out");
            }

            // A refused value is still at the front. If "Speed" is gone from the controller, its
            // saved 1.5 is dropped here so that the next pass reads a name.
            if (hasValue)
            {
                queue.Skip();
            }
        }
    }

    public string HandlerID() => SaveLoadManager.GetUID(Object);

    protected override void Awake() => SaveLoadManager.Handle(this);

    private IReadOnlyList<AnimatorParameter> Parameters()
    {
        if (Object.GetComponent<Animator>()?.Controller is { } controller)
        {
            return controller.Parameters;
        }

        World.Log.Error($"SaveLoadAnimator: {Object.Path} has no animator with a controller to save.");
        return Array.Empty<AnimatorParameter>();
    }

    // The animator's first parameter of that name, as the animator itself finds it.
    private static AnimatorParameter? Find(IReadOnlyList<AnimatorParameter> parameters, string name)
    {
        foreach (var parameter in parameters)
        {
            if (parameter.Name == name)
            {
                return parameter;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns false with the queue untouched, which lets the caller skip the value itself.
    /// </summary>
    private static bool TryApply(Animator animator, AnimatorParameter parameter, RecordKind next, RecordQueue queue)
    {
        switch (parameter.Kind)
        {
            case AnimatorParameterKind.Float when next == RecordKind.Float:
                animator.SetFloat(parameter.Name, queue.TakeFloat());
                return true;
            case AnimatorParameterKind.Int when next == RecordKind.Int:
                animator.SetInteger(parameter.Name, queue.TakeInt());
                return true;
            case AnimatorParameterKind.Bool when next == RecordKind.Bool:
                animator.SetBool(parameter.Name, queue.TakeBool());
                return true;
            case AnimatorParameterKind.Trigger:
                // A value after the name means the parameter was not a trigger when saved, so it
                // counts as a mismatch.
                return next is not (RecordKind.Float or RecordKind.Int or RecordKind.Bool);
            // Also reached when a guard above fails, such as a Float parameter with a saved Int;
            // no conversion is tried.
            default:
                return false;
        }
    }
}
