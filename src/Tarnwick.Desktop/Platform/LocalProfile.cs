using System.Text.Json;
using Tarnwick.Engine.Diagnostics;
using Tarnwick.Game.Platform.Achievements;
using Tarnwick.Game.Platform.Services;

namespace Tarnwick.Desktop.Platform;

/// <summary>
/// Sign-in to a profile on this computer, whose earned achievements are kept in a file of the data folder. Signing in
/// always succeeds; the answers come back at once, on the thread that asked, which is the game's.
/// </summary>
public sealed class LocalProfile : IProfileServices
{
    /// <summary>The file of the data folder that holds the earned achievements.</summary>
    public const string FileName = "achievements.json";

    private readonly string m_Path;
    private readonly Log m_Log;
    private readonly HashSet<string> m_Earned = new(StringComparer.Ordinal);
    private bool m_SetAsideDamaged;

    public LocalProfile(string dataFolder, string name, Log log)
    {
        m_Path = Path.Combine(dataFolder, FileName);
        m_Log = log;
        Name = name;
        Load();
    }

    /// <summary>The profile's name, as the configuration gives it.</summary>
    public string Name { get; }

    public bool IsSignedIn { get; private set; }

    public void SignIn(Action<bool> done)
    {
        IsSignedIn = true;
        done(true);
    }

    /// <summary>Takes only the game's own ids; a full report earns the id and is written before it is answered.</summary>
    public void ReportProgress(string storeId, double progress, Action<bool> done)
    {
        if (!IsSignedIn || AchievementIds.IndexOf(storeId) < 0)
        {
            done(false);
            return;
        }

        if (progress < 100 || m_Earned.Contains(storeId))
        {
            done(true);
            return;
        }

        m_Earned.Add(storeId);
        if (!Save())
        {
            m_Earned.Remove(storeId);
            done(false);
            return;
        }

        done(true);
    }

    public bool IsEarned(string storeId) => m_Earned.Contains(storeId);

    private void Load()
    {
        if (!File.Exists(m_Path))
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(m_Path));
            if (document.RootElement.ValueKind != JsonValueKind.Object
                || !document.RootElement.TryGetProperty("earned", out var earned)
                || earned.ValueKind != JsonValueKind.Array)
            {
                throw new JsonException("no list \"earned\"");
            }

            foreach (var entry in earned.EnumerateArray())
            {
                // Ids this build does not know are dropped rather than trusted.
                if (entry.ValueKind == JsonValueKind.String && entry.GetString() is { } id && AchievementIds.IndexOf(id) >= 0)
                {
                    m_Earned.Add(id);
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            m_Log.Warning($"The achievements file {m_Path} cannot be read ({e.Message}); the profile starts with none earned.");
            m_Earned.Clear();
            m_SetAsideDamaged = true;
        }
    }

    // Written beside the file and renamed over it, so the file is always the old list or the new one whole.
    private bool Save()
    {
        var temp = m_Path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(m_Path)!);
            if (m_SetAsideDamaged)
            {
                // A damaged file is kept for whoever wants to look, not overwritten.
                File.Move(m_Path, m_Path + ".damaged", overwrite: true);
                m_SetAsideDamaged = false;
            }

            var earned = new List<string>(m_Earned.Count);
            foreach (var id in AchievementIds.All)
            {
                if (m_Earned.Contains(id))
                {
                    earned.Add(id);
                }
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, new Dictionary<string, List<string>> { ["earned"] = earned });
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, m_Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            m_Log.Warning($"The achievements file {m_Path} cannot be written: {e.Message}");
            return false;
        }
    }
}
