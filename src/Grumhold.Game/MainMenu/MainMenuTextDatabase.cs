namespace Grumhold.Game.MainMenu;

/// <summary>The guide's twelve topic pages: their title keys in the "Main Menu" table, and their texts, each the title's key followed by " description".</summary>
public static class MainMenuTextDatabase
{
    public static readonly IReadOnlyList<string> InfoTitle =
    [
        "MAIN STATS", "SECONDARY STATS", "MELEE ATTACK TYPES", "RANGED ATTACK TYPES", "MAGIC ATTACK TYPES", "HEALING AND SUPPORT TYPES",
        "BUFFS", "DEBUFFS", "BATTLE EFFECTS", "LEVELING", "PROFESSIONS", "ADVANCED PROFESSIONS",
    ];

    public static readonly IReadOnlyList<string> InfoText = [.. InfoTitle.Select(title => title + " description")];
}
