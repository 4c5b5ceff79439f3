using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Story.Quests.Actions;

/// <summary>Gives a figure of the scene another skeleton, built afresh.</summary>
public sealed class SetSkeletonData : QuestAction
{
    public SkeletonAnimation? Animation { get; init; }

    public Skeleton? Data { get; init; }

    public override void Run()
    {
        if (Animation is not { IsAlive: true } figure || Data is null)
        {
            QuestLookup.Log?.Warning("SetSkeletonData: no figure or no skeleton is given; nothing changes");
            return;
        }

        // The same skeleton again would not be rebuilt; going through none rebuilds it from its rest pose.
        if (figure.Skeleton == Data)
        {
            figure.Skeleton = null;
        }

        figure.Skeleton = Data;
    }
}
