namespace Grumhold.Game.Common;

/// <summary>
/// A text the game shows, named by its table and key in the text tables. Screens name their texts
/// this way (with literal table and key), so one check can find every text the code asks for.
/// </summary>
public readonly record struct TextKey(string Table, string Key)
{
    /// <summary>The text in the language in use; the empty text before the tables are ready.</summary>
    public string Localized() =>
        // A stage without the text service shows empty labels, as the game does before its tables are ready.
        LocalizationManager.Instance?.GetLocalizedString(Table, Key) ?? "";

    public override string ToString() => Table + ": " + Key;
}
