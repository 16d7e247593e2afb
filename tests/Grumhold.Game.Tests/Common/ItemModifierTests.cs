/*
 * Pins Helpers.GetRandomStatModifier, which picks a modifier key and value for an item and tells
 * whether the value is the maximum. Normally it draws a key from the current biome's options and
 * then a value. A forge upgrade of a mythic item that already has modifiers is forced instead to
 * one of those, at its maximum. Each test seeds GameRandom through Set before a call, and several
 * compare the state afterwards, because the number of draws is part of the behaviour.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public class ItemModifierTests : RunStateTest
{
    /// <summary>
    /// The values each biome key may roll, with Max equal to the last of them. A biome option
    /// missing from this table fails the biome test with a missing key, so a new option needs an
    /// entry here.
    /// </summary>
    private static readonly Dictionary<string, (int[] Values, int Max)> Ranges = new()
    {
        ["Strength"] = ([3, 4, 5], 5), ["Stamina"] = ([3, 4, 5], 5), ["Dexterity"] = ([3, 4, 5], 5),
        ["Intelligence"] = ([3, 4, 5], 5), ["Wisdom"] = ([3, 4, 5], 5), ["Speed"] = ([1, 2], 2),
        ["Weight"] = ([30, 35, 40], 40), ["critChance"] = ([2, 3, 4], 4), ["critDamage"] = ([4, 5, 6], 6),
        ["ailmentChance"] = ([1, 2, 3], 3), ["resistPoison"] = ([4, 5, 6], 6), ["resistNormal"] = ([4, 5, 6], 6),
        ["resistFire"] = ([4, 5, 6], 6), ["resistThunder"] = ([4, 5, 6], 6), ["resistIce"] = ([4, 5, 6], 6),
    };

    // A drawn maximum counts as a maximum too: a "Weight" of 40 comes back marked although nothing forced it.
    [Theory]
    [InlineData(MainManager.Biome.Forest)]
    [InlineData(MainManager.Biome.MountainPass)]
    [InlineData(MainManager.Biome.Cave)]
    [InlineData(MainManager.Biome.Ruins)]
    [InlineData(MainManager.Biome.Glacier)]
    public void Each_biome_rolls_its_own_keys_in_range_with_two_draws(MainManager.Biome biome)
    {
        var item = new Item(1, "x", "Warhammer", "Hammer (2H)", 100) { rarity = "mythic" };
        var options = ItemHelpers.statModifierOptionsForBiome[biome];
        var seenKeys = new HashSet<string>();
        var seenValues = new HashSet<(string, int)>();
        for (int seed = 0; seed < 300; seed++)
        {
            Set(biome: biome, seed: seed);
            var start = GameRandom.State;
            var (key, value, isMax) = Helpers.GetRandomStatModifier(item, isForgeUpgrade: true); // no modifiers yet: not forced
            Assert.Contains(key!, options);
            Assert.Contains(value, Ranges[key!].Values);
            Assert.Equal(value == Ranges[key!].Max, isMax);
            Assert.Equal(After(start, 2), GameRandom.State);
            seenKeys.Add(key!);
            seenValues.Add((key!, value));
        }
        // Only valid keys and values get into the two sets, so matching counts prove full
        // coverage: a biome offering just "Speed" and "Weight" would need 2 + 3 = 5 distinct
        // pairs.
        Assert.Equal(options.Count, seenKeys.Count);
        Assert.Equal(options.Sum(key => Ranges[key].Values.Length), seenValues.Count);
    }

    [Fact]
    public void A_mythic_forge_upgrade_raises_one_of_the_item_s_own_modifiers_to_its_maximum()
    {
        var item = new Item(1, "x", "Warhammer", "Hammer (2H)", 100) { rarity = "mythic" };
        // The present values do not limit the result: 6 becomes 8 and 1 becomes 3. The unknown key
        // has no maximum to look up and comes back as 0, still marked as a maximum.
        item.statModifiers = new() { ["lifeRegen"] = 6, ["manaRegen"] = 1, ["unheardOf"] = 3 };
        var results = new HashSet<(string?, int, bool)>();
        for (int seed = 0; seed < 100; seed++)
        {
            Set(biome: MainManager.Biome.Glacier, seed: seed);
            var start = GameRandom.State;
            var result = Helpers.GetRandomStatModifier(item, isForgeUpgrade: true);
            results.Add(result);
            // The biome key, the own key, then the value draw a known key still makes.
            Assert.Equal(After(start, result.key == "unheardOf" ? 2 : 3), GameRandom.State);
        }
        // Exactly three results over 100 seeds: each own key turns up, always with the same value,
        // and no glacier key gets through although one is drawn first.
        Assert.Equal([("lifeRegen", 8, true), ("manaRegen", 3, true), ("unheardOf", 0, true)],
            results.OrderBy(r => r.Item1, StringComparer.Ordinal));
    }

    [Fact]
    public void Only_mythic_forge_upgrades_are_forced()
    {
        var epic = new Item(1, "x", "Warhammer", "Hammer (2H)", 100) { rarity = "epic" };
        epic.statModifiers = new() { ["lifeRegen"] = 6 };
        // Differs from the epic item in rarity, so the two calls below each lack one condition:
        // the first the rarity, the second the forge upgrade.
        var mythic = new Item(epic) { rarity = "mythic" };
        for (int seed = 0; seed < 50; seed++)
        {
            Set(biome: MainManager.Biome.Cave, seed: seed);
            Assert.NotEqual("lifeRegen", Helpers.GetRandomStatModifier(epic, isForgeUpgrade: true).key);
            // Seeded again so that both calls start from the same state. "lifeRegen" is not a cave
            // option, so seeing it would mean the forced path was taken.
            Set(biome: MainManager.Biome.Cave, seed: seed);
            Assert.NotEqual("lifeRegen", Helpers.GetRandomStatModifier(mythic, isForgeUpgrade: false).key);
        }
    }

    [Fact]
    public void A_forge_upgrade_in_the_basic_biome_still_raises_an_own_modifier()
    {
        Set(biome: MainManager.Biome.Basic, seed: 4);
        var item = new Item(1, "x", "Warhammer", "Hammer (2H)", 100) { rarity = "mythic" };
        item.statModifiers = new() { ["Weight"] = 30 };
        var start = GameRandom.State;
        // The two draws are the own key and the value. The value draw is made although the result
        // is fixed at 40, and dropping it would shift later rolls.
        Assert.Equal(("Weight", 40, true), Helpers.GetRandomStatModifier(item, isForgeUpgrade: true));
        Assert.Equal(After(start, 2), GameRandom.State); // no biome option to draw
    }
}
