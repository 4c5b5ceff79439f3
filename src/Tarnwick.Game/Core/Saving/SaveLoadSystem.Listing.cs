namespace Tarnwick.Game.Core.Saving;

public sealed partial class SaveLoadSystem
{
    /// <summary>
    /// The valid saves of a chapter (or of every chapter for null), newest first. Stale ".save" and ".jpg" files of
    /// older versions that no meta file refers to are moved to the old-saves folder on the way. Runs on the main
    /// thread and on the writer thread.
    /// </summary>
    public List<SaveLoadData> ListSaves(int? chapter)
    {
        var saves = new List<SaveLoadData>();
        if (!m_Files.DirectoryExists(SavesPath))
        {
            return saves;
        }

        var files = m_Files.GetFiles(SavesPath);
        var referenced = new HashSet<string>(StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (!file.EndsWith(SaveLoadData.MetaEnding, StringComparison.Ordinal))
            {
                continue;
            }

            referenced.Add(file);
            var save = ReadMeta(file, referenced);
            if (save.Valid)
            {
                saves.Add(save);
            }
        }

        MoveStaleFiles(files, referenced);

        // Stable, so saves of one moment keep the folder's order.
        var ordered = saves.OrderByDescending(static s => s.date).ToList();
        if (chapter is { } wanted)
        {
            ordered.RemoveAll(s => s.chapter != wanted);
        }

        return ordered;
    }

    /// <summary>
    /// Reads one meta file; a damaged one gives an invalid record and a warning, and never stops a listing. The file
    /// it names is noted as referenced, valid or not, so that a save this version cannot read keeps its files.
    /// </summary>
    public SaveLoadData ReadMeta(string metaPath, HashSet<string>? referenced = null)
    {
        object?[]? elements = null;
        var lastWrite = m_Now();
        try
        {
            lastWrite = m_Files.GetLastWriteTime(metaPath);
            elements = MetaReader.Read(m_Files.ReadBounded(metaPath, MetaReader.MaxBytes));
            if (elements is null)
            {
                World.Log.Warning($"SaveLoadManager: {Path.GetFileName(metaPath)} holds no meta record.");
            }
        }
        catch (Exception e) when (e is SaveFormatException or IOException or UnauthorizedAccessException)
        {
            World.Log.Warning($"SaveLoadManager: {Path.GetFileName(metaPath)} is no readable save: {e.Message}");
        }

        if (referenced is not null && elements is { Length: > 2 } && elements[2] is string named)
        {
            var name = named[(named.LastIndexOfAny(['/', '\\']) + 1)..];
            if (name.Length > 0 && !name.Contains("..", StringComparison.Ordinal))
            {
                referenced.Add(Path.Combine(SavesPath, name));
            }
        }

        var save = SaveLoadData.Parse(elements, Path.GetDirectoryName(metaPath) ?? SavesPath, lastWrite);
        save.path = metaPath;
        return save;
    }

    /// <summary>Deletes every meta and data file of the saves folder (a cloud copy is about to replace them).</summary>
    public void RemoveAllSaves()
    {
        foreach (var file in m_Files.GetFiles(SavesPath))
        {
            if (file.EndsWith(SaveLoadData.MetaEnding, StringComparison.Ordinal) || file.EndsWith(SaveLoadData.DataEnding, StringComparison.Ordinal))
            {
                m_Files.Delete(file);
            }
        }
    }

    private void MoveStaleFiles(IReadOnlyList<string> files, HashSet<string> referenced)
    {
        List<string>? stale = null;
        foreach (var file in files)
        {
            if ((file.EndsWith(".save", StringComparison.Ordinal) || file.EndsWith(".jpg", StringComparison.Ordinal)) && !referenced.Contains(file))
            {
                (stale ??= new List<string>()).Add(file);
            }
        }

        if (stale is null)
        {
            return;
        }

        try
        {
            m_Files.CreateDirectory(OldSavesPath);
            foreach (var file in stale)
            {
                var target = Path.Combine(OldSavesPath, Path.GetFileName(file));
                if (m_Files.FileExists(file) && !m_Files.FileExists(target))
                {
                    m_Files.Move(file, target, overwrite: false);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The other thread may be listing too; a file left behind moves at the next listing.
            World.Log.Warning($"SaveLoadManager: old save files could not be moved: {e.Message}");
        }
    }
}
