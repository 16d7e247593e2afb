/*
 * Pins what the forge does to an item: the step to the next rarity, the upgrade and its preview,
 * the mythic options of a biome, the item sets and the swap between Golden Shield and Golden
 * Aegis. UpgradeItem raises the rarity until it is mythic and from then on the forge level. Many
 * tests start from Axe, whose one stat modifier and one mythic modifier show whether modifiers
 * survive. Stats are compared as text joined by slashes, in the order of the map. Where random
 * numbers matter, a test saves GameRandom.State and compares it with After to count the draws.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public class ItemUpgradeTests : RunStateTest
{
    /// <summary>
    /// Mythic is the end of the ladder and stays as it is. Names outside the steps, such as
    /// "random" or the wrongly cased "Mythic", are treated like normal and give good.
    /// </summary>
    [Theory]
    [InlineData("normal", "good")]
    [InlineData("good", "rare")]
    [InlineData("rare", "epic")]
    [InlineData("epic", "legendary")]
    [InlineData("legendary", "mythic")]
    [InlineData("mythic", "mythic")]
    [InlineData("random", "good")]
    [InlineData("Mythic", "good")]
    public void Next_rarity(string rarity, string next) => Assert.Equal(next, Helpers.GetNextRarity(rarity));

    /// <summary>
    /// The stats are those of the new rarity in full, not gains. The last two values, 125 and 100,
    /// are the same in all rows because rarity does not change them.
    /// </summary>
    [Theory]
    [InlineData("normal", "good", "21/0/0/16/6/8/261/4/13/125/100")]
    [InlineData("epic", "legendary", "36/0/0/27/9/14/441/7/22/125/100")]
    [InlineData("legendary", "mythic", "40/0/0/30/10/15/500/8/25/125/100")]
    public void An_upgrade_in_place_rebuilds_the_stats_for_the_next_rarity_and_keeps_the_modifiers(string from, string to, string stats)
    {
        var axe = Axe(from);
        // The state is taken after the axe is made, so draws during its creation do not count.
        var start = GameRandom.State;
        var upgraded = Helpers.UpgradeItem(axe, copyItem: false);
        // With copyItem false the caller's own item is changed and returned, so other references
        // to it see the upgrade.
        Assert.Same(axe, upgraded);
        Assert.Equal((to, stats, 0, "Strength 4", "armorPenetration 5"),
            (axe.rarity, Values(axe.stats), axe.forgeLevel, Entries(axe.statModifiers), Entries(axe.mythicModifiers)));
        Assert.True(axe.CompareChecksum());
        // No draw is used, because the modifiers are kept and not rolled again.
        Assert.Equal(start, GameRandom.State);
    }

    [Fact]
    public void A_mythic_upgrade_raises_only_the_forge_level()
    {
        var axe = Axe("mythic");
        string before = Values(axe.stats);
        int price = Helpers.GetItemTotalCost(axe);

        // A mythic item has no higher rarity to compare with, so the preview still lists its stats
        // but with a gain of 0.
        Assert.All(Helpers.GetUpgradeChanges(axe).Values, change => Assert.Equal(0, change));
        var copy = Helpers.UpgradeItem(axe, copyItem: true);
        // Upgrading a copy of a mythic item raises the forge level of neither; the two calls in
        // place below do raise it.
        Assert.Equal((0, 0), (axe.forgeLevel, copy.forgeLevel));

        Helpers.UpgradeItem(axe, copyItem: false);
        Helpers.UpgradeItem(axe, copyItem: false);
        Assert.Equal(("mythic", 2, before, "Strength 4", "armorPenetration 5"),
            (axe.rarity, axe.forgeLevel, Values(axe.stats), Entries(axe.statModifiers), Entries(axe.mythicModifiers)));
        // The price grows by the base price with each forge level: level 0 costs it once, so level
        // 2 costs it three times.
        Assert.Equal(3 * price, Helpers.GetItemTotalCost(axe));
        Assert.True(axe.CompareChecksum());
    }

    [Fact]
    public void The_upgrade_preview_shows_each_stat_s_gain_and_leaves_the_item_alone()
    {
        var axe = Axe("normal");
        var changes = Helpers.GetUpgradeChanges(axe);
        // The gains are the good stats minus the normal ones. The first is 21 - 16 = 5 and the
        // seventh 261 - 200 = 61, matching the first row of the upgrade test.
        Assert.Equal("5/0/0/4/2/2/61/1/3/0/0", Values(changes));
        // Stats that do not change stay in the preview as 0, so it can be read side by side with
        // the item's own map.
        Assert.Equal(axe.stats.Keys, changes.Keys);
        Assert.Equal(("normal", "16/0/0/12/4/6/200/3/10/125/100"), (axe.rarity, Values(axe.stats)));
    }

    // What the forge offers an item: its one attribute modifier, the biome's options, and the one
    // option that suits only some items (bleeding for the five melee attacks, range for the other
    // known attacks, block for shields). With no item every option is offered.
    [Theory]
    [InlineData(null, "", MainManager.Biome.Forest, "armorPenetration 5; buffDuration 15; chanceToBleed 5")]
    [InlineData(null, "", MainManager.Biome.MountainPass, "lifeRegenPerc 4; thornDamage 5; blockChance 5")]
    [InlineData(null, "", MainManager.Biome.Cave, "poisonDamage 20; poisonStacks 1")]
    [InlineData(null, "", MainManager.Biome.Ruins, "magicPenetration 5; burnTickRate 10; rangeIncrease 25")]
    [InlineData(null, "", MainManager.Biome.Glacier, "debuffDuration 15; manaCost 5")]
    [InlineData(null, "", MainManager.Biome.Basic, "")]
    [InlineData("Axe (2H)", "Strength", MainManager.Biome.Forest, "Strength 10; armorPenetration 5; buffDuration 15; chanceToBleed 5")]
    [InlineData("Scythe (2H)", "", MainManager.Biome.Ruins, "magicPenetration 5; burnTickRate 10")]
    [InlineData("Bow (2H)", "", MainManager.Biome.Forest, "armorPenetration 5; buffDuration 15")]
    [InlineData("Bow (2H)", "", MainManager.Biome.Ruins, "magicPenetration 5; burnTickRate 10; rangeIncrease 25")]
    [InlineData("Helmet", "", MainManager.Biome.Forest, "armorPenetration 5; buffDuration 15")]
    [InlineData("Helmet", "", MainManager.Biome.Ruins, "magicPenetration 5; burnTickRate 10")]
    [InlineData("Shield", "", MainManager.Biome.MountainPass, "lifeRegenPerc 4; thornDamage 5; blockChance 5")]
    [InlineData("Helmet", "", MainManager.Biome.MountainPass, "lifeRegenPerc 4; thornDamage 5")]
    [InlineData("Helmet", "Wisdom", MainManager.Biome.Glacier, "Wisdom 10; debuffDuration 15; manaCost 5")]
    [InlineData("Helmet", "Wisdom Speed", MainManager.Biome.Cave, "poisonDamage 20; poisonStacks 1")]
    [InlineData("Helmet", "critChance", MainManager.Biome.Cave, "poisonDamage 20; poisonStacks 1")]
    [InlineData("Helmet", "Stamina", MainManager.Biome.Basic, "Stamina 10")]
    public void Mythic_forge_options_by_item_and_biome(string? type, string modifiers, MainManager.Biome biome, string options)
    {
        Item? item = null;
        if (type is not null)
        {
            item = UnitFixtures.Gear("Test Piece", type, Profession.All);
            // A single modifier named after a main stat gives an option of 10, whatever its own
            // amount, here 3. Two modifiers, or one such as critChance, give none. Removing empty
            // entries turns "" into no modifier instead of one with an empty key.
            foreach (string key in modifiers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                item.statModifiers[key] = 3;
        }
        // The text fixes the order too: the attribute comes first, then the options of the biome,
        // then the one that depends on the item type.
        Assert.Equal(options, Entries(Helpers.GetAllForgeMythicOptionsForBiome(item, biome)));
    }

    [Fact]
    public void A_random_mythic_option_takes_one_draw_and_reaches_every_option()
    {
        var axe = Axe("mythic");
        // The set collects the distinct results; the seeds are fixed, so whether all four turn up
        // does not vary between runs.
        var seen = new HashSet<(string?, int)>();
        for (int seed = 0; seed < 60; seed++)
        {
            Set(biome: MainManager.Biome.Forest, seed: seed);
            var start = GameRandom.State;
            seen.Add(Helpers.GetRandomForgeMythicUpgrade(axe));
            // One draw chooses the option, and its amount comes with it and is not rolled
            // separately.
            Assert.Equal(After(start, 1), GameRandom.State);
        }
        // Ordinal order puts capital letters before small ones, so Strength comes ahead of
        // armorPenetration.
        Assert.Equal([("Strength", 10), ("armorPenetration", 5), ("buffDuration", 15), ("chanceToBleed", 5)],
            seen.OrderBy(option => option.Item1, StringComparer.Ordinal));
    }

    [Fact]
    public void Outside_the_map_biomes_a_mythic_option_is_none_without_a_draw()
    {
        Set(biome: MainManager.Biome.Basic, seed: 3);
        var item = UnitFixtures.Gear("Test Piece", "Helmet", Profession.All);
        var start = GameRandom.State;
        // Neither the biome nor the bare helmet offers anything, so there is nothing to choose
        // from and the generator is left untouched.
        Assert.Equal((null, 0), Helpers.GetRandomForgeMythicUpgrade(item));
        Assert.Equal(start, GameRandom.State);

        item.statModifiers["Stamina"] = 4;
        // The attribute option does not depend on the biome, so it remains even here, with its
        // fixed amount of 10 and not the 4 on the item.
        Assert.Equal(("Stamina", 10), Helpers.GetRandomForgeMythicUpgrade(item));
    }

    /// <summary>
    /// An item without a set and no item at all give the same result, an empty name and size 0, so
    /// callers need no null check on the name. The shield and the aegis both belong to the Golden
    /// Set.
    /// </summary>
    [Theory]
    [InlineData("Golden Shield", "Golden Set", 4)]
    [InlineData("Golden Aegis", "Golden Set", 4)]
    [InlineData("Golden Pauldrons", "Golden Set", 4)]
    [InlineData("Divine Staff", "Divine Set", 3)]
    [InlineData("Assassins Razor", "Assassin Set", 4)]
    [InlineData("Battle Axe", "Executioner Set", 3)]
    [InlineData("Warblade", "", 0)]
    [InlineData(null, "", 0)]
    public void Set_of_an_item(string? title, string set, int size)
    {
        var item = title is null ? null : Equipment.GetItemBase(title);
        Assert.Equal((set, size), Helpers.GetSetForItem(item));
    }

    [Fact]
    public void The_golden_shield_and_the_aegis_swap_keeping_forge_level_modifiers_and_lock()
    {
        Set(biome: MainManager.Biome.Glacier, seed: 11);
        var shield = Helpers.CreateNewItem(Equipment.GetItemBase("Golden Shield")!, "epic", true);
        shield.forgeLevel = 2;
        // Fixed modifiers replace whatever the new shield came with, so that the texts expected
        // after both swaps are known.
        shield.statModifiers = new() { ["Stamina"] = 4, ["resistIce"] = 5 };
        shield.mythicModifiers = new() { ["blockChance"] = 5 };
        shield.locked = true;
        // This must follow the edits above, since the sum covers both modifier maps.
        shield.InitChecksum();

        var start = GameRandom.State;
        var aegis = Helpers.GoldenSetUpgrade(shield)!;
        // The aegis rolls its own three modifiers (two draws each) before they are replaced.
        Assert.Equal(After(start, 6), GameRandom.State);
        Assert.Equal(("Golden Aegis", "epic", 2, "Stamina 4; resistIce 5", "blockChance 5", true),
            (aegis.title, aegis.rarity, aegis.forgeLevel, Entries(aegis.statModifiers), Entries(aegis.mythicModifiers), aegis.locked));
        // The stats come from the aegis at the same rarity and not from the shield; only the
        // listed properties are carried over.
        Assert.Equal(Values(Helpers.CreateNewItem(Equipment.GetItemBase("Golden Aegis")!, "epic", true).stats), Values(aegis.stats));
        // A shared map would let a later change to one item alter the other and leave its checksum
        // stale.
        Assert.NotSame(shield.statModifiers, aegis.statModifiers);
        Assert.True(aegis.CompareChecksum());

        var back = Helpers.GoldenSetDowngrade(aegis)!;
        Assert.Equal(("Golden Shield", "epic", 2, "Stamina 4; resistIce 5", "blockChance 5", true),
            (back.title, back.rarity, back.forgeLevel, Entries(back.statModifiers), Entries(back.mythicModifiers), back.locked));
        // The way back gives the stats of the epic shield again, so a swap there and back loses
        // nothing.
        Assert.Equal(Values(shield.stats), Values(back.stats));
        Assert.True(back.CompareChecksum());
    }

    [Fact]
    public void Other_items_pass_the_golden_swap_unchanged()
    {
        var axe = Axe("rare");
        var start = GameRandom.State;
        // Returning the same object and taking no draw lets a caller pass in any item without
        // testing it first.
        Assert.Same(axe, Helpers.GoldenSetUpgrade(axe));
        Assert.Same(axe, Helpers.GoldenSetDowngrade(axe));
        var aegis = Equipment.GetItemBase("Golden Aegis");
        // The upgrade recognises the shield alone, so an item that is already the aegis is not
        // built a second time.
        Assert.Same(aegis, Helpers.GoldenSetUpgrade(aegis));
        Assert.Null(Helpers.GoldenSetDowngrade(null));
        Assert.Equal(start, GameRandom.State);
    }

    /// <summary>A battle axe at a rarity with one attribute modifier and one mythic modifier.</summary>
    private static Item Axe(string rarity)
    {
        var axe = Helpers.CreateNewItem(Equipment.GetItemBase("Battle Axe")!, rarity, true);
        // Both maps are replaced so that the expected texts do not depend on modifiers rolled at
        // creation.
        axe.statModifiers = new() { ["Strength"] = 4 };
        axe.mythicModifiers = new() { ["armorPenetration"] = 5 };
        // It comes last because the sum includes the modifier values just set.
        axe.InitChecksum();
        return axe;
    }
}
