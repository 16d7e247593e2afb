/*
 * Pairs the raid bosses' ability keys with row colours, in ordered tables, and turns a key into
 * the text shown. The CreateDPSBar methods for the bosses walk a table from its first entry to its
 * last and set up one row per entry, so the order here is the order of new rows until damage is
 * dealt. FindByAbility looks rows up by the same keys, so a key is an identifier as well as a
 * source for the name.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The bosses' ability rows: which abilities each boss has, in row order, and their bar colours.
public partial class DPSMeter
{
    /// <summary>
    /// Runs while the static tables below are initialised, so ProfessionColors has to be filled
    /// before DPSMeter is first used.
    /// </summary>
    private static Color Of(Profession profession) => DwarfDatabase.ProfessionColors[profession];

    /// <summary>
    /// Keys compare ordinally, so case matters. A repeated ability does not throw: the indexer
    /// keeps its first place and takes the last colour.
    /// </summary>
    private static OrderedDictionary<string, Color> Table(params (string ability, Color color)[] rows)
    {
        var table = new OrderedDictionary<string, Color>(StringComparer.Ordinal);
        foreach (var (ability, color) in rows)
            table[ability] = color;
        return table;
    }

    public static readonly OrderedDictionary<string, Color> abilitiesTroll = Table(
        ("battlecry", Of(Profession.Warlock)), ("cleave", Of(Profession.Warrior)), ("ultimate_bladedance", Of(Profession.Knight)));

    public static readonly OrderedDictionary<string, Color> abilitiesSpider = Table(
        ("poison_domain", Of(Profession.Warlock)), ("poison_fangs", Of(Profession.Archer)), ("arachnid", Of(Profession.Priest)),
        ("ultimate_nightfall", Of(Profession.Thief)));

    /// <summary>
    /// CreateDPSBarDragon picks this table for RaidTitle.DragonFire and makes new rows without
    /// searching for existing ones, unlike the troll and the spider.
    /// </summary>
    public static readonly OrderedDictionary<string, Color> abilitiesFlameWyvern = Table(
        ("dragonstorm", Of(Profession.Warlock)), ("stormbite", Of(Profession.Thief)), ("ashbringer", Of(Profession.Warrior)),
        ("dragoncurse", Of(Profession.Warpriest)), ("ultimate_eruption", Of(Profession.Knight)));

    public static readonly OrderedDictionary<string, Color> abilitiesIceWyvern = Table(
        ("dragonstorm", Of(Profession.Warlock)), ("stormbite", Of(Profession.Thief)), ("frozentomb", Of(Profession.Mage)),
        ("basic_frost", Of(Profession.Mage)), ("ultimate_avalanche", Of(Profession.Mage)));

    public static readonly OrderedDictionary<string, Color> abilitiesStormWyvern = Table(
        ("dragonstorm", Of(Profession.Warlock)), ("stormbite", Of(Profession.Thief)), ("mirrorscales", Of(Profession.Reaper)),
        ("manaburn", new Color(1f, 0f, 1f, 1f)), ("basic_thunder", Of(Profession.Knight)), ("ultimate_thunderstorm", Of(Profession.Knight)));

    /// <summary>
    /// CreateDPSBarOrc searches for "trial_by_fire" to add the demon raid's orcs to that row; under
    /// another key it would find nothing and skip them.
    /// </summary>
    public static readonly OrderedDictionary<string, Color> abilitiesForgeDemon = Table(
        ("heat", Of(Profession.Warrior)), ("disintegrate", Of(Profession.Reaper)), ("living_flame", Of(Profession.Warlock)),
        ("purging_flames", Of(Profession.Priest)), ("trial_by_fire", Of(Profession.Knight)), ("ultimate_avatar_of_fire", Of(Profession.Mage)));

    /// <summary>The shown name of an ability row: most from the raid table by the ability itself, the ultimates by their title.</summary>
    public static string AbilityDisplayName(string ability) => ability switch
    {
        "ultimate_bladedance" => UltimatesAndPassivesTexts.BladeDance.LocalizedOrKey(),
        "ultimate_nightfall" => UltimatesAndPassivesTexts.Nightfall.LocalizedOrKey(),
        "ultimate_avatar_of_fire" => UltimatesAndPassivesTexts.AvatarOfFire.LocalizedOrKey(),
        "basic_frost" => UltimatesAndPassivesTexts.Frost.LocalizedOrKey(),
        "basic_thunder" => UltimatesAndPassivesTexts.Thunder.LocalizedOrKey(),
        "ultimate_avalanche" => UltimatesAndPassivesTexts.Avalanche.LocalizedOrKey(),
        "ultimate_thunderstorm" => UltimatesAndPassivesTexts.Thunderstorm.LocalizedOrKey(),
        "ultimate_eruption" => UltimatesAndPassivesTexts.Eruption.LocalizedOrKey(),
        _ => RaidTexts.Key(ability).LocalizedOrKey(),
    };
}
