using Tarnwick.Engine.Scenes;
using Tarnwick.Game.Building.Block.Checks;
using Tarnwick.Game.Core.Time;

namespace Tarnwick.Game.Building.Block;

/// <summary>
/// One stage of the water that rises through the story: its object's children show on the game days from
/// <see cref="From"/> to <see cref="Until"/> and are hidden on the others. The stage reads the clock's day every frame
/// rather than following the story's steps, so a loaded game shows the water of its own day at once.
/// </summary>
[SceneLookup(typeof(TimeManager))]
public sealed class WaterStage : Component, IStep
{
    private bool m_Applied;

    /// <summary>The first day the stage shows.</summary>
    public int From { get; set; } = 1;

    /// <summary>The last day it shows; 0 for every day from <see cref="From"/> to the end.</summary>
    public int Until { get; set; }

    /// <summary>
    /// The hour of day <see cref="From"/> at which the stage comes, for what only the night of a day brings; 0 for the
    /// whole day. It stays through that night, past midnight, until the next day starts.
    /// </summary>
    public int FromHour { get; set; }

    /// <summary>Whether the children show now.</summary>
    public bool Shown { get; private set; }

    protected override void Start() => Step();

    public void Step()
    {
        if (TimeManager.instance is not { } clock)
        {
            return;
        }

        var shown = ShownAt(clock);
        if (m_Applied && shown == Shown)
        {
            return;
        }

        m_Applied = true;
        Shown = shown;
        var children = Object.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SetActive(shown);
        }
    }

    private bool ShownAt(TimeManager clock)
    {
        // Before the first morning's step the clock still counts day 0: that is day 1 to the water.
        var day = Math.Max(clock.day, 1);
        if (day < From || (Until > 0 && day > Until))
        {
            return false;
        }

        return day > From || FromHour <= 0 || clock.DateTime >= clock.GetDate(From).Date.AddHours(FromHour);
    }
}
