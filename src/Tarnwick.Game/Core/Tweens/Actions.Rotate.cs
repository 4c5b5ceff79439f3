using System.Collections;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Core.Tweens;

public static partial class Actions
{
    /// <summary>Turns the object by Euler angles in degrees about its own axes, in <paramref name="time"/> seconds.</summary>
    public static IEnumerator Rotate(SceneObject obj, Vector3 eulerAngles, float time, CompleteDelegate? complete = null)
    {
        var start = obj.Rotation;

        // The turn comes first, in the object's own frame, then the rotation it already had.
        var end = Quaternion.Concatenate(SceneObject.FromEuler(eulerAngles), start);
        for (var timer = 0f; MathF.Abs(Quaternion.Dot(obj.Rotation, end)) <= 0.999999f; timer += obj.World.Time.DeltaTime)
        {
            obj.Rotation = Quaternion.Lerp(start, end, Factor(timer, time));
            yield return null;
        }

        complete?.Invoke();
    }
}
