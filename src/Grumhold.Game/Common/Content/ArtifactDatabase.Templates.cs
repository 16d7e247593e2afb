/*
 * Supplies the catalogue of artifacts and potions that every lookup in the class copies from. The
 * private constructor calls BuildDatabase, so both lists are filled before Instance first hands
 * the object out. After that an item is found by its exact title: GetArtifact and GetConsumable
 * return null when no template matches, while Template, used by the offer and orc draws, throws.
 * Callers get a new Item built from the template, with its rarity set and its checksum taken
 * afterwards, so the shared entry stays as listed here.
 */
namespace Grumhold.Game.Common;

public sealed partial class ArtifactDatabase
{
    /// <summary>
    /// The same constant is written into the artifact templates and tested by CheckArtifactBiome,
    /// so the type given here and the type expected there cannot drift apart.
    /// </summary>
    private const string Artifact = "Artifact";
    /// <summary>
    /// An item of this type has no biome: CheckArtifactBiome logs an error and answers Basic for
    /// it.
    /// </summary>
    private const string Consumable = "Consumable";

    /// <summary>Fills both template lists. The templates carry no effects: only <see cref="CreateNewArtifact"/> gives them.</summary>
    private void BuildDatabase()
    {
        // Titles are the keys that the offer lists, the biome lists and the Effects table use, so
        // a rename has to be made there too. If only the template changed, a draw of the old title
        // would throw in Template. Do not index by id: 1012 stands after 1044, so Ashbringer Ring
        // (1013) is at position 12, not 13. Being listed does not make an artifact drawable: Oaken
        // Log always has a template, but the level table names it only when IS_PLAYTEST is set.
        artifacts =
        [
            new(1000, "ore_gold", "Gold Ore", Artifact, 3000),
            new(1001, "ore_tungsten", "Tungsten Ore", Artifact, 4000),
            new(1002, "phoenix_feather", "Phoenix Feather", Artifact, 3500),
            new(1003, "ring_blood", "Ring of Blood", Artifact, 5000),
            new(1004, "ring_razorblade", "Razorblade Ring", Artifact, 3000),
            new(1005, "ring_restoration", "Ring of Restoration", Artifact, 4000),
            new(1006, "amulet_warding", "Amulet of Warding", Artifact, 4500),
            new(1007, "ring_thunder", "Ring of Thunder", Artifact, 3000),
            new(1008, "strong_beer", "Mug of Everlasting Bock", Artifact, 6000),
            new(1009, "tome_of_insight", "Tome of Insight", Artifact, 4500),
            new(1010, "cane_of_the_ancient", "Cane of the Ancient", Artifact, 8000),
            new(1011, "vial_poison", "Poison Vial", Artifact, 5000),
            new(1013, "ring_dragon", "Ashbringer Ring", Artifact, 20000),
            new(1014, "amulet_sanctified", "Sanctified Amulet", Artifact, 3000),
            new(1015, "boots_of_speed", "Boots of Speed", Artifact, 5000),
            new(1016, "figurine_archangel", "Archangel Figurine", Artifact, 5500),
            new(1017, "orb_of_mana", "Orb of Mana", Artifact, 8000),
            new(1018, "ring_dragon_ice", "Frostbringer Ring", Artifact, 20000),
            new(1019, "ring_dragon_storm", "Stormbringer Ring", Artifact, 20000),
            new(1020, "crystal_dark", "Dark Crystal", Artifact, 6000),
            new(1021, "crystal_holy", "Holy Crystal", Artifact, 6000),
            new(1022, "brooch_scarab", "Scarab Brooch", Artifact, 5000),
            new(1023, "dice_of_fate", "Dice of Fate", Artifact, 7500),
            new(1024, "heart_of_iron", "Heart of Iron", Artifact, 3500),
            new(1025, "pickaxe", "Pickaxe", Artifact, 9000),
            new(1026, "amulet_blood", "Blood Necklace", Artifact, 10000),
            new(1027, "egg_kakapo", "Kakapo Egg", Artifact, 6000),
            new(1028, "amulet_cursed", "Cursed Amulet", Artifact, 9000),
            new(1029, "dragon_bacon", "Dragon Bacon", Artifact, 6000),
            new(1030, "mana_manipulator", "Mana Manipulator", Artifact, 8000),
            new(1031, "ankh", "Ankh", Artifact, 3500),
            new(1032, "armor_ice", "Frost Armor", Artifact, 5000),
            new(1033, "hot_coal", "Hot Coal", Artifact, 5000),
            new(1034, "tesla_coil", "Tesla Coil", Artifact, 5000),
            new(1035, "arkenstone", "Arkenstone", Artifact, 10000000),
            new(1036, "mythril_motherlode", "Mythril Motherlode", Artifact, 1000000),
            new(1037, "ring_black_lotus", "Black Lotus Ring", Artifact, 10000),
            new(1038, "idol_spider_lower", "Spider Idol (Lower Half)", Artifact, 15000),
            new(1039, "idol_spider_upper", "Spider Idol (Upper Half)", Artifact, 15000),
            new(1040, "armor_thorns", "Thorn Armor", Artifact, 9000),
            new(1041, "blueberries", "Blueberries", Artifact, 3500),
            new(1042, "ham_hock", "Ham Hock", Artifact, 6500),
            new(1043, "gauntlet_of_swiftness", "Gauntlet of Swiftness", Artifact, 4000),
            new(1044, "mythril_lode", "Mythril Lode", Artifact, 100000),
            // 1012 was the single trolltooth necklace; its id went to the first of the four kinds.
            new(1012, "necklace_trolltooth_str", "Trolltooth Necklace (STR)", Artifact, 10000),
            new(1045, "necklace_trolltooth_dex", "Trolltooth Necklace (DEX)", Artifact, 10000),
            new(1046, "necklace_trolltooth_int", "Trolltooth Necklace (INT)", Artifact, 10000),
            new(1047, "necklace_trolltooth_wis", "Trolltooth Necklace (WIS)", Artifact, 10000),
            new(1048, "runner_beans", "Runner Beans", Artifact, 3500),
            new(1049, "marching_rations", "Marching Rations", Artifact, 7000),
            new(1050, "oaken_log", "Oaken Log", Artifact, 5500),
        ];
        // GetConsumable compares the title, not the key before it, and the two can differ: "Potion
        // of Rebirth" finds entry 2000, while "Potion of Regret" gives null.
        consumables =
        [
            new(2000, "potion_of_regret", "Potion of Rebirth", Consumable, 20000),
            new(2001, "potion_of_traits", "Potion of Traits", Consumable, 10000),
            new(2002, "potion_of_growth", "Potion of Growth", Consumable, 50000),
            new(2003, "potion_of_xp", "Potion of Experience", Consumable, 10000),
        ];
    }
}
