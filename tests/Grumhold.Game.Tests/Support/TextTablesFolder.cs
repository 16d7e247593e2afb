/*
 * Makes a uniquely named folder under the system's temp path, gains one JSON file per distinct
 * code and table added, and goes whole on Dispose.
 */
using System.Text.Json;

namespace Grumhold.Game.Tests.Common;

/// <summary>A temporary folder of text tables laid out as the game ships them: &lt;code&gt;/&lt;Table&gt;.json.</summary>
internal sealed class TextTablesFolder : IDisposable
{
    /// <summary>
    /// Root's initialiser runs before this body, so the path is already set.
    /// </summary>
    public TextTablesFolder() => Directory.CreateDirectory(Root);

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "grumhold-text-" + Guid.NewGuid().ToString("N"));

    public TextTablesFolder Add(string code, string table, params (string Key, string Text)[] entries)
    {
        var folder = Path.Combine(Root, code);
        Directory.CreateDirectory(folder);
        // A key given twice throws here, before the file is written.
        var map = entries.ToDictionary(e => e.Key, e => e.Text);
        // Adding the same code and table again replaces the earlier file; entries are not merged.
        File.WriteAllText(Path.Combine(folder, table + ".json"), JsonSerializer.Serialize(map));
        return this;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
