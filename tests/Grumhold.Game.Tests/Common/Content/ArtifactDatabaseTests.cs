/*
 * Checks the artifact and potion catalogue and the methods that turn its bare templates into
 * playable items. Templates carry no effects; CreateNewArtifact picks them by title, scales them
 * by rarity and returns a new item with a matching checksum. The expected effects are written as
 * "key value; key value" in the order the item stores them, the form Entries produces, so a
 * changed order fails too. Further tests cover the drop chance by level, the biome of each
 * artifact and the titles on offer.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;

namespace Grumhold.Game.Tests.Common.Content;

public class ArtifactDatabaseTests
{
    [Fact]
    public void Holds_51_artifacts_and_4_potions_without_effects()
    {
        Assert.Equal(51, Artifacts.artifacts.Count);
        // The order is part of the check: 1012 stands between 1044 and 1045, not in numeric place.
        // The pieces add up to 12 + 32 + 1 + 6 = 51.
        int[] ids = [.. Enumerable.Range(1000, 12), .. Enumerable.Range(1013, 32), 1012, .. Enumerable.Range(1045, 6)];
        Assert.Equal(ids, Artifacts.artifacts.Select(item => item.id));
        Assert.Equal([2000, 2001, 2002, 2003], Artifacts.consumables.Select(item => item.id));
        Assert.All(Artifacts.artifacts, item => Assert.Equal("Artifact", item.type));
        Assert.All(Artifacts.consumables, item => Assert.Equal("Consumable", item.type));
        var all = Artifacts.artifacts.Concat(Artifacts.consumables).ToList();
        // Titles serve as keys in the lookups, so two items sharing one would be confused with
        // each other.
        Assert.Equal(all.Count, all.Select(item => item.title).Distinct(StringComparer.Ordinal).Count());
        Assert.All(all, item => Assert.Equal(("normal", "None", Profession.All, DamageType.All, 0, 0),
            (item.rarity, item.ultimate, item.profession, item.damageType, item.specialStats.Count, item.stats.Count)));
    }

    [Theory]
    [InlineData("Ring of Blood", "normal", "NORMAL chanceToBleed damageAgainstBleeding", "chanceToBleed 15; damageAgainstBleeding 15; lvlUpSTR 1; battleUses 0")]
    [InlineData("Ring of Blood", "mythic", "NORMAL chanceToBleed damageAgainstBleeding", "chanceToBleed 30; damageAgainstBleeding 30; lvlUpSTR 1; battleUses 0")]
    [InlineData("Heart of Iron", "normal", "NORMAL heartOfIron", "heartOfIron 33; lvlUpSTA 1; battleUses 0")]
    [InlineData("Heart of Iron", "mythic", "NORMAL heartOfIron", "heartOfIron 18; lvlUpSTA 1; battleUses 0")]
    [InlineData("Mana Manipulator", "normal", "NORMAL magicPenetration manaRegenIncrease", "magicPenetration 25; manaRegenIncrease -50; battleUses 0")]
    [InlineData("Mana Manipulator", "mythic", "NORMAL magicPenetration manaRegenIncrease", "magicPenetration 50; manaRegenIncrease -30; battleUses 0")]
    [InlineData("Gold Ore", "mythic", "NORMAL resistElemental weightPerc lvlUpGoldPerLvl", "resistElemental 35; weightPerc 35; lvlUpGoldPerLvl 100; lvlUpINT 1; battleUses 0")]
    [InlineData("Tungsten Ore", "normal", "NORMAL speedPerc weightPerc", "speedPerc -20; weightPerc 30; lvlUpSTR 1; battleUses 0")]
    [InlineData("Ring of Thunder", "rare", "UNIQUE resistThunder manaRestoreOnThunder", "resistThunder 80; manaRestoreOnThunder 14; lightningRod 1; immuneShock 1; lvlUpSTA 1; battleUses 0")]
    [InlineData("Ashbringer Ring", "epic", "UNIQUE chanceToBurn", "chanceToBurn 35; ashbringer 1; lvlUpSTA 1; lvlUpINT 1; battleUses 1")]
    [InlineData("Dragon Bacon", "mythic", "UNIQUE dragonBacon", "dragonBacon 25; lvlUpSTA 1; battleUses 2")]
    [InlineData("Blueberries", "mythic", "UNIQUE blueberryAmount", "blueberryAmount 8; lvlUpINT 1; battleUses 8")]
    [InlineData("Ham Hock", "mythic", "UNIQUE hamHockAmount", "hamHockAmount 8; lvlUpSTR 1; battleUses 3")]
    [InlineData("Hot Coal", "good", "NORMAL chanceToBurnMeleeAttacker burnDamage increasedBurnDuration", "chanceToBurnMeleeAttacker 23; burnDamage 180; increasedBurnDuration -40; lvlUpINT 1; battleUses 0")]
    [InlineData("Dice of Fate", "legendary", "NORMAL chanceToDice", "chanceToDice 50; battleUses 0")]
    [InlineData("Trolltooth Necklace (WIS)", "mythic", "NORMAL resistIce totalWIS", "resistIce 140; totalWIS 20; lvlUpSTA 1; lvlUpWIS 1; battleUses 0")]
    [InlineData("Trolltooth Necklace", "good", "NORMAL resistNormal totalSTR", "resistNormal 60; totalSTR 12; lvlUpSTA 1; lvlUpSTR 1; battleUses 0")]
    public void Effects_scale_with_the_rarity(string title, string rarity, string description, string effects)
    {
        // Effects depend on the title alone, so a title that has no catalogue row can still be
        // tested on an item built by hand.
        var template = Artifacts.artifacts.FirstOrDefault(item => item.title == title) ?? new Item(1012, "x", title, "Artifact", 10000);
        var artifact = Artifacts.CreateNewArtifact(template, rarity);
        // Rarity does not always raise a number: Ring of Blood goes from 15 to 30 between normal
        // and mythic, while Heart of Iron falls from 33 to 18 and Mana Manipulator's regeneration
        // penalty shrinks from -50 to -30.
        Assert.Equal((description, effects, rarity), (artifact.description, Entries(artifact.specialStats), artifact.rarity));
        // The checksum has to be taken after effects and rarity are set, or it would no longer
        // match the item.
        Assert.True(artifact.CompareChecksum());
        // Templates are shared by the whole game, so effects written into one would leak into
        // every later artifact.
        Assert.Empty(template.specialStats);
    }

    [Fact]
    public void Every_artifact_template_has_effects_with_a_description_naming_its_keys()
    {
        foreach (var template in Artifacts.artifacts)
        {
            var artifact = Artifacts.CreateNewArtifact(template, "rare");
            string[] words = artifact.description.Split(' ');
            // The first word of a description gives the kind, and each later word must be a key of
            // the effects. "NORMAL heartOfIron" therefore needs an entry heartOfIron.
            Assert.Contains(words[0], (string[])["UNIQUE", "NORMAL"]);
            Assert.All(words.Skip(1), word => Assert.True(artifact.specialStats.ContainsKey(word), $"{template.title}: {word}"));
            // battleUses is added last for every artifact, also where it is 0.
            Assert.Equal("battleUses", artifact.specialStats.GetAt(artifact.specialStats.Count - 1).Key);
        }
    }

    /// <summary>
    /// These two ignore the rarity asked for: the lode asked as epic comes out rare with 10
    /// mythril, the motherlode asked as normal comes out legendary with 100.
    /// </summary>
    [Fact]
    public void Mythril_lodes_keep_their_own_rarity()
    {
        var lode = Artifacts.CreateNewArtifact(Template("Mythril Lode"), "epic");
        var motherlode = Artifacts.CreateNewArtifact(Template("Mythril Motherlode"), "normal");
        Assert.Equal(("rare", "mythrilAmount 10; battleUses 0"), (lode.rarity, Entries(lode.specialStats)));
        Assert.Equal(("legendary", "mythrilAmount 100; battleUses 0"), (motherlode.rarity, Entries(motherlode.specialStats)));
        Assert.True(motherlode.CompareChecksum());
    }

    [Theory]
    [InlineData("Amulet of Warding", "resistFire 0; resistIce 0; resistThunder 0; resistDark 0")]
    [InlineData("Black Lotus Ring", "essence 0; battleEssence 0; damageIncrease 0")]
    [InlineData("Phoenix Feather", "remainingUses 3")]
    [InlineData("Ring of Blood", "essence 12")]
    public void Upgrading_restarts_the_counters_some_artifacts_keep(string title, string modifiers)
    {
        var worn = Artifacts.CreateNewArtifact(Template(title), "good");
        // A leftover counter on the worn item shows which artifacts reset: Phoenix Feather drops
        // essence and starts again with remainingUses 3, whereas Ring of Blood has no counters of
        // its own and keeps essence 12.
        worn.statModifiers = new() { ["essence"] = 12 };
        worn.forgeLevel = 2;
        var upgraded = Artifacts.CreateNewArtifact(worn, "epic");
        Assert.Equal((modifiers, 2), (Entries(upgraded.statModifiers), upgraded.forgeLevel));
        // The worn item must keep its own counters, so the upgrade may not write into a dictionary
        // shared by both.
        Assert.Equal("essence 12", Entries(worn.statModifiers));
        Assert.True(upgraded.CompareChecksum());
    }

    [Fact]
    public void Arkenstone_sets_its_five_attributes_to_zero()
    {
        // Strength 40 and Speed 3 are there to be lost: the result holds just the five listed
        // attributes, each at 0, in this order.
        var worn = new Item(Template("Arkenstone")) { stats = new() { [MainStat.Strength] = 40, [MainStat.Speed] = 3 } };
        var arkenstone = Artifacts.CreateNewArtifact(worn, "mythic");
        Assert.Equal([MainStat.Stamina, MainStat.Wisdom, MainStat.Strength, MainStat.Intelligence, MainStat.Dexterity], arkenstone.stats.Keys);
        Assert.All(arkenstone.stats.Values, value => Assert.Equal(0, value));
        Assert.Equal("chanceToDisintegrate 50; battleUses 0", Entries(arkenstone.specialStats));
    }

    [Fact]
    public void A_title_without_effects_keeps_its_description_and_gets_none()
    {
        // For an unknown title the description stays, but the old luck entry is cleared, so no
        // effect is carried over from the source item.
        var odd = new Item(9, "x", "Lucky Pebble", "Artifact", 10) { description = "NORMAL luck" };
        odd.specialStats["luck"] = 5;
        var artifact = Artifacts.CreateNewArtifact(odd, "rare");
        Assert.Equal(("NORMAL luck", 0, "rare"), (artifact.description, artifact.specialStats.Count, artifact.rarity));
        Assert.True(artifact.CompareChecksum());
    }

    [Fact]
    public void Potions_are_copies_at_the_asked_rarity()
    {
        var potion = Artifacts.GetConsumable("Potion of Growth", "epic")!;
        Assert.Equal(("Potion of Growth", "potion_of_growth", 50000, "epic", 0), (potion.title, potion.iconName, potion.cost, potion.rarity, potion.specialStats.Count));
        Assert.True(potion.CompareChecksum());
        // The caller gets an item of its own, so setting its rarity leaves the catalogue entry
        // alone.
        Assert.NotSame(Artifacts.consumables[2], potion);
        // Only consumables are searched; any other title gives null.
        Assert.Null(Artifacts.GetConsumable("Gold Ore", "normal"));
    }

    /// <summary>
    /// Nothing up to level 20, then 0.00025 per level: 21 gives 0.00525 and 60 gives 0.015. From
    /// level 100 the chance stays at 0.025.
    /// </summary>
    [Theory]
    [InlineData(20, 0f)]
    [InlineData(21, 0.00525f)]
    [InlineData(60, 0.015f)]
    [InlineData(100, 0.025f)]
    [InlineData(200, 0.025f)]
    [InlineData(-5, 0f)]
    public void Artifact_card_chance_by_level(int level, float chance) =>
        Assert.Equal(chance, Artifacts.GetChanceForLevel(level), 0.0000001f);

    /// <summary>
    /// Basic is the answer for artifacts tied to no particular biome.
    /// </summary>
    [Theory]
    [InlineData("Tungsten Ore", MainManager.Biome.Basic)]
    [InlineData("Phoenix Feather", MainManager.Biome.Basic)]
    [InlineData("Hot Coal", MainManager.Biome.Forest)]
    [InlineData("Thorn Armor", MainManager.Biome.MountainPass)]
    [InlineData("Runner Beans", MainManager.Biome.Cave)]
    [InlineData("Tesla Coil", MainManager.Biome.Ruins)]
    [InlineData("Frost Armor", MainManager.Biome.Glacier)]
    public void Each_artifact_belongs_to_a_biome_or_none(string title, MainManager.Biome biome) =>
        Assert.Equal(biome, Artifacts.CheckArtifactBiome(Template(title)));

    [Fact]
    public void Asking_the_biome_of_something_else_logs_an_error()
    {
        // Both a wrong item type and null fall back to Basic, and each must log the error once,
        // which makes two entries.
        using var log = Log.Capture();
        Assert.Equal(MainManager.Biome.Basic, Artifacts.CheckArtifactBiome(Equipment.items[0]));
        Assert.Equal(MainManager.Biome.Basic, Artifacts.CheckArtifactBiome(null));
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message == "[CheckArtifactBiome] Item is null or not an artifact"));
    }

    /// <summary>
    /// Level 20 is still below the first title and 21 unlocks Razorblade Ring in the forest. With
    /// the flag set, the list is no longer limited to the biome's own titles. Basic offers nothing
    /// at any tested level, with or without the flag.
    /// </summary>
    [Theory]
    [InlineData(20, MainManager.Biome.Forest, false, "")]
    [InlineData(21, MainManager.Biome.Forest, false, "Razorblade Ring")]
    [InlineData(200, MainManager.Biome.Forest, false, "Razorblade Ring, Boots of Speed, Blueberries, Kakapo Egg, Hot Coal")]
    [InlineData(45, MainManager.Biome.Glacier, false, "Holy Crystal")]
    [InlineData(41, MainManager.Biome.Cave, true, "Amulet of Warding, Ring of Blood, Razorblade Ring, Ring of Thunder, Boots of Speed, Gauntlet of Swiftness, Holy Crystal, Scarab Brooch, Heart of Iron")]
    [InlineData(200, MainManager.Biome.Basic, false, "")]
    [InlineData(200, MainManager.Biome.Basic, true, "")]
    public void Offered_titles_by_level_and_biome(int level, MainManager.Biome biome, bool all, string titles) =>
        Assert.Equal(titles, string.Join(", ", Artifacts.GetAvailableArtifactListForBiome(level, biome, all)));

    [Fact]
    public void Every_listed_title_has_a_template()
    {
        // Level 1000 is far above the levels tested elsewhere, so that level limits do not hide
        // titles from the check.
        var titles = ArtifactDatabase.basicArtifacts.Concat(ArtifactDatabase.biomeArtifacts.Values.SelectMany(list => list))
            .Concat(Artifacts.GetAvailableArtifactListForBiome(1000, MainManager.Biome.Forest, true));
        Assert.All(titles, title => Assert.NotNull(Artifacts.artifacts.FirstOrDefault(item => item.title == title)));
    }

    /// <summary>
    /// Single throws when the title is missing or occurs twice, so a mistyped test fails at once.
    /// </summary>
    private static Item Template(string title) => Artifacts.artifacts.Single(item => item.title == title);
}
