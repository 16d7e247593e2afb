namespace Grumhold.Game.Common;

/// <summary>
/// A text the game shows, named by its table and key in the text tables. Screens keep their texts as
/// fields written out in full (<c>new TextKey("Main Menu", "START")</c>), so one check finds every
/// text the code asks for and fails on a key the tables lack.
/// </summary>
public readonly record struct TextKey(string Table, string Key)
{
    /// <summary>The text in the language in use; the empty text before the tables are ready.</summary>
    public string Localized() =>
        // A stage without the text service shows empty labels, as the game does before its tables are ready.
        LocalizationManager.Instance?.GetLocalizedString(Table, Key) ?? "";

    public override string ToString() => Table + ": " + Key;
}
