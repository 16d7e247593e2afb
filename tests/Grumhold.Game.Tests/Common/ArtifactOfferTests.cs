/*
 * Checks which artifacts the player is offered and which ones orcs carry, with what rarity and at
 * how many random draws. Set fixes the run's level, shop tier, biome and seed, and
 * ResetArtifactChoiceList clears the memory of earlier offers before the player's offers are
 * tested. Tests of a pool repeat this over many seeds and compare the titles collected. Tests of
 * the draws compare GameRandom.State with the state that a known number of draws leads to.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

/// <remarks>The offer memory lives on the one shared catalogue: only this class touches it.</remarks>
public class ArtifactOfferTests : RunStateTest
{
    /// <summary>
    /// The memory must list the three titles in the order they were offered. The fourth offer
    /// clears it and is then its only entry.
    /// </summary>
    [Fact]
    public void Three_offers_at_one_level_differ_and_the_fourth_starts_afresh()
    {
        for (int seed = 0; seed < 60; seed++)
        {
            Set(level: 25, shopTier: 4, biome: MainManager.Biome.Forest, seed: seed);
            Artifacts.ResetArtifactChoiceList();
            var offers = Enumerable.Range(0, 3).Select(_ => Artifacts.GetRandomArtifactForLevel(25).title).ToList();
            Assert.Equal(3, offers.Distinct().Count());
            Assert.Equal(offers, Artifacts.currentArtifactNames);

            string fourth = Artifacts.GetRandomArtifactForLevel(25).title;
            Assert.Equal([fourth], Artifacts.currentArtifactNames);
            // The fourth offer comes from the full pool again, so it may repeat one of the first
            // three. In the forest at level 25 that pool is the basic artifacts and one more.
            Assert.Contains(fourth, (string[])[.. ArtifactDatabase.basicArtifacts, "Razorblade Ring"]);
        }
    }

    [Fact]
    public void A_new_level_forgets_what_was_offered()
    {
        Set(level: 30, seed: 11);
        Artifacts.ResetArtifactChoiceList();
        Artifacts.GetRandomArtifactForLevel(30);
        Artifacts.GetRandomArtifactForLevel(30);
        // The run itself stays at level 30 and nothing is reset by hand, so it is the level passed
        // in that clears the two earlier titles.
        string next = Artifacts.GetRandomArtifactForLevel(31).title;
        Assert.Equal([next], Artifacts.currentArtifactNames);
    }

    [Fact]
    public void An_offer_draws_the_pick_then_the_rarity()
    {
        Set(level: 5, shopTier: 12, biome: MainManager.Biome.Basic, seed: 8);
        Artifacts.ResetArtifactChoiceList();
        // The expected draws are made by hand first, then the generator is set back and the real
        // call repeats them. An equal end state proves that the call draws nothing more. At level
        // 5 in the Basic biome the pool is just the basic artifacts in their order, so the index
        // can be used directly.
        var start = GameRandom.State;
        int index = GameRandom.Range(0, ArtifactDatabase.basicArtifacts.Count);
        string rarity = Helpers.GetRarityForShopTier(12, isPlayer: true);
        var end = GameRandom.State;

        GameRandom.State = start;
        var artifact = Artifacts.GetRandomArtifactForLevel(5);
        Assert.Equal((ArtifactDatabase.basicArtifacts[index], rarity), (artifact.title, artifact.rarity));
        Assert.Equal(end, GameRandom.State);
    }

    [Fact]
    public void The_first_round_offers_every_biome_s_artifacts_up_to_the_level()
    {
        var titles = new HashSet<string>();
        for (int seed = 0; seed < 400; seed++)
        {
            // The biome is Glacier, yet artifacts of other biomes are expected too, because the
            // first round lifts the biome limit. The level limit still applies, and a title
            // outside the expected list fails the comparison.
            Set(level: 21, biome: MainManager.Biome.Glacier, isFirstRound: true, seed: seed);
            Artifacts.ResetArtifactChoiceList();
            titles.Add(Artifacts.GetRandomArtifactForLevel(21).title);
        }
        Set();
        string[] expected = [.. ArtifactDatabase.basicArtifacts, "Amulet of Warding", "Ring of Blood", "Razorblade Ring"];
        Assert.Equal(expected.Order(StringComparer.Ordinal), titles.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_death_clan_can_also_be_offered_the_phoenix_feather()
    {
        // GetModeForClan is static and shared with other tests, so it is put back in the finally
        // block even when the assertion fails.
        var before = ArtifactDatabase.GetModeForClan;
        ArtifactDatabase.GetModeForClan = () => "Death";
        try
        {
            bool phoenix = false;
            for (int seed = 0; seed < 200 && !phoenix; seed++)
            {
                Set(level: 2, seed: seed);
                Artifacts.ResetArtifactChoiceList();
                phoenix = Artifacts.GetRandomArtifactForLevel(2).title == "Phoenix Feather";
            }
            Assert.True(phoenix);
        }
        finally
        {
            ArtifactDatabase.GetModeForClan = before;
        }
    }

    /// <summary>
    /// Shop tier and seed are the same at levels 19 and 20, so the level alone decides: at 19 the
    /// generator is left untouched, at 20 the rarity costs one draw.
    /// </summary>
    [Fact]
    public void Random_rarity_is_normal_before_battle_20_without_a_draw()
    {
        Set(level: 19, shopTier: 20, seed: 6);
        var start = GameRandom.State;
        var ore = Artifacts.GetArtifact("Gold Ore", "random", forPlayer: true)!;
        Assert.Equal(("normal", start), (ore.rarity, GameRandom.State));

        Set(level: 20, shopTier: 20, seed: 6);
        start = GameRandom.State;
        Artifacts.GetArtifact("Gold Ore", "random", forPlayer: true);
        Assert.Equal(After(start, 1), GameRandom.State);
        Assert.Null(Artifacts.GetArtifact("Potion of Growth", "normal", forPlayer: true));
    }

    [Fact]
    public void A_supporter_orc_before_level_25_carries_one_of_three()
    {
        // The weapon's profession is what makes this unit a supporter; the unit itself is an
        // ordinary dwarf fixture.
        var orc = UnitFixtures.NewDwarf();
        orc.items[SlotKey.WeaponMainhand] = UnitFixtures.Gear("Staff", "Holy Staff (2H)", Profession.Supporter);
        var titles = new HashSet<string>();
        for (int seed = 0; seed < 100; seed++)
        {
            Set(level: 60, seed: seed);
            var start = GameRandom.State;
            titles.Add(Artifacts.GetRandomArtifactForOrc(24, orc).title);
            Assert.Equal(After(start, 2), GameRandom.State); // the pick, then the rarity by the run's level

            // At orc level 19 the rarity is normal and its draw falls away, although the run is at
            // level 60. Only the pick is left, hence one draw.
            start = GameRandom.State;
            Assert.Equal("normal", Artifacts.GetRandomArtifactForOrc(19, orc).rarity);
            Assert.Equal(After(start, 1), GameRandom.State);
        }
        Assert.Equal(["Dragon Bacon", "Mug of Everlasting Bock", "Ring of Restoration"], titles.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Each row gives the complete pool, so a missing title fails as well as an extra one. The
    /// profession comes from the weapon: a warrior can get Tungsten Ore and a mage cannot.
    /// </summary>
    [Theory]
    [InlineData(Profession.Warrior, "None", 20, "Mug of Everlasting Bock, Ring of Restoration, Dragon Bacon, Poison Vial, Tungsten Ore")]
    [InlineData(Profession.Mage, "None", 30, "Mug of Everlasting Bock, Ring of Restoration, Dragon Bacon, Poison Vial, Tome of Insight, Amulet of Warding, Ring of Blood, Razorblade Ring, Ring of Thunder, Boots of Speed")]
    [InlineData(Profession.Priest, "Heal", 120, "Mug of Everlasting Bock, Ring of Restoration, Dragon Bacon, Tome of Insight, Amulet of Warding, Ring of Thunder, Boots of Speed, Heart of Iron, Scarab Brooch, Blueberries, Ham Hock, Runner Beans, Archangel Figurine, Hot Coal, Sanctified Amulet, Tesla Coil, Dice of Fate, Frost Armor, Orb of Mana")]
    [InlineData(Profession.Knight, "None", 120, "Mug of Everlasting Bock, Ring of Restoration, Dragon Bacon, Poison Vial, Tungsten Ore, Amulet of Warding, Ring of Blood, Razorblade Ring, Ring of Thunder, Boots of Speed, Heart of Iron, Blueberries, Ham Hock, Runner Beans, Cane of the Ancient, Hot Coal, Tesla Coil, Dice of Fate, Frost Armor, Pickaxe")]
    public void Orc_artifacts_suit_profession_and_level(Profession profession, string ultimate, int level, string expected)
    {
        var orc = UnitFixtures.NewDwarf();
        orc.items[SlotKey.WeaponMainhand] = UnitFixtures.Gear("Weapon", "Hammer (1H)", profession, ultimate);
        var seen = new HashSet<string>();
        for (int seed = 0; seed < 600; seed++)
        {
            // The run stays at level 1 throughout, so the pool can only widen through the level
            // passed to the call.
            Set(level: 1, seed: seed);
            seen.Add(Artifacts.GetRandomArtifactForOrc(level, orc).title);
        }
        // Both sides are sorted by ordinal value, since the order in which the titles turned up
        // depends on the seeds.
        Assert.Equal(expected.Split(", ").Order(StringComparer.Ordinal), seen.Order(StringComparer.Ordinal));
    }
}
