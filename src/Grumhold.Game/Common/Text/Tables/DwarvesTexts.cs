namespace Grumhold.Game.Common;

/// <summary>The keys of the "Dwarves" text table that the code names; the one place those keys are written out.</summary>
public static class DwarvesTexts
{
    public const string Table = "Dwarves";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);
}
