/*
 * Holds the rune catalogue as code: two methods that build fresh lists of Rune objects, one for
 * runes with values at three tiers and one for runes of tier 3 only. Each entry starts with Def,
 * which sets the rune's identity and restrictions, and is then passed through the chained
 * extension methods of RuneDefinitionValues, which write its value lists. Every list has three
 * numbers, so a tier's value is at index tier minus 1 whichever method made the rune. Since
 * entries are found by position as well, inserting or moving one shifts all those behind it.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Common.RuneType;
using Element = Grumhold.Game.Common.DamageType;
using Kind = Grumhold.Game.Common.RuneSubType;
using Sec = Grumhold.Game.Common.SecondaryStat;
using Ult = Grumhold.Game.Common.OnUltimateStat;
using Ooc = Grumhold.Game.Common.OutOfCombatStat;
using Glo = Grumhold.Game.Common.GlobalRuneStat;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// Every rune of the game as the catalogue defines it, in the catalogue's order: that order is the
/// index of the random draw and the order of every list the catalogue hands out.
/// </summary>
public sealed partial class RuneDatabase
{
    /// <summary>The rune that only a clan with a battlerune formation can find.</summary>
    public const string Armageddon = "Armageddon";

    /// <summary>The runes that exist at tiers 1, 2 and 3, each with its three values.</summary>
    public static List<Rune> AllTierDefinitions(bool withArmageddon)
    {
        // Each call makes new Rune objects, so a change to one returned list doesn't reach the
        // next. An entry reads as title, icon, type and subtype, then its stats: Focus is
        // offensive, without a subtype restriction, and gives critChance 2, 4 or 6 by tier.
        var runes = new List<Rune>
        {
            Def("Focus", "rune_4n", Offensive, Kind.None).Sec(Sec.critChance, 2, 4, 6),
            Def("Havoc", "rune_4w", Offensive, Kind.None).Sec(Sec.critDamage, 4, 8, 12),
            Def("Deep Wounds", "rune_8n", Offensive, Kind.Profession).Sec(Sec.bleedDoT, 4, 8, 12),
            Def("Bloodlust", "rune_8s", Offensive, Kind.Profession).Sec(Sec.damageAgainstBleeding, 4, 8, 12),
            Def("Venom", "rune_6n", Offensive, Kind.Specific).Sec(Sec.damageAgainstPoison, 2, 4, 6),
            Def("Wrath", "rune_8e", Offensive, Kind.None).Sec(Sec.damageIncrease, 2, 4, 6),
        };
        // Goes in at index 6, behind Wrath, and not at the end, so the flag shifts everything
        // after it: Fear of the Dark is at index 6 without Armageddon and at 7 with it. An index
        // is therefore only meaningful together with the flag the list was built with.
        if (withArmageddon)
            runes.Add(Def(Armageddon, "rune_12n", Offensive, Kind.Specific).Sec(Sec.battleruneChanceIncrease, 4, 8, 12));
        // An entry may carry several stats by chaining: Harbinger pairs its damage bonus with a
        // healing penalty of -1, -2 and -4, and Frostborn has three lists. Icons can repeat, as
        // with the three Magic Resistance runes, so an icon doesn't identify a rune; the titles
        // differ. The three Experimental runes even share stat and values and differ by title and
        // icon.
        runes.AddRange(
        [
            Def("Fear of the Dark", "rune_13n", Offensive, Kind.Specific, Element.Dark).Sec(Sec.chanceToFear, 12, 20, 28),
            Def("Inquisition", "rune_22n", Offensive, Kind.Specific, Element.Holy).Sec(Sec.chanceToHolyExplosion, 2, 4, 8),
            Def("Harbinger", "rune_22s", Offensive, Kind.Specific, Element.Dark).Sec(Sec.darkDamageAgainstFear, 2, 4, 8).Sec(Sec.healAllyIncrease, -1, -2, -4),
            Def("Shattering Ice", "rune_27w", Offensive, Kind.Specific).Glo(Glo.shatteringIceBonus, 8, 12, 20),

            Def("Stone Skin", "rune_5e", Defensive, Kind.None).Sec(Sec.resistNormal, 8, 12, 16),
            Def("Iron Blood", "rune_5w", Defensive, Kind.None).Sec(Sec.resistPoison, 8, 12, 16),
            Def("Magic Resistance: Fire", "rune_5s", Defensive, Kind.None).Sec(Sec.resistFire, 8, 12, 16),
            Def("Magic Resistance: Ice", "rune_5s", Defensive, Kind.None).Sec(Sec.resistIce, 8, 12, 16),
            Def("Magic Resistance: Thunder", "rune_5s", Defensive, Kind.None).Sec(Sec.resistThunder, 8, 12, 16),
            Def("Block", "rune_1", Defensive, Kind.Specific, profession: Profession.Knight).Sec(Sec.blockChance, 4, 6, 8),
            Def("Meditation", "rune_7s", Defensive, Kind.Profession).Sec(Sec.manaRegenIncrease, 4, 6, 8),
            Def("Vampiric", "rune_10n", Defensive, Kind.None).Sec(Sec.lifeSteal, 0.8f, 1.6f, 2.4f),
            Def("Mend", "rune_11", Defensive, Kind.Profession).Sec(Sec.healIncrease, 2, 4, 6),
            Def("Frostborn", "rune_26", Defensive, Kind.Specific, Element.Ice).Sec(Sec.resistIce, 20, 28, 40).Sec(Sec.resistFire, 20, 28, 40)
                .Sec(Sec.chanceToFreezeMeleeAttacker, 1, 2, 4),

            Def("Gold Rush", "rune_2n", Support, Kind.Specific).Ooc(Ooc.battleGoldGained, 4, 8, 12),
            Def("Boldness", "rune_2e", Support, Kind.Specific).Ooc(Ooc.extraStartBattles, 4, 8, 12),
            Def("Plunder", "rune_2s", Support, Kind.Specific).Ooc(Ooc.extraLootGained, 12, 24, 36),
            Def("Reputation", "rune_2w", Support, Kind.Specific).Ooc(Ooc.veteranChanceIncrease, 12, 24, 36),
            Def("Miner", "rune_20n", Support, Kind.Specific).Ooc(Ooc.battleMythrilGained, 8, 12, 16),
            Def("Blacksmith", "rune_20w", Support, Kind.Specific).Ooc(Ooc.forgeMythrilGained, 16, 24, 32),
            Def("Brewmaster", "rune_21n", Support, Kind.Specific).Ooc(Ooc.tavernBeerGained, 12, 20, 28),
            Def("Treasure Hunter", "rune_30n", Support, Kind.Specific).Ooc(Ooc.trasureChanceIncrease, 12, 20, 28),
            Def("Challenger", "rune_30w", Support, Kind.Specific).Ooc(Ooc.chieftainChanceIncrease, 8, 12, 16),
            Def("Experimental Growth", "rune_37n", Support, Kind.Specific).Ooc(Ooc.potionChanceIncrease, 12, 20, 28),
            Def("Experimental Traits", "rune_37e", Support, Kind.Specific).Ooc(Ooc.potionChanceIncrease, 12, 20, 28),
            Def("Experimental Rebirth", "rune_37w", Support, Kind.Specific).Ooc(Ooc.potionChanceIncrease, 12, 20, 28),

            // Ultimate runes are worth nothing at tier 1.
            Def("Overcharged", "rune_7w", Ultimate, Kind.Profession).Ult(Ult.attackSpeedIncrease, 0, 4, 6),
            Def("Heavy Fire", "rune_7e", Ultimate, Kind.Profession).Ult(Ult.critChanceIncrease, 0, 4, 6),
            Def("Rage", "rune_10w", Ultimate, Kind.Profession).Ult(Ult.damageIncrease, 0, 6, 8),
            Def("Judgement", "rune_15s", Ultimate, Kind.Specific, Element.Holy).Ult(Ult.chanceToSmite, 0, 28, 40),
            Def("Chemical Warfare", "rune_18w", Ultimate, Kind.Profession).Ult(Ult.chanceToToxicFlask, 0, 2, 4),
            Def("Cleanse", "rune_29", Ultimate, Kind.Profession).Ult(Ult.chanceToCleanse, 0, 12, 16),
            Def("Pain Suppression", "rune_9e", Ultimate, Kind.Profession, unique: true).Ult(Ult.defenseIncrease, 0, 6, 8),
            Def("Damnation", "rune_35", Ultimate, Kind.Specific, Element.Dark).Ult(Ult.chanceToSkull, 0, 28, 40),
        ]);
        // Holds 40 runes, or 41 with Armageddon: offensive ones first, then 10 defensive, 12
        // support and 8 ultimate.
        return runes;
    }

    /// <summary>The runes that exist at tier 3 only; their lists hold 0 at tiers 1 and 2.</summary>
    public static List<Rune> Tier3Definitions() =>
    [
        Def("Multishot", "rune_8w", Offensive, Kind.Specific, profession: Profession.Archer).Sec3(Sec.secondArrowDamage, 10),
        Def("Affliction: Burn", "rune_3s", Offensive, Kind.Profession, profession: Profession.Knight).Sec3(Sec.chanceToBurn, 2),
        Def("Affliction: Freeze", "rune_3s", Offensive, Kind.Profession, profession: Profession.Knight).Sec3(Sec.chanceToFreeze, 1),
        Def("Affliction: Shock", "rune_3s", Offensive, Kind.Profession, profession: Profession.Knight).Sec3(Sec.chanceToShock, 1.5f),
        Def("Fatality: Burn", "rune_7n", Offensive, Kind.Specific, Element.Fire).Sec3(Sec.fatalityOnBurn, 5),
        Def("Fatality: Freeze", "rune_7n", Offensive, Kind.Specific, Element.Ice).Sec3(Sec.fatalityOnFreeze, 8),
        Def("Fatality: Shock", "rune_7n", Offensive, Kind.Specific, Element.Thunder).Sec3(Sec.fatalityOnShock, 6),
        Def("Fatality: Bleed", "rune_7n", Offensive, Kind.Specific, Element.Physical).Sec3(Sec.fatalityOnBleed, 5),
        Def("Fatality: Poison", "rune_7n", Offensive, Kind.Specific, Element.Poison).Sec3(Sec.fatalityOnPoison, 5),
        Def("Hypothermia", "rune_25", Offensive, Kind.Specific).Sec3(Sec.damageAgainstChilled, 4),
        Def("Toxic", "rune_6w", Offensive, Kind.Specific, Element.Poison, unique: true).Sec3(Sec.poisonSpreadOnDeath, 50),
        Def("Horror", "rune_13s", Offensive, Kind.Specific, unique: true).Sec3(Sec.fearDoT, 200),
        Def("High Voltage", "rune_14n", Offensive, Kind.Specific, unique: true).Sec3(Sec.bleedOnShock, 20),
        Def("Conductor", "rune_14w", Offensive, Kind.Specific, Element.Thunder, unique: true).Glo3(Glo.conductorChance, 5),
        Def("Holy Fire", "rune_15n", Offensive, Kind.Specific, Element.Holy, unique: true).Sec3(Sec.chanceToBurn, 50),
        Def("Frostfire", "rune_17", Offensive, Kind.Specific, Element.Fire, unique: true).Glo3(Glo.frostfireChance, 5),
        Def("Parabellum", "rune_19", Offensive, Kind.Profession, unique: true).Sec3(Sec.manaCostReduction, 2),
        Def("Curse", "rune_12w", Offensive, Kind.Specific, unique: true).Sec3(Sec.damageIncreasePerDebuff, 4),
        Def("Chilled to the Bone", "rune_24", Offensive, Kind.Specific, unique: true).Glo3(Glo.chilledResistShred, 4),
        Def("Absolute Zero", "rune_27n", Offensive, Kind.Specific, Element.Ice, unique: true).Glo3(Glo.absoluteZeroBonus, 10),
        Def("Overcrit", "rune_28n", Offensive, Kind.Specific, unique: true).Glo3(Glo.overcritValue, 40),
        Def("Critical Thinking", "rune_28w", Offensive, Kind.Specific, unique: true).Glo3(Glo.criticalThinkingValue, 25),
        Def("Martial Arts", "rune_31n", Offensive, Kind.Specific, unique: true).Sec3(Sec.damageIncrease, 60),
        Def("Way of the Fist", "rune_32n", Offensive, Kind.DamageType, Element.Thunder, unique: true).Glo3(Glo.wayOfTheFistValue, 4),
        Def("Iron Fists", "rune_32s", Offensive, Kind.Specific, unique: true).Sec3(Sec.chanceToFracture, 12),
        Def("Crown of Thorns", "rune_33n", Offensive, Kind.Specific, unique: true).Glo3(Glo.crownOfThornsValue, 200),
        Def("Ephemeral Echo", "rune_34w", Offensive, Kind.DamageType, Element.Thunder, unique: true).Glo3(Glo.ephemeralEchoValue, 4),
        Def("Elementalist", "rune_34n", Offensive, Kind.Specific, profession: Profession.Mage, unique: true).Glo3(Glo.elementalistValue, 4),

        Def("Solace: Burn", "rune_3n", Defensive, Kind.Profession).Sec3(Sec.shieldOnBurning, 20),
        Def("Solace: Freeze", "rune_3n", Defensive, Kind.Profession).Sec3(Sec.shieldOnFrozen, 20),
        Def("Solace: Shock", "rune_3n", Defensive, Kind.Profession).Sec3(Sec.shieldOnShocked, 20),
        Def("Protection", "rune_10s", Defensive, Kind.Specific, profession: Profession.Priest, unique: true).Sec3(Sec.blessingOfProtection, 20),
        Def("Vengeance", "rune_18n", Defensive, Kind.Specific, profession: Profession.Knight, unique: true).Sec3(Sec.reflectBlockedDamage, 50),
        Def("Solitude", "rune_23n", Defensive, Kind.Profession, unique: true).Sec3(Sec.healSelfIncrease, 12).Sec3(Sec.healAllyIncrease, -6),
        Def("Martyrdom", "rune_23w", Defensive, Kind.Specific, unique: true).Glo3(Glo.martyrdomRestored, 12),
        Def("Thornward", "rune_33s", Defensive, Kind.Specific, unique: true).Glo3(Glo.thornwardChance, 10),
        Def("Inner Peace", "rune_36", Defensive, Kind.Profession, unique: true).Sec3(Sec.poisonToDarkResist, 10),
        Def("Warden", "rune_38", Defensive, Kind.Profession, unique: true).Sec3(Sec.shieldOnSpawn, 10),
        Def("Elemental Equilibrium", "rune_39n", Defensive, Kind.Specific, unique: true).Glo3(Glo.elementalEquilibriumChance, 12),
        Def("Flow of Chi", "rune_39w", Defensive, Kind.Specific, unique: true).Glo3(Glo.flowOfChiChance, 50),
        Def("Wisdom over Power", "rune_40", Defensive, Kind.Specific, unique: true).Sec3(Sec.healIncrease, 50),

        Def("Ascension", "rune_9w", Support, Kind.Specific, unique: true).Ooc3(Ooc.extraStartArtifact, 40),
        Def("Inheritance", "rune_21s", Support, Kind.Specific, unique: true).Ooc3(Ooc.inheritanceTier, 4),
        Def("Conquest V", "rune_41", Support, Kind.Specific, unique: true).Ooc3(Ooc.chieftainChanceIncrease, 50).Ooc3(Ooc.trasureChanceIncrease, 50),

        Def("Hope", "rune_9n", Ultimate, Kind.Profession, unique: true).Ult3(Ult.maxHealthRestored, 5),
        Def("Plea", "rune_9s", Ultimate, Kind.Specific, Element.Holy, unique: true).Ult3(Ult.shieldGrantedToLowestHealth, 100),
    ];

    /// <summary>
    /// Makes a rune with no stats yet; those come from the calls chained onto it. What an entry
    /// leaves out means no restriction: all damage types, all professions, not unique. The optional
    /// arguments are often passed by name to skip the ones between, as in Block, which sets its
    /// profession and keeps Element.All. A rune with both, such as Elementalist with profession and
    /// unique, names each of them.
    /// </summary>
    private static Rune Def(string title, string icon, RuneType type, RuneSubType subType,
        DamageType damageType = Element.All, Profession profession = Profession.All, bool unique = false) =>
        new(title, icon, type) { runeSubType = subType, damageType = damageType, profession = profession, isUnique = unique };
}

/// <summary>The value lists of a definition, one value per tier.</summary>
internal static class RuneDefinitionValues
{
    /// <summary>
    /// Returns the rune it was given, not a copy, so calls can be chained and the entry in the list
    /// is the object that was filled. The name matches the alias Sec used in the catalogue without
    /// a clash: after a dot it is this method, and inside the brackets it is the enum.
    /// </summary>
    public static Rune Sec(this Rune rune, SecondaryStat stat, float tier1, float tier2, float tier3)
    {
        // Assigning through the indexer adds a new stat but replaces a list already there, so
        // naming the same stat twice in one entry would keep only the last values. Different runes
        // may use the same stat: Focus tier 2 reads index 1 of its list, which is 4, and Holy Fire
        // and Affliction: Burn both fill chanceToBurn with their own numbers.
        rune.secondaryStats[stat] = [tier1, tier2, tier3];
        return rune;
    }

    /// <summary>
    /// For stats that act through an ultimate. They have a dictionary of their own, so
    /// damageIncrease here and the secondary stat of the same name stay apart: Wrath fills the one,
    /// Rage the other.
    /// </summary>
    public static Rune Ult(this Rune rune, OnUltimateStat stat, float tier1, float tier2, float tier3)
    {
        // The first value is 0 for the ultimate runes of the catalogue, as in Rage with 0, 6, 8.
        // The zero has to be written out, or the tier 2 value would slide to index 0.
        rune.onUltimateStats[stat] = [tier1, tier2, tier3];
        return rune;
    }

    /// <summary>
    /// For gains outside a fight, such as gold, loot or mythril. Chaining works as for the other
    /// kinds: Conquest V calls the tier 3 form twice and ends with two entries.
    /// </summary>
    public static Rune Ooc(this Rune rune, OutOfCombatStat stat, float tier1, float tier2, float tier3)
    {
        // Stored as floats in tier order: Gold Rush becomes 4, 8, 12, so its tier 3 value is at
        // index 2.
        rune.outOfCombatStats[stat] = [tier1, tier2, tier3];
        return rune;
    }

    /// <summary>
    /// For stats of the GlobalRuneStat enum. They go into runeStats, whose name doesn't follow the
    /// pattern of the other three dictionaries, so look there for the values of runes such as
    /// Conductor or Overcrit.
    /// </summary>
    public static Rune Glo(this Rune rune, GlobalRuneStat stat, float tier1, float tier2, float tier3)
    {
        // Shattering Ice, the one rune of the three-tier list that uses this kind, is stored as 8,
        // 12, 20.
        rune.runeStats[stat] = [tier1, tier2, tier3];
        return rune;
    }

    /// <summary>
    /// Fills tiers 1 and 2 with 0 so that the list still has three values and the tier index holds:
    /// Multishot becomes 0, 0, 10. A single-value list would put the 10 at tier 1 and fail for
    /// index 2. Negative values are allowed, as in Solitude, which gives 12 to healSelfIncrease and
    /// takes 6 from healAllyIncrease.
    /// </summary>
    public static Rune Sec3(this Rune rune, SecondaryStat stat, float value) => rune.Sec(stat, 0, 0, value);

    /// <summary>
    /// Hope becomes 0, 0, 5 this way. It goes through Ult, so a change to how ultimate values are
    /// stored needs making only there.
    /// </summary>
    public static Rune Ult3(this Rune rune, OnUltimateStat stat, float value) => rune.Ult(stat, 0, 0, value);

    /// <summary>
    /// Ascension becomes 0, 0, 40. Conquest V chains two of these with different stats, and each
    /// keeps its own list.
    /// </summary>
    public static Rune Ooc3(this Rune rune, OutOfCombatStat stat, float value) => rune.Ooc(stat, 0, 0, value);

    /// <summary>
    /// Conductor becomes 0, 0, 5 in runeStats. A reader at tier 1 or 2 gets 0, not a missing entry.
    /// </summary>
    public static Rune Glo3(this Rune rune, GlobalRuneStat stat, float value) => rune.Glo(stat, 0, 0, value);
}
