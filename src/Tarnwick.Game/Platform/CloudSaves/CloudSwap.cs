using Tarnwick.Game.Core.Saving;

namespace Tarnwick.Game.Platform.CloudSaves;

/// <summary>
/// Puts a downloaded set of saves in place of the local ones so that a kill at any moment loses nothing. The new saves
/// are first written whole into "CloudIncoming" beside the saves folder and marked staged; then every local save is
/// moved into "CloudReplaced" and that is marked; then the new saves are moved into the saves folder. At start-up
/// <see cref="Recover"/> finishes a swap that was marked staged and drops one that was not.
/// </summary>
public static class CloudSwap
{
    public const string IncomingFolder = "CloudIncoming";

    public const string ReplacedFolder = "CloudReplaced";

    /// <summary>Written last into the incoming folder: every new save there is whole.</summary>
    public const string StagedMark = "staged.mark";

    /// <summary>Written once the local saves are all in the replaced folder: only the moving in is left.</summary>
    public const string ClearedMark = "cleared.mark";

    /// <summary>One save to put in place: the meta and data files' names in the saves folder and their bytes.</summary>
    public readonly record struct Incoming(string MetaName, byte[] Meta, string DataName, byte[] Data);

    /// <summary>Stages the saves, then swaps them in. An error while staging leaves the local saves as they were.</summary>
    public static void Replace(ISaveFileSystem files, string dataFolder, string savesFolder, IReadOnlyList<Incoming> saves)
    {
        var incoming = Path.Combine(dataFolder, IncomingFolder);
        var replaced = Path.Combine(dataFolder, ReplacedFolder);

        // A swap left from before is settled first, so that the folders hold nothing of it.
        Recover(files, dataFolder, savesFolder);
        files.CreateDirectory(incoming);
        DeleteAll(files, incoming);

        // The saves set aside by the last download go now, while the local ones still stand whole.
        files.CreateDirectory(replaced);
        DeleteAll(files, replaced);
        foreach (var save in saves)
        {
            files.WriteAllBytes(Path.Combine(incoming, save.DataName), save.Data);
            files.WriteAllBytes(Path.Combine(incoming, save.MetaName), save.Meta);
        }

        files.WriteAllBytes(Path.Combine(incoming, StagedMark), []);
        Finish(files, dataFolder, savesFolder);
    }

    /// <summary>Settles a swap that a kill interrupted: finished when it was staged whole, else dropped. True when one was found.</summary>
    public static bool Recover(ISaveFileSystem files, string dataFolder, string savesFolder)
    {
        var incoming = Path.Combine(dataFolder, IncomingFolder);
        if (!files.DirectoryExists(incoming) || files.GetFiles(incoming).Count == 0)
        {
            return false;
        }

        if (!files.FileExists(Path.Combine(incoming, StagedMark)))
        {
            DeleteAll(files, incoming);
            return true;
        }

        Finish(files, dataFolder, savesFolder);
        return true;
    }

    private static void Finish(ISaveFileSystem files, string dataFolder, string savesFolder)
    {
        var incoming = Path.Combine(dataFolder, IncomingFolder);
        var replaced = Path.Combine(dataFolder, ReplacedFolder);
        var cleared = Path.Combine(incoming, ClearedMark);
        if (!files.FileExists(cleared))
        {
            files.CreateDirectory(replaced);
            foreach (var file in files.GetFiles(savesFolder))
            {
                if (IsSaveFile(file))
                {
                    files.Move(file, Path.Combine(replaced, Path.GetFileName(file)), overwrite: true);
                }
            }

            files.WriteAllBytes(cleared, []);
        }

        files.CreateDirectory(savesFolder);

        // Data files before meta files: a meta file in the saves folder promises its data is there.
        foreach (var file in files.GetFiles(incoming))
        {
            if (file.EndsWith(SaveLoadData.DataEnding, StringComparison.Ordinal))
            {
                files.Move(file, Path.Combine(savesFolder, Path.GetFileName(file)), overwrite: true);
            }
        }

        foreach (var file in files.GetFiles(incoming))
        {
            if (file.EndsWith(SaveLoadData.MetaEnding, StringComparison.Ordinal))
            {
                files.Move(file, Path.Combine(savesFolder, Path.GetFileName(file)), overwrite: true);
            }
        }

        // The staged mark goes first: with the cleared mark alone left, a recovery only drops the folder.
        files.Delete(Path.Combine(incoming, StagedMark));
        files.Delete(cleared);
    }

    private static bool IsSaveFile(string file) =>
        file.EndsWith(SaveLoadData.MetaEnding, StringComparison.Ordinal) || file.EndsWith(SaveLoadData.DataEnding, StringComparison.Ordinal);

    private static void DeleteAll(ISaveFileSystem files, string folder)
    {
        foreach (var file in files.GetFiles(folder))
        {
            files.Delete(file);
        }
    }
}
