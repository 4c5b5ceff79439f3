namespace Tarnwick.Engine.Scenes;

/// <summary>A component stepped once a frame, after pointer events and pending starts.</summary>
public interface IStep
{
    void Step();
}

/// <summary>A component stepped every 0.02 s of scaled time, before the frame's pointer events.</summary>
public interface IFixedStep
{
    void FixedStep();
}

/// <summary>A component stepped once a frame after animators, just before drawing.</summary>
public interface ILateStep
{
    void LateStep();
}
