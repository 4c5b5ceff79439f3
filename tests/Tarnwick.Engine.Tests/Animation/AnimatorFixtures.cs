/*
 * Builds small controller parts for the animator tests: a float, int, bool and trigger parameter,
 * a clip whose x position equals its time, states and transitions. Each call makes new objects, so
 * a test may change what it gets.
 */
using Tarnwick.Engine.Animation;

namespace Tarnwick.Engine.Tests.Animation;

internal static class AnimatorFixtures
{
    /// <summary>
    /// Only speed has a default set, so a test that leaves it alone reads 1.
    /// </summary>
    public static AnimatorParameter[] AllKinds() =>
    [
        new() { Name = "speed", Kind = AnimatorParameterKind.Float, Default = 1 },
        new() { Name = "state", Kind = AnimatorParameterKind.Int },
        new() { Name = "open", Kind = AnimatorParameterKind.Bool },
        new() { Name = "knock", Kind = AnimatorParameterKind.Trigger },
    ];

    /// <summary>A clip of the given length that moves the animator's object along x from 0 to the length.</summary>
    public static AnimationClip Slide(float length) => new()
    {
        Name = "slide",
        Curves = [new VectorCurve { Target = "at", Keys = { [0] = Vector3.Zero, [length] = new Vector3(length, 0, 0) } }],
    };

    public static AnimatorState State(string name, params AnimatorTransition[] transitions) =>
        new() { Name = name, Transitions = [.. transitions] };

    public static AnimatorTransition To(string to, params string[] when) => new() { To = to, When = [.. when] };
}
