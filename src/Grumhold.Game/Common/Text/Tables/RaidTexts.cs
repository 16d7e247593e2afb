namespace Grumhold.Game.Common;

/// <summary>The keys of the "Raid" text table that the code names; the one place those keys are written out.</summary>
public static class RaidTexts
{
    public const string Table = "Raid";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey RaidBack = new(Table, "raid back");
    public static readonly TextKey RaidNext = new(Table, "raid next");
    public static readonly TextKey RaidPrevious = new(Table, "raid previous");
    public static readonly TextKey RaidUnavailable = new(Table, "raid unavailable");
    public static readonly TextKey RaidVictory = new(Table, "raid victory");
    public static readonly TextKey RaidWarning = new(Table, "raid warning");
    public static readonly TextKey Raids = new(Table, "raids");
    public static readonly TextKey RewardInfo = new(Table, "reward info");
}
