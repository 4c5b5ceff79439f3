namespace Tarnwick.Engine.Animation;

/// <summary>Which clock an animator follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>The game's scaled time: stops at time scale 0, speeds up with it.</summary>
    Scaled,

    /// <summary>Real time: windows and menus animate while the game is paused.</summary>
    RealTime,
}
