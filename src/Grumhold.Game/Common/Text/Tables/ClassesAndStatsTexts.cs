namespace Grumhold.Game.Common;

/// <summary>The keys of the "Classes and Stats" text table that the code names; the one place those keys are written out.</summary>
public static class ClassesAndStatsTexts
{
    public const string Table = "Classes and Stats";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey AttackSpeed = new(Table, "attackSpeed");
    public static readonly TextKey BlockChance = new(Table, "blockChance");
    public static readonly TextKey DamageType = new(Table, "Damage Type");
    public static readonly TextKey Dexterity = new(Table, "Dexterity");
    public static readonly TextKey ElementInfo = new(Table, "ELEMENT_INFO");
    public static readonly TextKey Intelligence = new(Table, "Intelligence");
    public static readonly TextKey Strength = new(Table, "Strength");
    public static readonly TextKey TimeLeft = new(Table, "TIME_LEFT");
    public static readonly TextKey Wisdom = new(Table, "Wisdom");
}
