/*
 * Ties a clip to one root object by having CurveBinder turn each curve into a setter, then writes
 * them all whenever Apply is given a time. Curves run in the clip's order, so when two key the
 * same field the later one wins.
 */
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Engine.Animation;

/// <summary>A clip's curves tied to the fields of one animator's objects.</summary>
internal sealed class BoundClip
{
    private readonly BoundCurve[] m_Curves;

    public BoundClip(AnimationClip clip, SceneObject root, List<string> problems)
    {
        Clip = clip;
        var curves = new List<BoundCurve>(clip.Curves.Count);
        foreach (var curve in clip.Curves)
        {
            var bound = CurveBinder.Bind(curve, root, out var problem);
            if (bound is null)
            {
                // A curve that fails to bind is reported and left out, so the others still play.
                problems.Add($"clip '{clip.Name}', {curve.Path}:{curve.Target}: {problem}");
            }
            else
            {
                curves.Add(bound);
            }
        }

        m_Curves = curves.ToArray();
    }

    public AnimationClip Clip { get; }

    public void Apply(float time)
    {
        foreach (var curve in m_Curves)
        {
            curve.Apply(time);
        }
    }
}
