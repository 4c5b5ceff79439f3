namespace Tarnwick.Engine.Platform;

/// <summary>Real time as the platform sees it; tests step a manual clock.</summary>
public interface IClock
{
    /// <summary>Seconds since some fixed moment.</summary>
    double Now { get; }
}
