/*
 * Holds a fixed table of 41 item templates and finds one by its title. The first read of Instance
 * runs the private constructor, which has BuildDatabase create the whole list and keeps it behind
 * a read-only wrapper in items. From then on callers either walk items or ask GetItemBase, which
 * scans from the front, compares titles ordinally and gives null when nothing matches. Ids run
 * from 0 to 40 without a gap, so a template's id is also its index in items, and a new row belongs
 * at the end with the next number. Icons repeat between rows, so only the id or the title tells
 * templates apart.
 */
using static Grumhold.Game.Common.ItemStats;
using D = Grumhold.Game.Common.DamageType;
using P = Grumhold.Game.Common.Profession;

namespace Grumhold.Game.Common;

/// <summary>
/// The equipment orcs, trolls, wyverns, the spider and the demon carry. The orc builders copy these
/// templates at a rolled rarity, the boss builders at "normal", and the equipment catalogue's title
/// look-up falls back to this one. Content, not run state: built once for the process on first use,
/// and nothing can change it afterwards.
/// </summary>
public sealed class ItemOrcDatabase
{
    /// <summary>
    /// Lazy with only a factory uses its thread-safe default mode: if several threads ask at once,
    /// one runs the constructor and the others wait for that same object. Creating this field
    /// builds no items, because the factory runs only when Value is first read. Two rules follow
    /// for code reached from the constructor. It must not read Instance, since asking a Lazy for
    /// its value from inside its own factory throws InvalidOperationException. It must also not
    /// fail on a passing condition, since an exception from the factory is kept and thrown again on
    /// each later read, with no second attempt in the same process.
    /// </summary>
    private static readonly Lazy<ItemOrcDatabase> built = new(static () => new ItemOrcDatabase());

    /// <summary>
    /// Private, so the factory above is the one place that creates this class and there is a single
    /// list per process. AsReadOnly wraps the built list without copying it; the list stays
    /// protected because BuildDatabase returns a fresh one and no other reference to it is kept
    /// here. The wrapper stops callers adding, removing or replacing entries, but it hands out the
    /// template objects themselves, so two look-ups of "Skullsplitter" return the same Item. Code
    /// that needs a variant, such as another rarity, has to work on its own copy, or the change
    /// would reach everyone who reads that template.
    /// </summary>
    private ItemOrcDatabase() => items = BuildDatabase().AsReadOnly();

    /// <summary>
    /// The way in for other code: items and GetItemBase are instance members, so they are reached
    /// through here. The first read pays for building all the templates, and later reads return the
    /// stored object. For example, Instance.GetItemBase("Bone Bow") passes over ids 0 to 30 and
    /// returns the template with id 31, while "bone bow" gives null because the comparison respects
    /// case. A null name also gives null, as each row has a title. Callers therefore need to handle
    /// null whenever the title comes from outside this table. The titles act as look-up keys, so
    /// renaming one breaks each caller that still asks for the old text.
    /// </summary>
    public static ItemOrcDatabase Instance => built.Value;

    /// <summary>The templates in id order.</summary>
    public readonly IReadOnlyList<Item> items;

    /// <summary>The first template whose title is exactly <paramref name="itemName"/>, or null. No further fall-back.</summary>
    public Item? GetItemBase(string? itemName) =>
        items.FirstOrDefault(item => string.Equals(item.title, itemName, StringComparison.Ordinal));

    // Icon names repeat here on purpose: the beasts' hearts and several orc pieces reuse one sprite.
    private static List<Item> BuildDatabase() =>
    [
        new(0, "bow_dark", "Dark Piercing Bow", "Bow (2H)", "Piercing Arrow", P.Archer, 100,
            Attributes(10, 0, 0, 0, 6, 4, 20).Attack(4, 8, 90).Mana(80), D.Physical),
        new(1, "shoulders_dark_quiver", "Dark Poison Quiver", "Shoulders", "None", P.Archer, 200,
            Attributes(5, 3, 0, 0, 6, 5, 10), Special("Poison Arrows", 25), D.Physical),
        new(2, "shield_reinforced", "Reinforced Barrier Shield", "Shield", "Barrier", P.Knight, 120,
            Attributes(200, 10, 0, 0, 0, 4, 350), Special("blockChance", 35), D.Physical),
        new(3, "weapon_offhand_pike", "Sharp Pike", "Spear (1H)", "None", P.Knight, 100,
            Attributes(100, 5, 0, 6, 6, 8, 150).Attack(8, 10, 100), D.Physical),
        new(4, "staff_fire_orc", "Orcish Pyro Staff", "Ember Staff (2H)", "Pyromaniac", P.Mage, 160,
            Attributes(8, 2, 10, 0, 6, 0, 50).Attack(4, 8, 80).Mana(80), D.Fire),
        new(5, "staff_shaman", "Shamanic Rain Staff", "Holy Staff (2H)", "Healing Rain", P.Priest, 110,
            Attributes(10, 10, 25, 5, 0, 6, 80).Attack(10, 15, 85), D.Holy),
        new(6, "weapon_dagger_elite", "Elite Dancing Dagger", "Dagger (main-hand)", "Dancing Dagger", P.Thief, 250,
            Attributes(10, 0, 0, 5, 10, 6, 35).Attack(8, 12, 250), D.Physical),
        new(7, "weapon_offhand_dagger_elite", "Elite Poison Dirk", "Dagger (off-hand)", "None", P.Thief, 250,
            Attributes(10, 0, 0, 5, 10, 6, 35).Attack(8, 12, 250), Special("Poison Blade", 25), D.Physical),
        new(8, "bow_dark", "Dark Staggering Bow", "Bow (2H)", "Staggering Shot", P.Archer, 100,
            Attributes(10, 0, 0, 0, 6, 4, 20).Attack(10, 14, 100).Mana(25), D.Physical),
        new(9, "shoulders_dark_quiver", "Dark Ice Quiver", "Shoulders", "None", P.Archer, 200,
            Attributes(4, 8, 10, 0, 6, 4, 10), Special("Ice Arrows", 25), D.Physical),
        new(10, "troll_sword_steel", "Trollish Warblade", "Sword (2H)", "Blade Dance", P.Warrior, 210,
            NoAttributes().Attack(10, 50, 75).Mana(80), D.Physical),
        new(11, "staff_fire_orc", "Orcish Eruption Staff", "Fire Staff (2H)", "Eruption", P.Mage, 160,
            Attributes(8, 8, 8, 0, 6, 0, 50).Attack(4, 8, 75).Mana(200), D.Fire),
        new(12, "staff_thunder_orc", "Orcish Tornado Staff", "Thunder Staff (2H)", "Tornado", P.Mage, 160,
            Attributes(20, 15, 20, 0, 10, 0, 50).Attack(1, 8, 80).Mana(200), D.Thunder),
        new(13, "staff_fire_orc", "Heart of the Flame Wyvern", "Ember Staff (2H)", "Eruption", P.Mage, 160,
            NoAttributes().Attack(1, 40, 100).Mana(200), D.Fire),
        new(14, "staff_dark_orc", "Orcish Nightstaff", "Dark Staff (2H)", "Nightmare", P.Warlock, 1000,
            Attributes(6, 4, 6, 0, 4, 3, 100).Attack(4, 8, 50).Mana(200), D.Dark),
        new(15, "scythe_orc", "Orcish Crimson Scythe", "Scythe (2H)", "Harvest", P.Reaper, 1000,
            Attributes(10, 0, 4, 4, 0, 3, 75).Attack(4, 10, 95).Mana(120), D.Dark),
        new(16, "helmet_warlock_orc", "Orcish Night Hood", "Helmet", "None", P.Warlock, 280,
            Attributes(4, 4, 6, 0, 4, 3, 10), D.Physical),
        new(17, "shoulders_warlock_orc", "Orcish Night Shoulders", "Shoulders", "None", P.Warlock, 240,
            Attributes(3, 3, 5, 0, 3, 2, 15), D.Physical),
        new(18, "troll_shoulder_steel", "Trollish Steel Shoulders", "Shoulders", "None", P.All, 180,
            NoAttributes(), D.Physical),
        new(19, "troll_shoulder_chain", "Trollish Chain Shoulders", "Shoulders", "None", P.All, 180,
            NoAttributes(), D.Physical),
        new(20, "troll_spear_offhand", "Trollish Secondary Spear", "Spear (off-hand)", "None", P.Warrior, 0,
            NoAttributes().Attack(10, 60, 100), D.Physical),
        new(21, "troll_spear_mainhand", "Trollish Main Spear", "Spear (main-hand)", "Blade Dance", P.Warrior, 0,
            NoAttributes().Attack(10, 60, 100), D.Physical),
        new(22, "troll_axe", "Trollish Axe", "Axe (main-hand)", "Blade Dance", P.Warrior, 0,
            NoAttributes().Attack(10, 60, 100), D.Physical),
        new(23, "staff_fire_orc", "Heart of the Ice Wyvern", "Ice Staff (2H)", "Avalanche", P.Mage, 160,
            NoAttributes().Attack(1, 40, 75).Mana(200), D.Ice),
        new(24, "staff_fire_orc", "Heart of the Storm Wyvern", "Thunder Staff (2H)", "Thunderstorm", P.Mage, 160,
            NoAttributes().Attack(1, 40, 150).Mana(200), D.Thunder),
        new(25, "axe_orc", "Skullsplitter", "Axe (2H)", "Axe Throw", P.Warrior, 180,
            Attributes(16, 0, 0, 10, 2, 2, 120).Attack(4, 8, 75).Mana(50), D.Physical),
        new(26, "staff_ice_orc", "Orcish Staff of Frost", "Ice Staff (2H)", "Avalanche", P.Mage, 160,
            Attributes(8, 2, 2, 0, 6, 0, 50).Attack(2, 4, 35).Mana(150), D.Ice),
        new(27, "staff_ice_orc_elite", "Orcish Staff of Winter", "Ice Staff (2H)", "Blizzard", P.Mage, 260,
            Attributes(40, 20, 20, 0, 10, 4, 50).Attack(4, 8, 50).Mana(300), D.Ice),
        new(28, "helmet_white", "White Orc Helmet", "Helmet", "None", P.All, 200,
            Attributes(12, 5, 10, 0, 4, 2, 40), D.Physical),
        new(29, "shoulders_white", "White Orc Shoulders", "Shoulders", "None", P.All, 180,
            Attributes(10, 4, 8, 0, 3, 1, 30), D.Physical),
        new(30, "staff_acolyte_orc", "Acolyte Staff", "Holy Staff (2H)", "Call of the Rimu", P.Priest, 210,
            Attributes(12, 6, 5, 4, 2, 4, 80).Attack(2, 4, 60), D.Holy),
        new(31, "bow_bone", "Bone Bow", "Bow (2H)", "Staggering Shot", P.Archer, 200,
            Attributes(10, 4, 0, 0, 10, 6, 20).Attack(10, 15, 75).Mana(25), D.Physical),
        new(32, "shoulders_dark_quiver", "Dark Fire Quiver", "Shoulders", "None", P.Archer, 200,
            Attributes(4, 8, 10, 0, 6, 4, 10), Special("Fire Arrows", 25), D.Physical),
        new(33, "weapon_dagger_firefang", "Firefang", "Dagger (main-hand)", "Meteor Strike", P.Thief, 250,
            Attributes(10, 0, 8, 4, 6, 4, 35).Attack(8, 12, 200).Mana(80), D.Fire),
        new(34, "weapon_offhand_dagger_firefang", "Burning Blade Dagger", "Dagger (off-hand)", "None", P.Thief, 250,
            Attributes(10, 0, 8, 4, 6, 4, 35).Attack(8, 12, 200), Special("Burning Blade", 25), D.Fire),
        new(35, "helmet_white", "Strong White Orc Helmet", "Helmet", "None", P.All, 200,
            Attributes(12, 5, 0, 10, 4, 3, 50), D.Physical),
        new(36, "shoulders_white", "Strong White Orc Shoulders", "Shoulders", "None", P.All, 180,
            Attributes(10, 4, 0, 8, 3, 2, 30), D.Physical),
        new(37, "troll_helmet", "Trollish Helmet", "Helmet", "None", P.All, 180,
            NoAttributes(), D.Physical),
        new(38, "weapon_dagger", "Spider Fang", "Dagger (main-hand)", "Nightfall", P.Thief, 110,
            NoAttributes().Attack(10, 30, 120).Mana(180), D.Physical),
        new(39, "staff_fire_orc", "Heart of the Forge Demon", "Fire Staff (2H)", "Avatar of Fire", P.Mage, 160,
            NoAttributes().Attack(1, 40, 100).Mana(500), D.Fire),
        new(40, "hammer_orc", "Orcish Worldbreaker", "Hammer (2H)", "Earthquake", P.Warrior, 100,
            Attributes(40, 2, 0, 4, 0, 2, 200).Attack(10, 20, 65).Mana(150), D.Physical),
    ];
}
