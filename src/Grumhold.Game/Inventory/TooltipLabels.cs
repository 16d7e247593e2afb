using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// A tooltip's labels, read once when the tooltip is made. A label read before the text tables were
/// ready came back empty; it is read again when next used, so a tooltip made early is not left blank.
/// </summary>
public sealed class TooltipLabels
{
    private readonly Dictionary<string, (string Table, string Key, string Text)> _labels = new(StringComparer.Ordinal);

    public string this[string label]
    {
        get
        {
            var (table, key, text) = _labels[label];
            if (text.Length > 0)
                return text;
            text = new TextKey(table, key).LocalizedOrKey();
            _labels[label] = (table, key, text);
            return text;
        }
    }

    /// <summary>Reads <paramref name="key"/> of <paramref name="table"/> under the name <paramref name="label"/>.</summary>
    public TooltipLabels Add(string label, string table, string key)
    {
        _labels[label] = (table, key, new TextKey(table, key).LocalizedOrKey());
        return this;
    }

    public TooltipLabels Add(string table, params string[] keys)
    {
        foreach (string key in keys)
            Add(key, table, key);
        return this;
    }
}
