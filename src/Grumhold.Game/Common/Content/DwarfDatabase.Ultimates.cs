namespace Grumhold.Game.Common;

// Inside the namespace, so that the tag `Utility` is found before the namespace Grumhold.Game.Utility.
using static Grumhold.Game.Common.AbilityTag;

public static partial class DwarfDatabase
{
    // One row per ultimate: the name weapons carry in `ultimate` (also its key in "Ultimates and
    // Passives"), its target kind, what its cast time follows ("Instant", "Attack Speed" or "Wisdom"),
    // its panel tags and its frame in "abilities/icons_abilities_ultimate". Declared before the tables
    // built from it, which this file's initialisers rely on.
    private static readonly (string Name, string Target, string CastTime, AbilityTag[] Tags, int Icon)[] ultimateRows =
    [
        ("None", "None", "Instant", [None], 0),
        ("Execute", "Frontline", "Attack Speed", [Melee, Unblockable, Undodgeable, TrueDamage], 4),
        ("Shatter", "Frontline AoE", "Attack Speed", [Melee], 5),
        ("Arrowgance", "Backline AoE", "Attack Speed", [Projectile], 6),
        ("Shieldwall", "Self", "Instant", [Utility, Channeling], 7),
        ("Phoenix", "Frontline AoE", "Wisdom", [Projectile], 8),
        ("Inspire", "Heal All", "Wisdom", [Utility, Buff], 9),
        ("Blade Dance", "Self", "Attack Speed", [Channeling, parryChance], 10),
        ("Dancing Dagger", "Frontline", "Attack Speed", [Melee, dodgeChance], 11),
        ("Healing Rain", "Heal Multiple", "Wisdom", [Utility, Healing, Buff], 12),
        ("Stossgebet", "Heal Single", "Wisdom", [Utility, Healing], 13),
        ("Barrier", "Self", "Instant", [Utility, Channeling], 14),
        ("Piercing Arrow", "Frontline AoE", "Attack Speed", [Projectile], 15),
        ("Axe Throw", "Frontline", "Instant", [Projectile, Unblockable, Undodgeable], 16),
        ("Thunderstorm", "Backline AoE", "Wisdom", [Undodgeable], 17),
        ("Tornado", "Frontline AoE", "Instant", [Projectile], 18),
        ("Eruption", "Frontline AoE", "Wisdom", [Halting], 19),
        ("Last Prayer", "Heal Single", "Instant", [Utility, Healing], 20),
        ("Bloodseeker", "Frontline", "Attack Speed", [Melee, Unblockable, Undodgeable], 21),
        ("Avalanche", "Frontline AoE", "Wisdom", [Halting], 22),
        ("Guardian", "Heal Single", "Wisdom", [Utility, Buff], 23),
        ("Pyromaniac", "Multiple", "Wisdom", [Unblockable, Undodgeable], 24),
        ("Avatar of Fire", "Frontline AoE", "Instant", [Channeling], 25),
        ("Staggering Shot", "Frontline", "Attack Speed", [Projectile, Halting], 26),
        ("Harvest", "Frontline AoE", "Attack Speed", [Melee], 27),
        ("Deliverance", "Multiple", "Attack Speed", [Smite, Healing, Halting], 28),
        ("Nightmare", "Multiple", "Wisdom", [Unblockable, Undodgeable], 29),
        ("Leap of Faith", "Self", "Instant", [Melee, Channeling, blockChance], 30),
        ("Gas Grenade", "Backline AoE", "Attack Speed", [Unblockable, Undodgeable], 31),
        ("Encouragement", "Heal All", "Wisdom", [Utility, Buff], 32),
        ("Last Stand", "Heal All", "Wisdom", [Utility, Buff], 33),
        ("Meteor Strike", "Frontline AoE", "Attack Speed", [Melee], 34),
        ("Void Slash", "Frontline AoE", "Attack Speed", [Melee, Channeling], 35),
        ("Terrify", "Frontline AoE", "Wisdom", [Utility, Unblockable, Undodgeable], 36),
        ("Call of the Rimu", "Heal Multiple", "Wisdom", [Utility, Healing, Buff], 37),
        ("Blizzard", "Multiple", "Wisdom", [Projectile], 38),
        ("Sacrifice", "Heal Single", "Instant", [Utility, Buff], 39),
        ("Chakram Throw", "Frontline AoE", "Instant", [Projectile], 40),
        ("Kugelblitz", "Multiple", "Wisdom", [], 41),
        ("Vanguard", "Self", "Instant", [Utility, Buff], 43),
        ("Chain Heal", "Heal Multiple", "Wisdom", [Utility, Healing], 42),
        ("Summon Boar", "Frontline", "Attack Speed", [Melee], 44),
        ("Iron Storm", "Backline AoE", "Attack Speed", [Projectile], 45),
        ("Black Hole", "Self", "Instant", [Utility, Immune, Buff, Channeling], 46),
        ("Command: Charge", "Self", "Wisdom", [Melee, Channeling], 47),
        ("Thundering Shuriken", "Frontline AoE", "Instant", [Projectile, Channeling, Undodgeable], 48),
        ("Thunderwave", "Frontline AoE", "Attack Speed", [Projectile, Undodgeable, Unblockable], 49),
        ("Nightfall", "Frontline AoE", "Attack Speed", [Melee], 50),
        ("Earthquake", "Frontline AoE", "Attack Speed", [Melee, Undodgeable], 51),
    ];

    /// <summary>
    /// Ultimate name to [target kind, cast-time basis]. A target of "Frontline", "Heal Single" or "Self"
    /// makes it a single-target ultimate.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> UltimateInfo =
        TitleTable(ultimateRows.Select(row =>
            KeyValuePair.Create(row.Name, (IReadOnlyList<string>)Array.AsReadOnly([row.Target, row.CastTime]))));

    /// <summary>Ultimate name to its panel tags; "Kugelblitz" has an empty list.</summary>
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<AbilityTag>> UltimateTags =
        TitleTable(ultimateRows.Select(row =>
            KeyValuePair.Create(row.Name, (IReadOnlyList<AbilityTag>)Array.AsReadOnly(row.Tags))));

    /// <summary>
    /// Frame of each ultimate, and of the panel's "Cast Time", "Mana" and "Mana Regeneration" symbols, in
    /// the ultimate icon sheet; walked in frame order when the sheet is cut.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, int> UltimateSpriteIndex =
        TitleTable(ultimateRows.Select(row => KeyValuePair.Create(row.Name, row.Icon))
            .Concat([new("Cast Time", 1), new("Mana", 2), new("Mana Regeneration", 3)])
            .OrderBy(entry => entry.Value));
}
