namespace Grumhold.Game.Common;

/// <summary>
/// The rules reader's twelve pages, shared by the guide and the old menu: each page's title key in the
/// "Main Menu" table, and its text under the title key followed by " description".
/// </summary>
public static class MainMenuTextDatabase
{
    public const string DescriptionSuffix = " description";

    public static IReadOnlyList<string> InfoTitle { get; } =
    [
        "MAIN STATS", "SECONDARY STATS", "MELEE ATTACK TYPES", "RANGED ATTACK TYPES", "MAGIC ATTACK TYPES",
        "HEALING AND SUPPORT TYPES", "BUFFS", "DEBUFFS", "BATTLE EFFECTS", "LEVELING", "PROFESSIONS", "ADVANCED PROFESSIONS",
    ];

    public static IReadOnlyList<string> InfoText { get; } = [.. InfoTitle.Select(title => title + DescriptionSuffix)];

    public static TextKey Title(int page) => MainMenuTexts.Key(InfoTitle[page]);

    public static TextKey Text(int page) => MainMenuTexts.Key(InfoText[page]);
}
