using Tarnwick.Engine.Animation;
using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Core.Time;
using Tarnwick.Game.Core.Tuning;

namespace Tarnwick.Game.Building.Outline;

/// <summary>Tells an animator whether it is day by the game clock: its boolean "day" holds from dawn to sundown.</summary>
public sealed class NightController : Component, IStep
{
    /// <summary>The animator told; the one on this object when none is given.</summary>
    public Animator? Animator { get; set; }

    protected override void Start() => Animator ??= Object.GetComponent<Animator>();

    public void Step()
    {
        if (Animator is null || TimeManager.instance is not { } clock || GameSettings.instance is not { } settings)
        {
            return;
        }

        var hour = clock.DateTime.Hour;
        Animator.SetBool("day", hour >= settings.DawnHour && hour < settings.SundownHour);
    }
}
