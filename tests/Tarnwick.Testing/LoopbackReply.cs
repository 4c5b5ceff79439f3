namespace Tarnwick.Testing;

/// <summary>
/// One answer of the <see cref="LoopbackServer"/>: the status, the body, the length it announces (none when null),
/// how much of the body it sends before it closes, whether it then holds the connection open sending nothing, and a
/// redirect's target.
/// </summary>
public sealed record LoopbackReply(int Status, byte[] Body, long? Length, int? SendOnly = null, bool Stall = false, string? Location = null)
{
    /// <summary>The whole body with its true length.</summary>
    public static LoopbackReply Whole(byte[] body) => new(200, body, body.Length);
}
