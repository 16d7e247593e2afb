using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>Colour texts as the settings store them: "#" and 3, 4, 6 or 8 hexadecimal digits, or a common colour name.</summary>
public static class HtmlColor
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = "#ff0000", ["cyan"] = "#00ffff", ["blue"] = "#0000ff", ["darkblue"] = "#0000a0", ["lightblue"] = "#add8e6",
        ["purple"] = "#800080", ["yellow"] = "#ffff00", ["lime"] = "#00ff00", ["fuchsia"] = "#ff00ff", ["white"] = "#ffffff",
        ["silver"] = "#c0c0c0", ["grey"] = "#808080", ["gray"] = "#808080", ["black"] = "#000000", ["orange"] = "#ffa500",
        ["brown"] = "#a52a2a", ["maroon"] = "#800000", ["green"] = "#008000", ["olive"] = "#808000", ["navy"] = "#000080",
        ["teal"] = "#008080", ["aqua"] = "#00ffff", ["magenta"] = "#ff00ff",
    };

    public static bool TryParse(string? text, out Color color)
    {
        color = Color.White;
        if (string.IsNullOrEmpty(text))
            return false;
        if (Names.TryGetValue(text, out var named))
            text = named;
        if (text[0] != '#')
            return false;
        var hex = text.AsSpan(1);
        if (hex.Length is not (3 or 4 or 6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
            return false;
        string full = hex.Length is 3 or 4
            ? string.Concat(hex.ToArray().Select(c => new string(c, 2)))
            : hex.ToString();
        return Color.TryParseHtml(full, out color);
    }

    /// <summary>
    /// The text when it is exactly "#" and eight hexadecimal digits (the cursor colours the settings
    /// cycle through), else white: a colour from an old or edited settings file is never put into markup raw.
    /// </summary>
    public static string HexRgbaOrWhite(string? text) =>
        text is { Length: 9 } && text[0] == '#' && text.AsSpan(1).ContainsAnyExcept(HexDigits) == false ? text : "#ffffffff";

    private static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdefABCDEF");
}
