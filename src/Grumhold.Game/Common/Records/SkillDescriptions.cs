using static Grumhold.Game.Common.SkillTree.SkillName;

namespace Grumhold.Game.Common;

/// <summary>
/// The skill tree's fixed tables: each skill's title, tier, highest level, the skills that must be at
/// their highest level first, and the effect numbers a level gives (a skill at level L gives L times
/// each number).
/// </summary>
public static class SkillDescriptions
{
    /// <summary>One skill's row.</summary>
    public sealed record SkillRow(SkillTree.SkillName Skill, string Title, int Tier, int MaxLevel, IReadOnlyList<SkillTree.SkillName> Needs, IReadOnlyList<int> Numbers);

    /// <summary>The 28 skills in the tree's order; the title is also the skill's key in the "Skill Tree" table.</summary>
    public static IReadOnlyList<SkillRow> Rows { get; } =
    [
        new(KnightsDevotion, "Knight's Devotion", 0, 5, [], [1, 2]),
        new(PriestsKnowledge, "Priest's Knowledge", 0, 5, [], [1, 2]),
        new(WarriorsVigor, "Warrior's Vigor", 0, 5, [], [1, 2]),
        new(MagesWrath, "Mage's Wrath", 0, 5, [], [1, 2]),
        new(ThiefsGreed, "Thief's Greed", 0, 5, [], [1, 100]),
        new(ArchersAim, "Archer's Aim", 0, 5, [], [1, 2]),
        new(Block, "Block", 1, 3, [KnightsDevotion], [5]),
        new(BlessingOfProtection, "Blessing of Protection", 1, 3, [PriestsKnowledge], [8]),
        new(ScentOfBlood, "Scent of Blood", 1, 3, [], [5]),
        new(Elementalist, "Elementalist", 1, 3, [], [3]),
        new(Focus, "Focus", 1, 3, [], [3]),
        new(Duality, "Duality", 1, 3, [ArchersAim], [20]),
        new(StoneSkin, "Stone Skin", 2, 3, [], [8]),
        new(Hope, "Hope", 2, 3, [], [5]),
        new(MagicResistance, "Magic Resistance", 2, 3, [], [8]),
        new(Plea, "Plea", 2, 3, [], [30]),
        new(BloodThirst, "Blood Thirst", 2, 3, [ScentOfBlood], [5, 5]),
        new(Frostbringer, "Frostbringer", 2, 3, [], [3, 30]),
        new(EternalFlame, "Eternal Flame", 2, 3, [], [20]),
        new(Overcharged, "Overcharged", 2, 3, [], [3, 10]),
        new(Havoc, "Havoc", 2, 3, [], [3, 10]),
        new(HeavyFire, "Heavy Fire", 2, 3, [], [10]),
        new(AdvancedWarfare, "Advanced Warfare", 2, 3, [], [10, 5]),
        new(Paladin, "Paladin", 3, 1, [KnightsDevotion, PriestsKnowledge, Hope], []),
        new(Warpriest, "Warpriest", 3, 1, [WarriorsVigor, PriestsKnowledge, Plea], []),
        new(Reaper, "Reaper", 3, 1, [WarriorsVigor, MagesWrath, Frostbringer], []),
        new(Warlock, "Warlock", 3, 1, [ThiefsGreed, MagesWrath, Overcharged], []),
        new(Cannoneer, "Cannoneer", 3, 1, [ThiefsGreed, ArchersAim, HeavyFire], []),
    ];

    /// <summary>The rows by skill.</summary>
    public static IReadOnlyDictionary<SkillTree.SkillName, SkillRow> BySkill { get; } = Rows.ToDictionary(row => row.Skill);

    /// <summary>The effect numbers a level of each skill gives; none for the tier-3 skills.</summary>
    public static IReadOnlyDictionary<SkillTree.SkillName, IReadOnlyList<int>> SkillScalingNumbers { get; } =
        Rows.ToDictionary(row => row.Skill, row => row.Numbers);

    /// <summary>
    /// Each skill's English description with its current values as {0} and {1}. Nothing reads it: the
    /// screen takes its texts from the "Skill Tree" table.
    /// </summary>
    public static IReadOnlyDictionary<SkillTree.SkillName, string> SkillInfo { get; } = new Dictionary<SkillTree.SkillName, string>
    {
        [KnightsDevotion] = "+{0} Stamina to all dwarfs and {1}% damage reduction.",
        [PriestsKnowledge] = "+{0} Wisdom to all dwarfs and {1}% increased healing.",
        [WarriorsVigor] = "+{0} Strength to all dwarfs and {1}% increased damage.",
        [MagesWrath] = "+{0} Intelligence to all dwarfs and {1}% increased mana regeneration.",
        [ThiefsGreed] = "{0}% extra loot chance for every thief and {1} starting gold.",
        [ArchersAim] = "+{0} Dexterity to all dwarfs and {1}% increased range.",
        [Block] = "{0}% chance to block all damage of a hit with a shield.",
        [BlessingOfProtection] = "A Priest's critical heal gives {0}% damage reduction for 3 seconds.",
        [ScentOfBlood] = "{0}% more damage against bleeding targets.",
        [Elementalist] = "{0}% chance to apply elemental debuffs.",
        [Focus] = "{0}% critical hit chance.",
        [Duality] = "Archers have a {0}% chance to shoot an extra arrow.",
        [StoneSkin] = "{0}% physical damage reduction.",
        [Hope] = "An Ultimate restores {0}% of the dwarf's maximum health.",
        [MagicResistance] = "{0}% elemental damage reduction.",
        [Plea] = "After an Ultimate with a Holy weapon the weakest ally gets a shield of {0}% Intelligence.",
        [BloodThirst] = "{0}% chance to cause bleeding on every hit and {1}% lifesteal.",
        [Frostbringer] = "{0}% chance to freeze on melee hits; a freeze gives a shield of {1}% Intelligence.",
        [EternalFlame] = "Burns last {0}% longer.",
        [Overcharged] = "{0}% chance to shock on ranged attacks and {1}% attack speed for 3 seconds after an Ultimate.",
        [Havoc] = "{0}% critical hit chance and {1}% critical damage.",
        [HeavyFire] = "{0}% critical hit chance for 3 seconds after an Ultimate.",
        [AdvancedWarfare] = "{0}% range for Archers and Cannoneers and {1}% poison chance for Archers and Thieves.",
        [Paladin] = "Unlocks the Paladin and the \"Holy Shield\".",
        [Warpriest] = "Unlocks the Warpriest and the \"Holy Hammer (2H)\".",
        [Reaper] = "Unlocks the Reaper and the \"Scythe (2H)\".",
        [Warlock] = "Unlocks the Warlock and the \"Dark Staff (2H)\".",
        [Cannoneer] = "Unlocks the Cannoneer and the \"Cannon (2H)\".",
    };

    /// <summary>The points the whole tree must hold before a skill of that tier can be learned.</summary>
    public static int RequiredInvestedPoints(int tier) => tier switch
    {
        0 => 0,
        1 => 5,
        2 => 15,
        _ => 30,
    };
}
