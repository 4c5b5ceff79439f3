namespace Tarnwick.Engine.Animation;

/// <summary>The values of one bone or slot at each key of an animation.</summary>
internal sealed class Timeline<T>(int target, T[] values)
{
    public int Target { get; } = target;

    public T[] Values { get; } = values;
}
