namespace Grumhold.Game.Common;

/// <summary>The keys of the "Skill Tree" text table that the code names; the one place those keys are written out.</summary>
public static class SkillTreeTexts
{
    public const string Table = "Skill Tree";

    /// <summary>The suffix of a skill's description key after its title.</summary>
    public const string DescriptionSuffix = " description";

    /// <summary>A key the game builds at run time (a skill's title and description), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey Back = new(Table, "back");
    public static readonly TextKey BuyPoint = new(Table, "buy point");
    public static readonly TextKey Cancel = new(Table, "cancel");
    public static readonly TextKey ConfirmReset = new(Table, "confirm reset");
    public static readonly TextKey GemCost = new(Table, "gem cost");
    public static readonly TextKey GemsOwned = new(Table, "gems owned");
    public static readonly TextKey Halls = new(Table, "halls");
    public static readonly TextKey Requirements = new(Table, "requirements");
    public static readonly TextKey Reset = new(Table, "reset");
    public static readonly TextKey ResetMessage = new(Table, "reset message");
    public static readonly TextKey SkillPoints = new(Table, "skill points");
    public static readonly TextKey Title = new(Table, "skill tree");
    public static readonly TextKey TierPoints = new(Table, "tier points");
    public static readonly TextKey TotalPointsSpent = new(Table, "total points spent");

    /// <summary>The heading of a tier's row (0 to 3).</summary>
    public static TextKey Tier(int tier) => Key("tier " + tier);
}
