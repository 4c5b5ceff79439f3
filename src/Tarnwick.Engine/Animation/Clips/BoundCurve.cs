namespace Tarnwick.Engine.Animation;

/// <summary>A curve tied to the field it writes, ready to be applied every frame without looking anything up.</summary>
internal abstract class BoundCurve
{
    public abstract void Apply(float time);
}
