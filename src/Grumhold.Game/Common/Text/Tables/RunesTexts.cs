namespace Grumhold.Game.Common;

/// <summary>
/// The keys of the "Runes" text table: every rune's name is its title, its description the title and
/// " description"; the one place those keys are built.
/// </summary>
public static class RunesTexts
{
    public const string Table = "Runes";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey RunePoints = new(Table, "rune points");

    /// <summary>The rune's shown name.</summary>
    public static TextKey Title(Rune rune) => Key(rune.title);

    /// <summary>The rune's description, a format with one placeholder for each of its values.</summary>
    public static TextKey Description(Rune rune) => Key(rune.title + " description");
}
