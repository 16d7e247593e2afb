/*
 * Turns a locale folder into string tables keyed by file name without extension. LoadFolder lists
 * the JSON files and passes each to Load, which returns a table or null after logging why it
 * failed. Failures are thus contained at two levels: an unlistable folder gives an empty result,
 * while an unreadable file costs only its own table.
 */
using System.Text.Json;

namespace Grumhold.Engine.Localization;

/// <summary>
/// Reads the tables of one locale folder: every "&lt;Table&gt;.json" in it is a flat JSON object
/// from key to text. A broken file is logged and left out, so one bad table never stops the game.
/// </summary>
internal static class StringTableFile
{
    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    internal static Dictionary<string, StringTable> LoadFolder(string folder, Locale locale)
    {
        var tables = new Dictionary<string, StringTable>(StringComparer.Ordinal);
        if (!Directory.Exists(folder))
            return tables;

        string[] paths;
        try
        {
            paths = Directory.GetFiles(folder, "*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not load " + folder + ": " + e.Message);
            return tables;
        }

        // Sorting makes the load and log order independent of the file system; if two paths give
        // the same table name, the later one replaces the earlier.
        foreach (var path in paths.Order(StringComparer.Ordinal))
        {
            var table = Load(path, locale);
            if (table is not null)
                tables[table.Name] = table;
        }
        return tables;
    }

    private static StringTable? Load(string path, Locale locale)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), Options);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("Could not load " + path + ": the table is not a JSON object");
                return null;
            }

            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            // A key repeated in the file keeps its last text, because the indexer overwrites. A
            // number, null or nested object is skipped with a warning while the other entries
            // still load.
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                    entries[entry.Name] = entry.Value.GetString()!;
                else
                    Log.Warning($"Localization: entry \"{entry.Name}\" of {path} is not a text; left out");
            }
            return new StringTable(Path.GetFileNameWithoutExtension(path), locale, entries);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not load " + path + ": " + e.Message);
            return null;
        }
    }
}
