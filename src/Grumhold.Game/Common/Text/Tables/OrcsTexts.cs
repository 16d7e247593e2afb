namespace Grumhold.Game.Common;

/// <summary>The keys of the "Orcs" text table that the code names; the one place those keys are written out.</summary>
public static class OrcsTexts
{
    public const string Table = "Orcs";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey EliteOrc = new(Table, "Elite Orc");
    public static readonly TextKey EliteOrcReaper = new(Table, "Elite Orc Reaper");
    public static readonly TextKey EliteOrcWarlock = new(Table, "Elite Orc Warlock");
}
