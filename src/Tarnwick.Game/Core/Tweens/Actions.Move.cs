using System.Collections;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Utilities;

namespace Tarnwick.Game.Core.Tweens;

public static partial class Actions
{
    /// <summary>Moves the object in a straight line to a world position in <paramref name="time"/> seconds, ending exactly on it.</summary>
    public static IEnumerator Move(SceneObject obj, Vector3 target, float time, CompleteDelegate? complete = null)
    {
        var start = obj.Position;
        for (var timer = 0f; timer <= time; timer += obj.World.Time.DeltaTime)
        {
            obj.Position = start + ((target - start) * Factor(timer, time));
            yield return null;
        }

        obj.Position = target;
        complete?.Invoke();
    }

    /// <summary>As <see cref="Move"/>, in the parent's space.</summary>
    public static IEnumerator MoveLocal(SceneObject obj, Vector3 target, float time, CompleteDelegate? complete = null)
    {
        var start = obj.LocalPosition;
        for (var timer = 0f; timer <= time; timer += obj.World.Time.DeltaTime)
        {
            obj.LocalPosition = start + ((target - start) * Factor(timer, time));
            yield return null;
        }

        obj.LocalPosition = target;
        complete?.Invoke();
    }

    /// <summary>
    /// Glides the local position to the target on a critically damped spring whose <paramref name="time"/> is roughly
    /// the seconds it takes, ending exactly on it.
    /// </summary>
    public static IEnumerator SmoothDamp(SceneObject obj, Vector3 target, float time, CompleteDelegate? complete = null)
    {
        var velocity = Vector3.Zero;
        while (time > 0 && Vector3.Distance(obj.LocalPosition, target) > ArrivedDistance && !Misc.Approximately(obj.LocalPosition, target))
        {
            var dt = obj.World.Time.DeltaTime;
            var omega = 2f / time;
            var x = omega * dt;
            var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
            var change = obj.LocalPosition - target;
            var pull = (velocity + (omega * change)) * dt;
            velocity = (velocity - (omega * pull)) * decay;
            obj.LocalPosition = target + ((change + pull) * decay);
            yield return null;
        }

        obj.LocalPosition = target;
        complete?.Invoke();
    }

    // A spring only nears its target; this close the last step is not seen.
    private const float ArrivedDistance = 1e-3f;
}
