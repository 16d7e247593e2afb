namespace Grumhold.Game.Common;

/// <summary>The keys of the "Ultimates and Passives" text table that the code names; the one place those keys are written out.</summary>
public static class UltimatesAndPassivesTexts
{
    public const string Table = "Ultimates and Passives";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Avalanche = new(Table, "Avalanche");
    public static readonly TextKey AvatarOfFire = new(Table, "Avatar of Fire");
    public static readonly TextKey BladeDance = new(Table, "Blade Dance");
    public static readonly TextKey Eruption = new(Table, "Eruption");
    public static readonly TextKey Frost = new(Table, "Frost");
    public static readonly TextKey Nightfall = new(Table, "Nightfall");
    public static readonly TextKey Thunder = new(Table, "Thunder");
    public static readonly TextKey Thunderstorm = new(Table, "Thunderstorm");
    public static readonly TextKey Ultimate = new(Table, "Ultimate");
}
