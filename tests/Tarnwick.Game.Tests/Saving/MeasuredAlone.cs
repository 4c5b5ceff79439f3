using Xunit;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>Tests that measure the whole process's memory, run when no other test runs beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class MeasuredAlone
{
    public const string Name = "Measured alone";
}
