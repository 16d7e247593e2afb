/*
 * Checks how a combat sheet is filled from a dwarf record, and how its health, mana and knock-back
 * then behave. Record builds the source data, Fill puts it on a fresh sheet through SetFromData,
 * and the tests read the resulting fields. Race, items and artifacts decide the resistances,
 * ranges and special-item tokens. For trolls and dragons the run's level and raid level count too,
 * so those are set before filling.
 */
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

public class CombatStatSheetTests : BattleTest
{
    /// <summary>
    /// Each call creates a new object, because a sheet accepts its data only once. The side
    /// defaults to the player's, even for monsters.
    /// </summary>
    private DwarfStats Fill(Dwarf record, bool isPlayer = true)
    {
        var sheet = new Grumhold.Engine.GameObject("Sheet").AddComponent<DwarfStats>();
        sheet.SetFromData(record, isPlayer);
        return sheet;
    }

    /// <summary>
    /// One point of stamina is worth 10 health, so the default of 100 gives 1000. The body id
    /// matters for orcs, where 2 marks a rare one.
    /// </summary>
    private static Dwarf Record(Race race, int stamina = 100, int bodyId = 1)
    {
        var record = UnitFixtures.NewDwarf();
        record.race = race;
        record.bodyId = bodyId;
        record.stats[MainStat.Stamina] = stamina;
        record.stats[MainStat.Speed] = 100;
        return record;
    }

    [Fact]
    public void A_dwarf_sheet_takes_its_numbers_from_the_record()
    {
        var record = Record(Race.Dwarf, stamina: 30);
        // The dwarf has no weapon type or ultimate of its own set here; both are expected from the
        // axe, along with the damage range.
        record.GiveItem(UnitFixtures.Gear("Battle Axe", "Axe (2H)", Profession.Warrior, "Execute"));

        var sheet = Fill(record);

        Assert.Equal((300f, 300f, false), (sheet.getBaseHealth(), sheet.currentHealth, sheet.isDead));
        Assert.Equal(("Axe (2H)", "Execute", Profession.Warrior), (sheet.weaponType, sheet.ultimate, sheet.profession));
        Assert.Equal((3, 6), (sheet.weaponAttackMin, sheet.weaponAttackMax));
        Assert.Equal(5f, sheet.getMovementSpeed(), 4);
        // Each damage type has an entry, in the enum's order, so a lookup by type cannot miss.
        Assert.Equal(EnumNames<DamageType>.Members, sheet.resistances.Keys);
        Assert.Equal(0f, sheet.GetCurrentMana());
        Assert.Equal(250f / 105f, sheet.castSpeedModifier, 4);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(100, 5f)]
    [InlineData(-100, 0f)] // no division by zero
    public void Walking_speed_from_speed(int speed, float expected)
    {
        var sheet = Fill(Record(Race.Dwarf));
        sheet.SetMovementSpeed(speed);
        Assert.Equal(expected, sheet.getMovementSpeed(), 4);
    }

    [Theory]
    [InlineData(0, 1, 0.2f, 2f, 25, 80)]       // no raid: rage 0.2 × 2, regenerates 8 % of 1000
    [InlineData(51, 0, 0.3f, 2.25f, 30, 100)]  // the cave troll's raid
    [InlineData(51, 1, 0.35f, 2.5f, 35, 120)]  // the mountain troll's raid
    public void Trolls_are_tuned_by_the_raid(int raidLevelOffset, int raidLevel, float threshold, float multiplier, int resist, int regen)
    {
        // Offset 0 means an early battle at level 10; an offset of 51 gives 50 + 51 = level 101.
        Run.level = raidLevelOffset == 0 ? 10 : 50 + raidLevelOffset;
        Run.raidLevel = raidLevel;
        var sheet = Fill(Record(Race.Troll));

        Assert.Equal((threshold, multiplier), (sheet.rageThreshold, sheet.rageMultiplier));
        Assert.Equal(resist, sheet.resistances[DamageType.Physical]);
        Assert.Equal(resist, sheet.resistances[DamageType.Thunder]);
        // Regeneration is a share of the 1000 health: 80, 100 and 120 are 8, 10 and 12 %.
        Assert.Equal(regen, sheet.GetSecondaryStatValue(SecondaryStat.lifeRegen));
        Assert.Contains("Rage", sheet.specialItems);
    }

    [Fact]
    public void A_storm_dragon_resists_thunder_and_shocks_with_its_ring()
    {
        // Both run values are set before the sheet is filled, since the kind of dragon is settled
        // during filling.
        Run.level = 60;
        Run.raidLevel = 8; // next raid: DragonStorm
        var sheet = Fill(Record(Race.Dragon));

        Assert.Equal((40, 40, 80, 60), (sheet.resistances[DamageType.Fire], sheet.resistances[DamageType.Ice],
            sheet.resistances[DamageType.Thunder], sheet.resistances[DamageType.Physical]));
        Assert.Equal(20f, sheet.GetSecondaryStatValue(SecondaryStat.chanceToShock));
        Assert.Contains("Stormbringer Ring", sheet.specialItems);
        // The greatest range is not one fixed number, so a band of 0.25 is accepted; the smallest
        // is exact.
        Assert.InRange(sheet.getMaxRange(), 6f, 6.25f);
        Assert.Equal(1.35f, sheet.getMinRange());
    }

    [Fact]
    public void Spiders_demons_and_rare_orcs_get_their_racials()
    {
        var spider = Fill(Record(Race.Spider));
        Assert.Equal((0.15f, 0.5f, 25f), (spider.chanceToWeb, spider.webDamage, spider.GetSecondaryStatValue(SecondaryStat.chanceToPoison)));
        Assert.Equal(30, spider.resistances[DamageType.Poison]);

        var demon = Fill(Record(Race.Demon), isPlayer: false);
        Assert.Equal((70, 35, 35), (demon.resistances[DamageType.Fire], demon.resistances[DamageType.Holy], demon.resistances[DamageType.Dark]));
        Assert.Equal(-1f, demon.getMinRange());

        // The two orcs differ only in body id, 2 against the default 1, so that alone makes the
        // first one rare.
        Assert.True(Fill(Record(Race.Orc, bodyId: 2), isPlayer: false).isRare);
        Assert.False(Fill(Record(Race.Orc), isPlayer: false).isRare);
    }

    [Fact]
    public void Use_artifacts_add_their_tokens_and_a_unique_one_counts_once()
    {
        var record = Record(Race.Dwarf);
        record.items[SlotKey.Artifact1] = Artifact("Ankh", 3, unique: true);
        record.items[SlotKey.Artifact2] = Artifact("Ankh", 3, unique: true);
        var unique = Fill(record);
        // Three uses give five tokens: the name, the consumable mark and one numbered token per
        // use. The second Ankh is unique as well and adds nothing.
        Assert.Equal(["Ankh", "Ankh Consumable", "Ankh 1 Use", "Ankh 2 Use", "Ankh 3 Use"], unique.specialItems);

        var twice = Record(Race.Dwarf);
        twice.items[SlotKey.Artifact1] = Artifact("Ham Hock", 1);
        twice.items[SlotKey.Artifact2] = Artifact("Ham Hock", 1);
        // An artifact that is not unique adds its use token once per copy, so two copies can be
        // used twice.
        Assert.Equal(2, Fill(twice).specialItems.Count(i => i == "Ham Hock Use"));
    }

    [Fact]
    public void Artifact_effect_keys_reach_the_sheet()
    {
        var record = Record(Race.Dwarf);
        var artifact = Artifact("Tesla Coil", 0);
        // The coil's 15 is a percentage and arrives as 0.15, whereas heartOfIron is taken over
        // unchanged. The burn key works as a flag and turns into a token.
        artifact.specialStats["teslaCoil"] = 15;
        artifact.specialStats["immuneBurn"] = 1;
        artifact.specialStats["heartOfIron"] = 40;
        record.items[SlotKey.Artifact1] = artifact;

        var sheet = Fill(record);

        Assert.Contains("Tesla Coil", sheet.specialItems);
        Assert.Contains("Burn Immunity", sheet.specialItems);
        Assert.Equal((0.15f, 40), (sheet.teslaCoilDamageIncrease, sheet.heartOfIron));
    }

    [Fact]
    public void Health_and_mana_operations()
    {
        var sheet = Fill(Record(Race.Dwarf, stamina: 10)); // 100 health, 100 mana

        // The result pairs "died from this hit" with the health really lost. After 40 of 100, a
        // hit of 500 takes only the remaining 60 and kills. A further hit returns false and 0, so
        // a death is reported just once.
        Assert.Equal((false, 40f), sheet.reduceHealth(40f));
        Assert.Equal((true, 60f), sheet.reduceHealth(500f));
        Assert.Equal((false, 0f), sheet.reduceHealth(5f));
        Assert.True(sheet.isDead);

        Assert.True(sheet.restoreMana(100f));
        // removeMana returns what was really taken: 30 of 100, then only the 70 that are left
        // although 500 were asked for.
        Assert.Equal(30f, sheet.removeMana(30f));
        Assert.Equal(70f, sheet.removeMana(500f));
        Assert.Equal(0f, sheet.GetCurrentMana());
    }

    [Fact]
    public void A_training_dummy_never_loses_health()
    {
        // Built by hand because Fill would attach an ordinary sheet.
        var dummy = new Grumhold.Engine.GameObject("Dummy").AddComponent<TrainingDummyStats>();
        dummy.SetFromData(Record(Race.Dwarf), false);

        // The full 5000 is reported as lost although the health stays at 1000, so damage tallies
        // still work against a dummy.
        Assert.Equal((false, 5000f), dummy.reduceHealth(5000f));
        Assert.Equal(1000f, dummy.currentHealth);
    }

    [Fact]
    public void A_sheet_is_filled_only_once()
    {
        var record = Record(Race.Dwarf);
        record.items[SlotKey.Artifact1] = Artifact("Ham Hock", 1);
        var sheet = Fill(record);

        // Fill has already loaded this record. A second load that went through would add the Ham
        // Hock's use token again and make the count 2.
        sheet.SetFromData(record, true);

        Assert.Equal(1, sheet.specialItems.Count(i => i == "Ham Hock Use"));
    }

    [Fact]
    public void Knock_back_points_away_from_the_units_side()
    {
        var player = Fill(Record(Race.Dwarf));
        var enemy = Fill(Record(Race.Orc), isPlayer: false);
        // Strength is overwritten after filling so that both units push equally hard and only the
        // side differs. The horizontal part changes its sign with the side; the upward part stays
        // at 2620.
        player.strength = enemy.strength = 5000;

        Assert.Equal(new System.Numerics.Vector2(2600f, 2620f), player.getImpactForceMelee());
        Assert.Equal(new System.Numerics.Vector2(-2600f, 2620f), enemy.getImpactForceMelee());
    }
}
