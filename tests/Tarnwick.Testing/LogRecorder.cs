using Tarnwick.Engine.Diagnostics;

namespace Tarnwick.Testing;

/// <summary>
/// Keeps every log entry of a test. Errors that the test did not say it expects fail it when the recorder is checked,
/// so a fault that the game only logs still breaks the build; warnings are kept for the test to look at.
/// </summary>
public sealed class LogRecorder : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> m_Entries = new();
    private readonly List<string> m_Expected = new();
    private readonly Lock m_Lock = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Entries
    {
        get
        {
            lock (m_Lock)
            {
                return m_Entries.ToArray();
            }
        }
    }

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (m_Lock)
        {
            m_Entries.Add((level, exception is null ? message : $"{message}\n{exception}"));
        }
    }

    /// <summary>Allows errors containing this text.</summary>
    public void Expect(string fragment) => m_Expected.Add(fragment);

    public IEnumerable<string> Messages(LogLevel atLeast) =>
        Entries.Where(e => e.Level >= atLeast).Select(e => e.Message);

    /// <summary>Errors that no <see cref="Expect"/> covers.</summary>
    public IReadOnlyList<string> UnexpectedErrors() =>
        Entries.Where(e => e.Level == LogLevel.Error && !m_Expected.Any(e.Message.Contains)).Select(e => e.Message).ToList();

    /// <summary>Throws when an unexpected error was logged.</summary>
    public void AssertNoUnexpectedErrors()
    {
        var errors = UnexpectedErrors();
        if (errors.Count > 0)
        {
            throw new InvalidOperationException("The game logged errors that the test did not expect:\n" + string.Join("\n", errors));
        }
    }
}
