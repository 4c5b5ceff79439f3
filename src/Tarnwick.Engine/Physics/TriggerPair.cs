namespace Tarnwick.Engine.Physics;

/// <summary>Two colliders, at least one a trigger, that overlapped at the last trigger step.</summary>
internal sealed class TriggerPair
{
    public Collider A = null!;
    public Collider B = null!;

    // The trigger step that last saw the overlap; an older one means the pair has parted.
    public int SeenStep;
    public bool IsNew;

    public Collider Other(Collider one) => ReferenceEquals(one, A) ? B : A;
}
