using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// The element rectangles a run dump (--dump-run) holds: window pixels from the top-left corner, by
/// each element's path of names, so a test can click an element by name with xdotool.
/// </summary>
internal sealed class ElementRects(JsonObject elements)
{
    public static ElementRects FromDump(string dumpPath) =>
        new(JsonNode.Parse(File.ReadAllText(dumpPath))!["elements"]!.AsObject());

    /// <summary>Left, top, width and height of the first element whose path ends with this name.</summary>
    public (int X, int Y, int Width, int Height) Of(string name)
    {
        var found = elements.FirstOrDefault(e => e.Key == name || e.Key.EndsWith("/" + name, StringComparison.Ordinal));
        if (found.Value is not JsonArray r)
            throw new KeyNotFoundException($"No element '{name}' is shown; shown: {string.Join(", ", elements.Select(e => e.Key).Take(40))}");
        return (r[0]!.GetValue<int>(), r[1]!.GetValue<int>(), r[2]!.GetValue<int>(), r[3]!.GetValue<int>());
    }

    /// <summary>The path of the first element shown whose path matches.</summary>
    public string Find(Func<string, bool> match) =>
        elements.Select(e => e.Key).FirstOrDefault(match)
        ?? throw new KeyNotFoundException($"No element shown matches; shown: {string.Join(", ", elements.Select(e => e.Key).Where(k => k.Count(c => c == '/') < 2).Take(60))}");

    /// <summary>The name of the <paramref name="index"/>th element (from 0) of a path shown more than once: the dump numbers the second and later #2, #3, … in the order they are laid out.</summary>
    public static string Nth(string path, int index) =>
        index == 0 ? path : path + "#" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The middle of the element, where a click lands on it.</summary>
    public (int X, int Y) Centre(string name)
    {
        var (x, y, w, h) = Of(name);
        return (x + w / 2, y + h / 2);
    }
}
