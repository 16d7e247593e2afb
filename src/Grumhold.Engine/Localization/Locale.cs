namespace Grumhold.Engine.Localization;

/// <summary>One language the game has text tables for, named by its folder's code ("en", "pt-BR", "zh-Hans").</summary>
public sealed record Locale(string Code)
{
    // The game runs with the invariant culture, which knows no language names, so the
    // languages the game ships are named here; any other folder is named by its code.
    private static readonly Dictionary<string, string> KnownNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = "English",
        ["fr"] = "French",
        ["de"] = "German",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["pl"] = "Polish",
        ["pt-BR"] = "Portuguese (Brazil)",
        ["ru"] = "Russian",
        ["es"] = "Spanish",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["zh-Hans"] = "Chinese (Simplified)",
        ["zh-TW"] = "Chinese (Traditional)",
    };

    /// <summary>The language's English name, or the code when the language is not one the game ships.</summary>
    public string Name => KnownNames.GetValueOrDefault(Code, Code);

    /// <summary>The text form the log shows, e.g. "English (en)".</summary>
    public override string ToString() => $"{Name} ({Code})";
}
