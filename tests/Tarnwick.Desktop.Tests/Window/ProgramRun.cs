/*
 * Starts the built program through dotnet and gives a test its exit code, error lines and log. The
 * constructor makes a fresh data directory, sets arguments and environment, and begins reading
 * both output streams in the background into two lists. A test then calls Exit for a program that
 * should end, or WaitForLog for one that should keep running. Dispose kills a program still
 * running and removes the data directory.
 */
using System.Diagnostics;
using Tarnwick.Testing;

namespace Tarnwick.Desktop.Tests.Window;

/// <summary>The built program in a process of its own, with the environment a test chooses.</summary>
internal sealed class ProgramRun : IDisposable
{
    private readonly Process m_Process;
    private readonly List<string> m_Out = new();
    private readonly List<string> m_Err = new();

    public ProgramRun(IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        DataDir = Directory.CreateTempSubdirectory("tarnwick-run-").FullName;
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };

        // The copy of the program built beside these tests, so the two never come from different builds.
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tarnwick.dll"));
        foreach (var arg in (string[])["--data-dir", DataDir, "--content", Path.Combine(RealProgram.RepositoryRoot(), "content"), .. args])
        {
            info.ArgumentList.Add(arg);
        }

        // Set before the test's own variables, so a test can still choose another driver. The
        // dummy driver needs no sound device.
        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
        {
            // The child inherits the test process's environment, so a null value is how a test
            // takes a variable such as DISPLAY away.
            if (value is null)
            {
                info.Environment.Remove(name);
            }
            else
            {
                info.Environment[name] = value;
            }
        }

        m_Process = Process.Start(info) ?? throw new InvalidOperationException("The program did not start.");
        // The handlers are attached before reading begins, so no line is missed. Both streams are
        // read all the time, because a full pipe would stop the program in the middle of a write.
        m_Process.OutputDataReceived += (_, e) => Keep(m_Out, e.Data);
        m_Process.ErrorDataReceived += (_, e) => Keep(m_Err, e.Data);
        m_Process.BeginOutputReadLine();
        m_Process.BeginErrorReadLine();
    }

    public string DataDir { get; }

    public string LogFile => Path.Combine(DataDir, "tarnwick.log");

    public bool HasExited => m_Process.HasExited;

    public IReadOnlyList<string> Errors
    {
        get
        {
            // Lines arrive on other threads, so the caller gets a copy that cannot change while it
            // is being read.
            lock (m_Err)
            {
                return m_Err.ToArray();
            }
        }
    }

    /// <summary>Waits for the program to end by itself and gives its exit code.</summary>
    public int Exit(TimeSpan timeout)
    {
        if (!m_Process.WaitForExit(timeout))
        {
            throw new TimeoutException("The program did not end.\n" + Describe());
        }

        // The wait with a timeout can return before the last output lines are handled. This one
        // also waits for the streams to end, so Errors is complete when Exit returns.
        m_Process.WaitForExit();
        return m_Process.ExitCode;
    }

    /// <summary>Waits until the log has a line containing the text; false if the program ended or time ran out first.</summary>
    public bool WaitForLog(string text, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until && !m_Process.HasExited)
        {
            if (ReadLog().Contains(text, StringComparison.Ordinal))
            {
                return true;
            }

            Thread.Sleep(100);
        }

        // One last look catches a line written between the last check and the program's end.
        return ReadLog().Contains(text, StringComparison.Ordinal);
    }

    public string ReadLog()
    {
        try
        {
            // The program may still hold the log open for writing, so the reader has to allow
            // that. A file that is not there yet reads as empty text, and WaitForLog simply tries
            // again.
            using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(stream).ReadToEnd();
        }
        catch (IOException)
        {
            return "";
        }
    }

    public string Describe() => $"stdout:\n{string.Join("\n", m_Out)}\nstderr:\n{string.Join("\n", Errors)}\nlog:\n{ReadLog()}";

    public void Dispose()
    {
        if (!m_Process.HasExited)
        {
            m_Process.Kill(entireProcessTree: true);
            // The process should be gone before its directory is deleted. If the deletion still
            // fails with an IOException, the directory stays and the test's result stands.
            m_Process.WaitForExit(5000);
        }

        m_Process.Dispose();
        try
        {
            Directory.Delete(DataDir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static void Keep(List<string> lines, string? line)
    {
        if (line is not null)
        {
            lock (lines)
            {
                lines.Add(line);
            }
        }
    }
}
