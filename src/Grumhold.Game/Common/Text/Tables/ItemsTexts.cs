namespace Grumhold.Game.Common;

/// <summary>The keys of the "Items" text table that the code names; the one place those keys are written out.</summary>
public static class ItemsTexts
{
    public const string Table = "Items";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Artifact = new(Table, "Artifact");
    public static readonly TextKey MeleeWeapons = new(Table, "melee weapons");
    public static readonly TextKey Mythic = new(Table, "mythic");
    public static readonly TextKey Normal = new(Table, "normal");
    public static readonly TextKey RangedWeapons = new(Table, "ranged weapons");
    public static readonly TextKey Shields = new(Table, "shields");
}
