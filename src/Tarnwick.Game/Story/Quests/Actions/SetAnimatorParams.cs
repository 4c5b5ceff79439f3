using System.Globalization;
using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>
/// Sets parameters of an animator of the scene from texts: a trigger is set whatever its text, a switch takes true
/// or false (any letter case), a number its value. A parameter the animator lacks, or a text that is not its kind of
/// value, is logged and left alone.
/// </summary>
public sealed class SetAnimatorParams : QuestAction
{
    public Animator? Animator { get; init; }

    public Dictionary<string, string> Params { get; init; } = new();

    public override void Run()
    {
        if (Animator is not { IsAlive: true } animator || animator.Controller is not { } controller)
        {
            QuestLookup.Log?.Warning("SetAnimatorParams: no animator with a controller is given; nothing is set");
            return;
        }

        foreach (var parameter in controller.Parameters)
        {
            if (Params.TryGetValue(parameter.Name, out var text) && !Set(animator, parameter, text))
            {
                QuestLookup.Log?.Warning($"SetAnimatorParams: '{text}' is no value for {parameter.Kind} '{parameter.Name}' of {animator.Object.Path}");
            }
        }

        foreach (var name in Params.Keys)
        {
            if (!animator.HasParameter(name))
            {
                QuestLookup.Log?.Warning($"SetAnimatorParams: {animator.Object.Path} has no parameter '{name}'");
            }
        }
    }

    private static bool Set(Animator animator, AnimatorParameter parameter, string text)
    {
        switch (parameter.Kind)
        {
            case AnimatorParameterKind.Trigger:
                animator.SetTrigger(parameter.Name);
                return true;
            case AnimatorParameterKind.Bool when bool.TryParse(text.Trim(), out var on):
                animator.SetBool(parameter.Name, on);
                return true;
            case AnimatorParameterKind.Int when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number):
                animator.SetInteger(parameter.Name, number);
                return true;
            case AnimatorParameterKind.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value):
                animator.SetFloat(parameter.Name, value);
                return true;
            default:
                return false;
        }
    }
}
