using System.Diagnostics;
using System.Globalization;

namespace Tarnwick.Testing;

/// <summary>
/// The real program in a real window on the X display of the test (a virtual one in CI), driven with xdotool and seen
/// through screenshots of the display, as a person would drive and see it.
/// </summary>
public sealed class RealProgram : IDisposable
{
    // The program's exit code when the machine cannot run it (no display, no OpenGL, no content).
    private const int CannotStartExit = 3;

    private readonly Process m_Process;
    private readonly List<string> m_Output = new();

    private RealProgram(Process process, string dataDir)
    {
        m_Process = process;
        DataDir = dataDir;
        m_Process.OutputDataReceived += (_, e) => Keep(e.Data);
        m_Process.ErrorDataReceived += (_, e) => Keep(e.Data);
        m_Process.BeginOutputReadLine();
        m_Process.BeginErrorReadLine();
    }

    public string DataDir { get; }

    /// <summary>The X window id once the window is mapped.</summary>
    public string? Window { get; private set; }

    public bool HasExited => m_Process.HasExited;

    public int ExitCode => m_Process.ExitCode;

    public IReadOnlyList<string> Output
    {
        get
        {
            lock (m_Output)
            {
                return m_Output.ToArray();
            }
        }
    }

    /// <summary>The display to use, or null (with the reason) when this machine has none.</summary>
    public static string? Display => Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

    /// <summary>Starts the built program (Release, else Debug) with its options.</summary>
    public static RealProgram Start(params string[] options)
    {
        var dataDir = Directory.CreateTempSubdirectory("tarnwick-").FullName;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(ProgramPath());
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var option in options)
        {
            info.ArgumentList.Add(option);
        }

        info.Environment["SDL_AUDIO_DRIVER"] = "dummy";

        // A virtual display busy with other programs' windows now and then refuses a new one: the program says it
        // cannot start and ends at once. It is started once more, as a player would start it again; a machine that
        // truly cannot run it fails the second time too.
        for (var tries = 0; ; tries++)
        {
            var process = Process.Start(info) ?? throw new InvalidOperationException("The program did not start.");
            if (tries > 0 || !process.WaitForExit(1500) || process.ExitCode != CannotStartExit)
            {
                return new RealProgram(process, dataDir);
            }

            process.Dispose();
            Thread.Sleep(1000);
        }
    }

    /// <summary>Waits until the window titled "Tarnwick" is on the display.</summary>
    public void WaitForWindow(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (m_Process.HasExited)
            {
                throw new InvalidOperationException($"The program exited with {m_Process.ExitCode}:\n{string.Join("\n", Output)}");
            }

            var found = Run("xdotool", "search", "--onlyvisible", "--name", "^Tarnwick$").Trim();
            if (found.Length > 0)
            {
                Window = found.Split('\n')[0];
                return;
            }

            Thread.Sleep(200);
        }

        throw new TimeoutException("No window appeared.\n" + string.Join("\n", Output));
    }

    /// <summary>The window's position and size on the display, in display pixels (y down).</summary>
    public (int X, int Y, int Width, int Height) Geometry()
    {
        var text = Run("xdotool", "getwindowgeometry", "--shell", Window!);
        int Read(string key) => int.Parse(text.Split('\n').First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return (Read("X"), Read("Y"), Read("WIDTH"), Read("HEIGHT"));
    }

    /// <summary>Clicks at a point of the window given in window pixels from its top-left corner.</summary>
    public void Click(int x, int y)
    {
        Run("xdotool", "mousemove", "--window", Window!, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
        Thread.Sleep(100);
        Run("xdotool", "click", "1");
    }

    public void Key(string key) => Run("xdotool", "key", "--window", Window!, key);

    /// <summary>A screenshot of the window as a PNG file.</summary>
    public string Screenshot(string path)
    {
        if (m_Process.HasExited)
        {
            throw new InvalidOperationException($"The program exited with {m_Process.ExitCode} before a screenshot:\n{string.Join("\n", Output)}");
        }

        Run("import", "-window", Window!, path);
        return path;
    }

    /// <summary>How many times the program's log has told that a scene is shown.</summary>
    public int TimesShown(string scene)
    {
        var log = Path.Combine(DataDir, "tarnwick.log");
        var told = $"\"{scene}\" is shown";
        try
        {
            using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            var text = reader.ReadToEnd();
            var count = 0;
            for (var at = text.IndexOf(told, StringComparison.Ordinal); at >= 0; at = text.IndexOf(told, at + told.Length, StringComparison.Ordinal))
            {
                count++;
            }

            return count;
        }
        catch (FileNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Waits for the program to end on its own.</summary>
    public bool WaitForExit(TimeSpan timeout) => m_Process.WaitForExit(timeout);

    public void Dispose()
    {
        if (!m_Process.HasExited)
        {
            m_Process.Kill(entireProcessTree: true);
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

    private void Keep(string? line)
    {
        if (line is null)
        {
            return;
        }

        lock (m_Output)
        {
            m_Output.Add(line);
        }
    }

    /// <summary>The folder of the built program, where the build also puts the expansion file and the startup folder.</summary>
    public static string ProgramFolder() => Path.GetDirectoryName(ProgramPath())!;

    private static string ProgramPath()
    {
        var root = RepositoryRoot();
        foreach (var configuration in new[] { "release", "debug" })
        {
            var path = Path.Combine(root, "artifacts", "bin", "Tarnwick.Desktop", configuration, "Tarnwick.dll");
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException("Build the program first: dotnet build src/Tarnwick.Desktop");
    }

    /// <summary>The folder holding Tarnwick.slnx, found upwards from the tests.</summary>
    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tarnwick.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Tarnwick.slnx not found above " + AppContext.BaseDirectory);
    }

    private static string Run(string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args)
        {
            info.ArgumentList.Add(arg);
        }

        // A tool that hangs (a screenshot of a window that went away as it was taken holds the whole display) is
        // ended, so that the display and the test go on.
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish within 30 s");
        }

        return output.Result;
    }
}
