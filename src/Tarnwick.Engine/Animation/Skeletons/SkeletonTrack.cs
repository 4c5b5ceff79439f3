namespace Tarnwick.Engine.Animation;

/// <summary>An animation being played and where it is.</summary>
internal struct SkeletonTrack
{
    public SkeletonClipModel? Clip;
    public Playhead Head;
}
