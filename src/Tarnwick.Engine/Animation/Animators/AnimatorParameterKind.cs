namespace Tarnwick.Engine.Animation;

/// <summary>What an animator parameter holds. A trigger is a switch that the first transition using it turns off.</summary>
public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,
    Trigger,
}
