using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;

namespace Tarnwick.Game.Story.Cutscenes;

/// <summary>Any key or button sends the animator beside it the trigger <see cref="Next"/>: the credits' way out.</summary>
public sealed class creditsSkip : Component, IStep
{
    /// <summary>The animator trigger that each press sends.</summary>
    public string Next { get; init; } = "next";

    private Animator? m_Anim;

    protected override void Start() => m_Anim = GetComponent<Animator>();

    public void Step()
    {
        if (m_Anim is not null && CutsceneStart.AnyPress(World.Input.Events))
        {
            m_Anim.SetTrigger(Next);
        }
    }
}
