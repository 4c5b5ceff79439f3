namespace Tarnwick.Game.Core.Saving;

/// <summary>Reading within a bound, and replacing a file so that it is always either the old one or the new one whole.</summary>
public static class SaveFileOperations
{
    /// <summary>The ending of a file being written beside the one it will replace.</summary>
    public const string TemporaryEnding = ".tmp";

    /// <summary>
    /// Writes the bytes beside the file, flushed to the disk, and renames them over it. Truncating the old file in
    /// place would leave nothing readable if the game were killed in the middle.
    /// </summary>
    public static void Replace(this ISaveFileSystem files, string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = path + TemporaryEnding;
        files.WriteAllBytes(temporary, bytes);
        files.Move(temporary, path, overwrite: true);
    }

    /// <summary>The whole file, refused when it holds more than <paramref name="maxBytes"/>, however it claims its length.</summary>
    public static byte[] ReadBounded(this ISaveFileSystem files, string path, int maxBytes)
    {
        using var stream = files.OpenRead(path);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > maxBytes)
            {
                throw new SaveFormatException($"{Path.GetFileName(path)} holds more than the {maxBytes} bytes allowed.");
            }

            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }
}
