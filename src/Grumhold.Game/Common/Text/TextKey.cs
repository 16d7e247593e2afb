namespace Grumhold.Game.Common;

/// <summary>
/// A text the game shows, named by its table and key in the text tables: the one way the game reads
/// them. Keys the code names are fields of the table classes (<c>MainMenuTexts.Start</c>), so one check
/// finds every text the code asks for and fails on a key the tables lack; keys built at run time come
/// from the table class's <c>Key</c>.
/// </summary>
public readonly record struct TextKey(string Table, string Key)
{
#pragma warning disable RS0030 // The one door: everything else reads the tables through a TextKey.
    /// <summary>The text in the language in use; the empty text before the tables are ready.</summary>
    public string Localized() =>
        // A stage without the text service shows empty labels, as the game does before its tables are ready.
        LocalizationManager.Instance?.GetLocalizedString(Table, Key) ?? "";

    /// <summary>Whether the language in use has this text (a table that may or may not carry a variant).</summary>
    // Optional: a stage without the text service has no text at all.
    public bool Exists() => LocalizationManager.Instance?.LocalizationEntryExists(Table, Key) == true;

    /// <summary>
    /// The text of a key from the first listed table that has it; the key itself when none has it or
    /// there is no text service, and the empty text before the tables are ready.
    /// </summary>
    public static string Search(string key, IReadOnlyList<string> tables) =>
        LocalizationManager.Instance?.SearchLocalizedString(key, tables) ?? key;
#pragma warning restore RS0030

    /// <summary>The text, or the key itself while there is none (no text service, tables not ready), so a label still says something.</summary>
    public string LocalizedOrKey() => Localized() is { Length: > 0 } text ? text : Key;

    public override string ToString() => Table + ": " + Key;
}
