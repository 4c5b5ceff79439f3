namespace Tarnwick.Testing;

/// <summary>The drivers' checks: a false condition stops the playthrough with what the player would have seen.</summary>
public static class Expect
{
    public static void That(bool condition, string message)
    {
        if (!condition)
        {
            throw new PlayFailure(message);
        }
    }
}
