/*
 * Guards against content whose title or name has no English text. KeysByCatalogue builds the text
 * keys from the same tables and enums the game uses, grouped under a readable label. The theory
 * takes one label per run, so a failure points at one group of content.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>
/// The keys the screens build at run time from content and enums (a table class's <c>Key</c>), which
/// the text-key check cannot list: every one the catalogues can produce has an English text.
/// </summary>
public sealed class ContentTextTests
{
    /// <summary>
    /// Only the labels become test rows. The dictionary is built again inside each test run, and
    /// there just the chosen group is walked.
    /// </summary>
    public static TheoryData<string> Catalogues() => [.. KeysByCatalogue().Keys];

    [Theory]
    [MemberData(nameof(Catalogues))]
    public void Every_key_a_catalogue_names_has_an_english_text(string catalogue)
    {
        // Groups may repeat a key, since many items can share one type, so Distinct reports a
        // missing text once. Turning the keys into strings makes the failure message list them.
        var missing = KeysByCatalogue()[catalogue].Distinct().Where(key => !EnglishTables.HasText(key.Table, key.Key)).Select(key => key.ToString());
        Assert.Empty(missing);
    }

    /// <summary>
    /// A skill row gives two keys, its title and the title with the description suffix, and the
    /// skill tiers 0 to 3 are added after them. Setting values such as "crit" or "above2" are
    /// written out by hand here, so a new value is checked only once it is added to this list.
    /// </summary>
    private static Dictionary<string, IEnumerable<TextKey>> KeysByCatalogue() => new()
    {
        ["item titles and types"] = Equipment.items.SelectMany(item => (string[])[item.title, item.type]).Select(ItemsTexts.Key),
        ["artifact titles"] = Artifacts.artifacts.Select(item => ArtifactsTexts.Key(item.title)),
        ["orc names"] = EnemyDatabase.OrcNames.Concat(EnemyDatabase.OrcTitles).Concat(EnemyDatabase.OrcChampionTitles).Select(OrcsTexts.Key),
        ["dwarf names"] = DwarfDatabase.DwarfNames.Concat(DwarfDatabase.DwarfChampionNames).Select(DwarvesTexts.Key),
        ["rune names and descriptions"] = RuneCircleScene.RuneDatabase.AllTierDefinitions(withArmageddon: true).Concat(RuneCircleScene.RuneDatabase.Tier3Definitions())
            .SelectMany(rune => (TextKey[])[RunesTexts.Title(rune), RunesTexts.Description(rune)]),
        ["biomes and formations"] = Enum.GetNames<MainManager.Biome>().Concat(Enum.GetNames<ClanHelpers.Formation>())
            .Concat(Enum.GetNames<MainManager.ActiveFormation>()).Select(BattlePreparationTexts.Key),
        // The weapon values of the stat maps are shown under labels of their own; the seven attributes by name.
        ["professions, damage types and attributes"] = Enum.GetNames<Profession>().Concat(Enum.GetNames<DamageType>())
            .Concat(Enum.GetValues<MainStat>().Where(stat => stat < MainStat.AttackMin).Select(stat => stat.ToString())).Select(ClassesAndStatsTexts.Key),
        ["skill titles and descriptions"] = SkillDescriptions.Rows
            .SelectMany(row => (TextKey[])[SkillTreeTexts.Key(row.Title), SkillTreeTexts.Key(row.Title + SkillTreeTexts.DescriptionSuffix)])
            .Concat(Enumerable.Range(0, 4).Select(SkillTreeTexts.Tier)),
        ["reader pages and setting values"] = Enumerable.Range(0, MainMenuTextDatabase.InfoTitle.Count)
            .SelectMany(page => (TextKey[])[MainMenuTextDatabase.Title(page), MainMenuTextDatabase.Text(page)])
            .Concat(((string[])["on", "off", "all", "text", "crit", "above2", "above3", "above4", "above5", "glory mode", "loot mode", "death mode"]).Select(MainMenuTexts.Key)),
    };
}
