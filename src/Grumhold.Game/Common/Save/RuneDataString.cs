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

    /// <summary>The most characters of text the import field and the paste take: strings the game writes stay far below.</summary>
    public const int MaxTextLength = 64 * 1024;

    /// <summary>The most bytes a data string may unpack to; a whole circle's JSON is a few kilobytes.</summary>
    public const int MaxUnpackedBytes = 1024 * 1024;

    /// <summary>
    /// The rune record a data string holds, or none (with a warning) when it is longer than
    /// <see cref="MaxTextLength"/>, is not Base64 of GZip of a record's JSON (unpacking to at most
    /// <see cref="MaxUnpackedBytes"/>), or holds what no record may (an unreadable version, a null, an
    /// undefined member). Whether its layout is one the board can hold is the load's check.
    /// </summary>
    public static SlotRuneData? Read(string base64)
    {
        try
        {
            if (base64 is { Length: > MaxTextLength })
                throw new InvalidDataException($"the text is longer than {MaxTextLength} characters");
            var json = DecompressToString(Convert.FromBase64String(base64 ?? ""), MaxUnpackedBytes);
            RequirePlainData(json);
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

    /// <summary>
    /// Refuses what only a reader that builds types by name or joins objects by reference would act on:
    /// members named like "$type", "$id", "$ref" or "$values". The reader here skips them as unknown
    /// members; a text carrying them was made to attack some reader, and is refused as a whole.
    /// </summary>
    /// <exception cref="InvalidDataException">Such a member.</exception>
    /// <exception cref="JsonException">Not JSON, or nested deeper than the record reader allows.</exception>
    private static void RequirePlainData(string json)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), new JsonReaderOptions { MaxDepth = SaveJson.DataStringOptions.MaxDepth });
        while (reader.Read())
        {
            // Read as text, so that an escaped "\u0024type" is caught as well.
            if (reader.TokenType == JsonTokenType.PropertyName && (reader.ValueIsEscaped ? reader.GetString() is ['$', ..] : reader.ValueSpan is [(byte)'$', ..]))
                throw new InvalidDataException("the string names a type or a reference (\"" + reader.GetString() + "\"), which no rune circle holds");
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
    public static string DecompressToString(byte[] compressedData) => DecompressToString(compressedData, SaveStorage.MaxFileBytes);

    /// <summary>Reverses <see cref="CompressString"/>, reading out no more than <paramref name="maxBytes"/>: unpacking stops at the first byte past it.</summary>
    /// <exception cref="InvalidDataException">Not GZip, too large unpacked, or not UTF-8.</exception>
    public static string DecompressToString(byte[] compressedData, long maxBytes)
    {
        using var input = new GZipStream(new MemoryStream(compressedData), CompressionMode.Decompress);
        using var output = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = input.Read(buffer)) > 0)
        {
            if (output.Length + read > maxBytes)
                throw new InvalidDataException("the string unpacks to more than " + maxBytes.ToString(System.Globalization.CultureInfo.InvariantCulture) + " bytes");
            output.Write(buffer, 0, read);
        }
        return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(output.GetBuffer(), 0, (int)output.Length);
    }
}
