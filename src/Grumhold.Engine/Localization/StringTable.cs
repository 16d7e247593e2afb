/*
 * Holds one locale's texts for one table in a private dictionary that is filled once by the
 * constructor and only read afterwards.
 */
namespace Grumhold.Engine.Localization;

/// <summary>The texts of one table ("Items", "Classes and Stats") in one locale, by key.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> entries;

    public StringTable(string name, Locale locale, IReadOnlyDictionary<string, string> entries)
    {
        Name = name;
        Locale = locale;
        // Copying keeps later changes to the caller's dictionary out of this table; ordinal
        // comparison makes "Sword" and "sword" different keys.
        this.entries = new Dictionary<string, string>(entries, StringComparer.Ordinal);
    }

    public string Name { get; }

    public Locale Locale { get; }

    public int Count => entries.Count;

    public IEnumerable<string> Keys => entries.Keys;

    public bool ContainsKey(string key) => entries.ContainsKey(key);

    public bool TryGetText(string key, out string text)
    {
        if (entries.TryGetValue(key, out var found))
        {
            text = found;
            return true;
        }
        text = "";
        return false;
    }
}
