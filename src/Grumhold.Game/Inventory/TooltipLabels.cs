using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// A tooltip's labels, read once when the tooltip is made. A label read before the text tables were
/// ready came back empty; it is read again when next used, so a tooltip made early is not left blank.
/// </summary>
public sealed class TooltipLabels
{
    private readonly Dictionary<string, (TextKey Key, string Text)> _labels = new(StringComparer.Ordinal);

    public string this[string label]
    {
        get
        {
            var (key, text) = _labels[label];
            if (text.Length > 0)
                return text;
            text = key.LocalizedOrKey();
            _labels[label] = (key, text);
            return text;
        }
    }

    /// <summary>Reads <paramref name="key"/> under the name <paramref name="label"/>.</summary>
    public TooltipLabels Add(string label, TextKey key)
    {
        _labels[label] = (key, key.LocalizedOrKey());
        return this;
    }

    /// <summary>Reads each text under its own key.</summary>
    public TooltipLabels Add(params TextKey[] keys)
    {
        foreach (var key in keys)
            Add(key.Key, key);
        return this;
    }
}
