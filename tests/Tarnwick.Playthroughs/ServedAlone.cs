namespace Tarnwick.Playthroughs;

/// <summary>
/// Playthroughs that talk to a server on the loopback address, run when no other playthrough runs beside them: a
/// dozen games at once keep the thread pool busy with decoding, and a transfer waiting its turn there times out.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ServedAlone
{
    public const string Name = "Served alone";
}
