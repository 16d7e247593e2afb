namespace Grumhold.Engine;

/// <summary>
/// The project's sorting layers in drawing order (first drawn first, so behind): the background, the
/// default layer, one layer per unit drawing number "Char 0".."Char 99", the foreground and the UI.
/// </summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Default = "Default";
    public const string Foreground = "Foreground";
    public const string UI = "UI";
    public const int CharacterLayers = 100;

    private static readonly string[] names = CreateNames();
    private static readonly Dictionary<string, int> byName = names.Select((n, i) => (n, i)).ToDictionary(p => p.n, p => p.i, StringComparer.Ordinal);
    private static readonly HashSet<string> reported = [];

    public static IReadOnlyList<string> Names => names;

    public static int DefaultIndex => byName[Default];

    /// <summary>The name of a unit's drawing layer: "Char " and the number.</summary>
    public static string CharacterLayer(int number) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Char {number}");

    public static bool Exists(string name) => byName.ContainsKey(name);

    /// <summary>The drawing position of a layer; an unknown name draws as "Default" and is logged once.</summary>
    public static int IndexOf(string? name)
    {
        if (name is not null && byName.TryGetValue(name, out int index))
            return index;
        lock (reported)
        {
            if (reported.Add(name ?? ""))
                Log.Warning($"Unknown sorting layer '{name}': drawn as Default.");
        }
        return DefaultIndex;
    }

    private static string[] CreateNames()
    {
        var list = new List<string> { Background, Default };
        for (int i = 0; i < CharacterLayers; i++)
            list.Add(CharacterLayer(i));
        list.Add(Foreground);
        list.Add(UI);
        return [.. list];
    }
}
