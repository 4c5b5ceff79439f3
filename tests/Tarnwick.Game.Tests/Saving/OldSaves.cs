using System.Text;

namespace Tarnwick.Game.Tests.Saving;

/// <summary>
/// Saves of the formats "2.1" and "2.2" as the game once wrote them: meta files laid out record by record, and data
/// files written by hand in the records of the test block, without the values added in format "2.3".
/// </summary>
internal static class OldSaves
{
    public static readonly byte[] Preview = [0xff, 0xd8, 0xff];

    /// <summary>Five elements, the preview as a reference to a byte array after the array; no date, no chapter.</summary>
    public static string Write21(string savesFolder, DateTime lastWrite)
    {
        var meta = new NrbfBytes()
            .ObjectArray(1, 5)
            .String(2, "2.1")
            .String(3, "$900")
            .String(4, @"C:\Users\someone\AppData\Roaming\Tarnwick\Saves\old-21.data")
            .Reference(5)
            .String(6, "0")
            .Bytes(5, Preview)
            .End();
        return Write(savesFolder, "old-21", meta, Data("Vera", 7), lastWrite);
    }

    /// <summary>Seven elements with a run of nulls for the name and the preview, in the second chapter.</summary>
    public static string Write22(string savesFolder, DateTime date)
    {
        var meta = new NrbfBytes()
            .ObjectArray(1, 7)
            .String(2, "2.2")
            .Nulls(1)
            .String(3, "/home/someone/.local/share/Tarnwick/Saves/old-22.data")
            .Null()
            .String(4, "1")
            .Int64(date.ToBinary())
            .Int32(1)
            .End();
        return Write(savesFolder, "old-22", meta, Data("Ilse", 8), date.AddDays(-3));
    }

    private static string Write(string folder, string baseName, byte[] meta, string data, DateTime lastWrite)
    {
        Directory.CreateDirectory(folder);
        var metaPath = Path.Combine(folder, baseName + ".bin");
        File.WriteAllBytes(metaPath, meta);
        File.WriteAllText(Path.Combine(folder, baseName + ".data"), data, new UTF8Encoding(false));
        File.SetLastWriteTime(metaPath, lastWrite);
        return metaPath;
    }

    private static string Data(string label, int count) =>
        "{\"tuttle\":[{\"$content\":\"weeping\",\"$type\":\"System.String\"}]," +
        "\"flat-2\":" + Keeper(label, count) + ",\"flat-5\":" + Keeper("", 0) + "," +
        "\"lamp\":[{\"$content\":false,\"$type\":\"System.Boolean\"}]," +
        "\"endings\":[{\"$content\":0,\"$type\":\"System.Int32\"}]}";

    private static string Keeper(string label, int count) =>
        "[{\"$content\":" + count + ",\"$type\":\"System.Int32\"}," +
        "{\"$content\":250.0,\"$type\":\"System.Single\"}," +
        "{\"$content\":0,\"$type\":\"System.Int64\"}," +
        "{\"$content\":\"" + label + "\",\"$type\":\"System.String\"}," +
        "{\"x\":0.0,\"y\":0.0,\"$type\":\"System.Numerics.Vector2\"}," +
        "{\"x\":1.0,\"y\":2.0,\"z\":3.0,\"$type\":\"System.Numerics.Vector3\"}," +
        "null," +
        "{\"$content\":[\"rent\"],\"$type\":\"System.Collections.Generic.List`1[[System.String]]\"}," +
        "null," +
        "{\"$content\":\"Calm\",\"$type\":\"Mood\"}," +
        "null,null,null]";
}
