using Xunit;

namespace Tarnwick.Desktop.Tests.Rendering;

/// <summary>
/// Tests that open a window with the program's title in this process. They run alone, after everything else: SDL
/// is one per process, and a test that looks for the real program's window by its title must never find theirs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneOnTheDisplay
{
    public const string Name = "alone on the display";
}
