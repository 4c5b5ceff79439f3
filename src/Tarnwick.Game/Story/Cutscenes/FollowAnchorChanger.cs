using Tarnwick.Engine.Animation;

namespace Tarnwick.Game.Story.Cutscenes;

/// <summary>On an animator state: entering the state makes the scene's camera rig follow anchor <see cref="Index"/>.</summary>
public sealed class FollowAnchorChanger : StateBehaviour
{
    public int Index { get; init; }

    public override void OnStateEnter(Animator animator)
    {
        if (FollowAnchor.instance is { } rig)
        {
            rig.Index = Index;
        }
    }
}
