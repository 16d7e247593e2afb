/*
 * Holds the fixed table that gives each artifact title its description line, effect numbers,
 * growth keys, use counts and, for some, a change to make to the item itself. The table is built
 * once, when the class's static fields are set up, and each entry goes through two small helpers
 * that pack the numbers into one shape. Nothing here works out a final value or touches an item:
 * the rows only store base numbers, steps and delegates for whoever looks a title up. A new
 * artifact therefore needs just one more entry, keyed by its exact title.
 */
namespace Grumhold.Game.Common;

public sealed partial class ArtifactDatabase
{
    /// <summary>
    /// Growth keys for the third argument of Row. Naming them lets the compiler catch a slip, which
    /// it can't do for the effect keys, written as plain strings in each entry. The string is what
    /// ends up in the table, so renaming a constant changes nothing there, while editing its text
    /// changes the key in each row that lists it.
    /// </summary>
    private const string STA = "lvlUpSTA", WIS = "lvlUpWIS", STR = "lvlUpSTR", INT = "lvlUpINT", DEX = "lvlUpDEX";

    /// <summary>The effects of every artifact, by title. Values are integers in the rarity value r.</summary>
    private static readonly IReadOnlyDictionary<string, ArtifactEffect> Effects = BuildEffects();

    /// <summary>
    /// Packs an effect key with its base value and its step per rarity; a step left out is 0, so
    /// the value stays flat, as for the on/off style immuneBurn at 1. The sign of the step matters:
    /// Tungsten Ore's speedPerc of -20 with step 2 shrinks its penalty, giving -16 at r = 2, while
    /// Heart of Iron's 33 with step -3 falls to 27.
    /// </summary>
    private static (string, int, int) E(string key, int value, int perRarity = 0) => (key, value, perRarity);

    /// <summary>
    /// Builds one entry. The description starts with NORMAL or UNIQUE and goes on with effect keys
    /// of the same row, but it need not name them all: Phoenix Feather also has immuneBurn, which
    /// its description leaves out. Growth may be empty, as for Dice of Fate. Both use counts
    /// default to 0; Blueberries has 3 uses and a step of 1, Ham Hock 3 with no step. A null
    /// changes means the item needs no alteration.
    /// </summary>
    private static ArtifactEffect Row(string description, (string, int, int)[] effects, string[] growth,
        int uses = 0, int usesPerRarity = 0, Action<Item>? changes = null) =>
        new(description, effects, growth, (uses, usesPerRarity), changes);

    /// <summary>Clears the item's modifiers and starts them over at the given keys, each at 0.</summary>
    private static Action<Item> StartModifiers(params string[] keys) => item =>
    {
        // The map is made inside the delegate because one delegate serves every item of that
        // title; made outside, they would all share and overwrite the same counters. Running it
        // again on an item drops what its modifiers had gathered.
        item.statModifiers = [];
        foreach (string key in keys)
            item.statModifiers[key] = 0;
    };

    /// <summary>
    /// Titles match by ordinal comparison, so case, spaces and brackets must be exact. Entries are
    /// set through the indexer: a title written twice raises no error, and the later row silently
    /// wins. The changes delegates are only stored here, and they assign rather than add:
    /// Arkenstone's replaces the item's stats with five zeros, and Mythril Lode's overwrites the
    /// rarity with "rare".
    /// </summary>
    private static Dictionary<string, ArtifactEffect> BuildEffects()
    {
        // Built ahead of the table because two titles use it, the STR necklace and the plain
        // "Trolltooth Necklace". Editing this row changes both, which keeps their numbers equal.
        var trolltoothStr = Row("NORMAL resistNormal totalSTR", [E("resistNormal", 40, 20), E("totalSTR", 10, 2)], [STA, STR]);
        return new(StringComparer.Ordinal)
        {
            ["Gold Ore"] = Row("NORMAL resistElemental weightPerc lvlUpGoldPerLvl",
                [E("resistElemental", 15, 4), E("weightPerc", 15, 4), E("lvlUpGoldPerLvl", 50, 10)], [INT]),
            ["Tungsten Ore"] = Row("NORMAL speedPerc weightPerc", [E("speedPerc", -20, 2), E("weightPerc", 30, 6)], [STR]),
            ["Phoenix Feather"] = Row("NORMAL damageIncreaseFire", [E("damageIncreaseFire", 15, 3), E("immuneBurn", 1)], [STA],
                changes: item => item.statModifiers = new() { ["remainingUses"] = 3 }),
            ["Ring of Blood"] = Row("NORMAL chanceToBleed damageAgainstBleeding",
                [E("chanceToBleed", 15, 3), E("damageAgainstBleeding", 15, 3)], [STR]),
            ["Razorblade Ring"] = Row("NORMAL critChance critDamage", [E("critChance", 10, 2), E("critDamage", 25, 5)], [DEX]),
            ["Ring of Restoration"] = Row("NORMAL lifeRegenPerc", [E("lifeRegenPerc", 5, 1)], [STA]),
            ["Amulet of Warding"] = Row("UNIQUE chanceToWard", [E("chanceToWard", 50, 10)], [INT],
                changes: StartModifiers("resistFire", "resistIce", "resistThunder", "resistDark")),
            ["Ring of Thunder"] = Row("UNIQUE resistThunder manaRestoreOnThunder",
                [E("resistThunder", 40, 20), E("manaRestoreOnThunder", 10, 2), E("lightningRod", 1), E("immuneShock", 1)], [STA]),
            ["Mug of Everlasting Bock"] = Row("UNIQUE bockBeerHealPerc", [E("bockBeerHealPerc", 50, 5)], [WIS], uses: 1),
            ["Tome of Insight"] = Row("NORMAL increasedExpPerc reduceDebuffResistChance",
                [E("increasedExpPerc", 10, 4), E("reduceDebuffResistChance", 25, 5)], [INT]),
            ["Cane of the Ancient"] = Row("UNIQUE speedPerc damageReduction damageIncrease",
                [E("speedPerc", -40), E("damageReduction", 20, 4), E("damageIncrease", 30, 6)], [WIS]),
            ["Poison Vial"] = Row("NORMAL chanceToPoison", [E("chanceToPoison", 10, 4), E("poisonVial", 1)], [DEX]),
            ["Ashbringer Ring"] = Row("UNIQUE chanceToBurn", [E("chanceToBurn", 20, 5), E("ashbringer", 1)], [STA, INT], uses: 1),
            ["Sanctified Amulet"] = Row("NORMAL healIncrease", [E("healIncrease", 15, 5)], [WIS]),
            ["Boots of Speed"] = Row("UNIQUE bootsOfSpeed", [E("bootsOfSpeed", 15, 5)], [DEX]),
            ["Archangel Figurine"] = Row("UNIQUE chanceToRemoveDebuff", [E("chanceToRemoveDebuff", 20, 4)], [WIS]),
            ["Orb of Mana"] = Row("UNIQUE orbOfMana", [E("orbOfMana", 3, 1)], [INT]),
            ["Frostbringer Ring"] = Row("UNIQUE chanceToFreeze", [E("chanceToFreeze", 10, 1), E("frostbringer", 1)], [STA, WIS], uses: 1),
            ["Stormbringer Ring"] = Row("UNIQUE chanceToShock", [E("chanceToShock", 15, 3), E("stormbringer", 1)], [STA, DEX], uses: 1),
            ["Dark Crystal"] = Row("UNIQUE darkCrystal", [E("darkCrystal", 25, 5)], [STA]),
            ["Holy Crystal"] = Row("UNIQUE holyCrystal", [E("holyCrystal", 20, 4)], [STA]),
            ["Scarab Brooch"] = Row("NORMAL scarabBrooch", [E("scarabBrooch", 25, 5)], [WIS]),
            ["Dice of Fate"] = Row("NORMAL chanceToDice", [E("chanceToDice", 30, 5)], []),
            ["Heart of Iron"] = Row("NORMAL heartOfIron", [E("heartOfIron", 33, -3)], [STA]),
            ["Pickaxe"] = Row("NORMAL armorPenetration", [E("armorPenetration", 20, 4)], [STR]),
            ["Blood Necklace"] = Row("UNIQUE chanceToBleed", [E("chanceToBleed", 15, 3)], [STA, STR], uses: 1),
            ["Kakapo Egg"] = Row("UNIQUE healReceivedIncrease", [E("healReceivedIncrease", 25, 5)], [STA], uses: 1),
            ["Cursed Amulet"] = Row("NORMAL damageIncreasePerDebuff",
                [E("damageIncreasePerDebuff", 10, 2), E("cursedAmulet", 1)], [INT]),
            ["Dragon Bacon"] = Row("UNIQUE dragonBacon", [E("dragonBacon", 10, 3)], [STA], uses: 2),
            ["Mana Manipulator"] = Row("NORMAL magicPenetration manaRegenIncrease",
                [E("magicPenetration", 25, 5), E("manaRegenIncrease", -50, 4)], []),
            ["Ankh"] = Row("NORMAL ankh", [E("ankh", 20, 4)], [WIS]),
            ["Frost Armor"] = Row("NORMAL chanceToFreezeMeleeAttacker weightPerc",
                [E("chanceToFreezeMeleeAttacker", 10, 1), E("weightPerc", 20, 5)], [STA]),
            ["Hot Coal"] = Row("NORMAL chanceToBurnMeleeAttacker burnDamage increasedBurnDuration",
                [E("chanceToBurnMeleeAttacker", 20, 3), E("burnDamage", 150, 30), E("increasedBurnDuration", -40)], [INT]),
            ["Tesla Coil"] = Row("NORMAL chanceToShockMeleeAttacker teslaCoil",
                [E("chanceToShockMeleeAttacker", 15, 2), E("teslaCoil", 10, 2)], [DEX]),
            ["Arkenstone"] = Row("UNIQUE chanceToDisintegrate", [E("chanceToDisintegrate", 25, 5)], [],
                changes: item => item.stats = new()
                {
                    [MainStat.Stamina] = 0,
                    [MainStat.Wisdom] = 0,
                    [MainStat.Strength] = 0,
                    [MainStat.Intelligence] = 0,
                    [MainStat.Dexterity] = 0,
                }),
            ["Mythril Motherlode"] = Row("NORMAL mythrilAmount", [E("mythrilAmount", 100)], [],
                changes: item => item.rarity = "legendary"),
            ["Black Lotus Ring"] = Row("UNIQUE poisonBurst", [E("poisonBurst", 70, 10)], [DEX, WIS],
                changes: StartModifiers("essence", "battleEssence", "damageIncrease")),
            ["Spider Idol (Lower Half)"] = Row("UNIQUE chanceToWeb", [E("chanceToWeb", 5, 2)], [STA, WIS]),
            ["Spider Idol (Upper Half)"] = Row("UNIQUE chanceToPoison webDamage",
                [E("chanceToPoison", 10, 4), E("webDamage", 30, 6)], [STA, DEX]),
            ["Thorn Armor"] = Row("NORMAL maxHpIncrease thornDamage chanceToBleedOnReflect",
                [E("maxHpIncrease", 10, 2), E("thornDamage", 5, 1), E("chanceToBleedOnReflect", 10)], [STA]),
            ["Blueberries"] = Row("UNIQUE blueberryAmount", [E("blueberryAmount", 3, 1)], [INT], uses: 3, usesPerRarity: 1),
            ["Ham Hock"] = Row("UNIQUE hamHockAmount", [E("hamHockAmount", 3, 1)], [STR], uses: 3),
            ["Gauntlet of Swiftness"] = Row("UNIQUE rangeIncrease", [E("rangeIncrease", 15, 5)], [DEX]),
            ["Mythril Lode"] = Row("NORMAL mythrilAmount", [E("mythrilAmount", 10)], [],
                changes: item => item.rarity = "rare"),
            ["Trolltooth Necklace (STR)"] = trolltoothStr,
            ["Trolltooth Necklace (DEX)"] = Row("NORMAL resistThunder totalDEX",
                [E("resistThunder", 40, 20), E("totalDEX", 10, 2)], [STA, DEX]),
            ["Trolltooth Necklace (INT)"] = Row("NORMAL resistFire totalINT",
                [E("resistFire", 40, 20), E("totalINT", 10, 2)], [STA, INT]),
            ["Trolltooth Necklace (WIS)"] = Row("NORMAL resistIce totalWIS",
                [E("resistIce", 40, 20), E("totalWIS", 10, 2)], [STA, WIS]),
            // The title of the necklace before it came in four kinds; old saves still hold it.
            ["Trolltooth Necklace"] = trolltoothStr,
            ["Runner Beans"] = Row("UNIQUE runnerBeanAmount", [E("runnerBeanAmount", 3, 1)], [DEX], uses: 3, usesPerRarity: 1),
            ["Marching Rations"] = Row("UNIQUE rationAmount", [E("rationAmount", 3, 1)], [STR], uses: 3, usesPerRarity: 1),
            ["Oaken Log"] = Row("UNIQUE oakenLog", [E("oakenLog", 25, 5)], [STA]),
        };
    }
}
