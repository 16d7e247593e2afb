using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Common;

/// <summary>The rune-circle data string players paste between games: Base64 of the GZip of a rune record's JSON.</summary>
public static class RuneDataString
{
    /// <summary>The record as a data string.</summary>
    public static string Write(SlotRuneData data) =>
        Convert.ToBase64String(CompressString(JsonSerializer.Serialize(data, SaveJson.DataStringOptions)));

    /// <summary>
    /// The rune record a data string holds, or none (with a warning) when it is not Base64 of GZip of a
    /// record's JSON, or holds what no record may (an unreadable version, a null, an undefined member).
    /// </summary>
    public static SlotRuneData? Read(string base64)
    {
        try
        {
            var json = DecompressToString(Convert.FromBase64String(base64 ?? ""));
            var data = JsonSerializer.Deserialize<SlotRuneData>(json, SaveJson.DataStringOptions)
                ?? throw new InvalidDataException("the string holds no record");
            CheckLoadedRecord(data, "the string");
            return data;
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or JsonException or NotSupportedException or ArgumentException or IOException)
        {
            Log.Warning("Failed to load save string: " + e.Message);
            return null;
        }
    }

    /// <summary>The UTF-8 bytes of a text, GZip-compressed at the best ratio.</summary>
    public static byte[] CompressString(string text)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.SmallestSize))
            gzip.Write(Encoding.UTF8.GetBytes(text));
        return output.ToArray();
    }

    /// <summary>Reverses <see cref="CompressString"/>; at most a save file's size is read out, so a tiny string cannot unpack into gigabytes.</summary>
    /// <exception cref="InvalidDataException">Not GZip, too large unpacked, or not UTF-8.</exception>
    public static string DecompressToString(byte[] compressedData)
    {
        using var input = new GZipStream(new MemoryStream(compressedData), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[81920];
        int read;
        while ((read = input.Read(buffer)) > 0)
        {
            if (output.Length + read > SaveStorage.MaxFileBytes)
                throw new InvalidDataException("the string unpacks to more than a save file may hold");
            output.Write(buffer, 0, read);
        }
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(output.ToArray());
    }
}
