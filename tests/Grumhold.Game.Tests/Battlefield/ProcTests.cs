/*
 * Checks combat effects that fire by chance or on a trigger: runes, hits, ultimates and deaths.
 * One theory runs a private scenario for each effect at chance 0 and at chance 1, and each
 * scenario reports whether the effect left its trace, such as a bystander's lost health, a debuff
 * or a thrown object. The remaining tests mostly call an effect directly and check whom it
 * reaches, how much it does and when. Where a rune circle is needed, PlayerRunes must install it
 * before the trigger.
 */
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class ProcTests : BattleTest
{
    /// <summary>
    /// Replaces the player side's persistent effects with a new set and returns it; arguments left
    /// null become empty collections. It must run before the trigger, since the effects are looked
    /// up on the side.
    /// </summary>
    private RuneCircleEffects PlayerRunes(Dictionary<GlobalRuneStat, float>? stats = null, string[]? special = null, DamageType echo = DamageType.All)
    {
        var runes = new RuneCircleEffects(special ?? [], stats ?? [], echo);
        PlayerSide.persistentEffects = runes;
        return runes;
    }

    /// <summary>Each proc on its trigger, with its chance at 0 and at 1: (did it fire).</summary>
    public static TheoryData<string, float> ProcCases()
    {
        var cases = new TheoryData<string, float>();
        // The names must match the switch in the theory below, where an unknown one throws. Seven
        // names at two chances give 14 cases.
        foreach (var name in new[] { "holy explosion", "web", "smite rune", "cleanse rune", "way of the fist", "ephemeral echo fire", "toxic flask rune" })
        {
            cases.Add(name, 0f);
            cases.Add(name, 1f);
        }
        return cases;
    }

    /// <summary>
    /// Only the chances 0 and 1 are used, so the outcome is certain and no random draw can make the
    /// test unsteady.
    /// </summary>
    [Theory]
    [MemberData(nameof(ProcCases))]
    public void A_proc_fires_on_its_trigger_exactly_when_its_chance_allows(string proc, float chance)
    {
        bool fired = proc switch
        {
            "holy explosion" => HolyExplosion(chance),
            "web" => Web(chance),
            "smite rune" => SmiteRune(chance),
            "cleanse rune" => CleanseRune(chance),
            "way of the fist" => WayOfTheFist(chance),
            "ephemeral echo fire" => EphemeralEchoFire(chance),
            "toxic flask rune" => ToxicFlaskRune(chance),
            _ => throw new ArgumentOutOfRangeException(nameof(proc)),
        };
        Assert.Equal(chance >= 1f, fired);
    }

    /// <summary>
    /// The stat is in percent, so a chance of 1 is stored as 100. The struck orc loses health to
    /// the hit itself and would prove nothing; the orc 0.2 beside it, starting at 1000, can only be
    /// hurt by the explosion.
    /// </summary>
    private bool HolyExplosion(float chance)
    {
        var priest = TemplateUnit(new UnitSheet { damageType = DamageType.Holy, wisdom = 100, stats = { [SecondaryStat.chanceToHolyExplosion] = chance * 100f } }, -3f);
        var struck = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        var beside = TemplateUnit(new UnitSheet { isPlayer = false }, 3.2f);
        struck.ReceiveDamage(Hit(priest, 10f));
        StepFrames(2);
        return beside.dwarfStats.currentHealth < 1000f;
    }

    /// <summary>
    /// Unlike the percent stats, chanceToWeb takes the fraction as it is. The pin is applied while
    /// the hit is received, so no frame has to be stepped.
    /// </summary>
    private bool Web(float chance)
    {
        var spider = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        spider.dwarfStats.chanceToWeb = chance;
        spider.dwarfStats.webDamage = 0.5f;
        var dwarf = TemplateUnit(new UnitSheet(), 0f);
        dwarf.ReceiveDamage(Hit(spider, 10f));
        return dwarf.statusHandler.HasDebuff(StatusHandler.Debuff.Pinned);
    }

    private bool SmiteRune(float chance)
    {
        PlayerRunes();
        var caster = Unit(new UnitSheet { wisdom = 100 });
        caster.dwarfStats.onUltimateStats[OnUltimateStat.chanceToSmite] = chance * 100f;
        var orc = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        // The caster takes over the orc's other coordinates and differs only in X, so the two
        // stand 3 apart on one line.
        caster.Transform.Position = orc.Transform.Position with { X = 0f };
        caster.SignalUltimateUse();
        StepFrames(2);
        return orc.dwarfStats.currentHealth < 1000f;
    }

    private bool CleanseRune(float chance)
    {
        PlayerRunes();
        var caster = Unit();
        caster.dwarfStats.onUltimateStats[OnUltimateStat.chanceToCleanse] = chance * 100f;
        caster.statusHandler.ApplyDebuff(StatusHandler.Debuff.Chilled, 5f, null, 1, 0f);
        caster.statusHandler.ApplyDebuff(StatusHandler.Debuff.Silenced, 5f, null, 1, 0f);
        caster.SignalUltimateUse();
        // Two debuffs were applied, so any count below two means that at least one was cleansed.
        return caster.statusHandler.GetTotalNumberOfDebuffs() < 2;
    }

    private bool WayOfTheFist(float chance)
    {
        PlayerRunes(new() { [GlobalRuneStat.wayOfTheFistValue] = chance * 100f });
        var monk = Unit(new UnitSheet { strength = 10 });
        PlayerSide.persistentEffects!.AddMeleeAttackEffects(Hit(monk, 10f), BodyAnimation.AttackType.Fist);
        StepSeconds(2);
        // Five punches within two seconds count as the flurry. The flurry is also recorded as one
        // used ultimate, so that count must be 1 with it and 0 without it.
        bool flurry = monk.specialCombat.PunchesThrown >= 5;
        Assert.Equal(flurry ? 1 : 0, monk.combatStats.GetNumUltimatesUsed());
        return flurry;
    }

    /// <summary>
    /// The echo is set to fire and the mage deals fire damage, so the types agree and only the
    /// chance decides. The effects are called directly, without the struck orc receiving the hit,
    /// and the blast is read from the orc beside it.
    /// </summary>
    private bool EphemeralEchoFire(float chance)
    {
        PlayerRunes(new() { [GlobalRuneStat.ephemeralEchoValue] = chance * 100f }, ["Ephemeral Echo"], DamageType.Fire);
        var mage = TemplateUnit(new UnitSheet { damageType = DamageType.Fire }, -3f);
        var struck = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        var beside = TemplateUnit(new UnitSheet { isPlayer = false }, 3.2f);
        PlayerSide.persistentEffects!.ExtraEffectsForBasicAttacks(Hit(mage, 10f), struck);
        StepSeconds(0.2);
        return beside.dwarfStats.currentHealth < 1000f;
    }

    private bool ToxicFlaskRune(float chance)
    {
        PlayerRunes();
        var caster = Unit();
        caster.dwarfStats.onUltimateStats[OnUltimateStat.chanceToToxicFlask] = chance * 100f;
        // The template of the flask is looked up when thrown; the proc is seen by the throw's launch.
        Engine.EngineCore.RequireCurrent().Templates.Register(SpecialCombat.GrenadePath, () => new Engine.GameObject("Flask"));
        // Built once the template is registered and put on the caster before the signal, so
        // LastThrown is read from the very instance that throws.
        var specials = new SpecialCombat(caster);
        caster.specialCombat = specials;
        caster.SignalUltimateUse();
        return specials.LastThrown is not null;
    }

    /// <summary>
    /// The orc carries large on-ultimate values and an item set, yet its ultimate must not raise
    /// its attack.
    /// </summary>
    [Fact]
    public void An_enemy_gains_nothing_from_on_ultimate_values_and_loads_no_flask_or_skull()
    {
        EnemySide.persistentEffects = new RuneCircleEffectsDummy();
        var orc = Unit(new UnitSheet { isPlayer = false });
        orc.dwarfStats.onUltimateStats[OnUltimateStat.damageIncrease] = 100f;
        orc.dwarfStats.onUltimateStats[OnUltimateStat.chanceToSkull] = 100f;
        orc.dwarfStats.itemSet = "Assassin Set";

        orc.SignalUltimateUse();

        Assert.False(orc.statusHandler.HasBuff(StatusHandler.Buff.AttackUp));
        // This looks at a new SpecialCombat built from the same orc, so it checks what is loaded
        // on construction and not what the signal did.
        Assert.Empty(new SpecialCombat(orc).LoadedTemplates);
    }

    /// <summary>
    /// 250 percent means two sure removals and an even chance of a third. Four debuffs therefore
    /// leave two or one, which is the range asserted below.
    /// </summary>
    [Fact]
    public void Cleansing_250_removes_two_debuffs_surely()
    {
        PlayerRunes();
        var caster = Unit();
        caster.dwarfStats.onUltimateStats[OnUltimateStat.chanceToCleanse] = 250f;
        foreach (var debuff in new[] { StatusHandler.Debuff.Chilled, StatusHandler.Debuff.Silenced, StatusHandler.Debuff.Fractured, StatusHandler.Debuff.Shocked })
            caster.statusHandler.ApplyDebuff(debuff, 5f, null, 1, 0f);

        caster.SignalUltimateUse();

        Assert.InRange(caster.statusHandler.GetTotalNumberOfDebuffs(), 1, 2);
    }

    [Fact]
    public void A_smite_on_a_dead_or_missing_target_does_nothing()
    {
        var priest = Unit(new UnitSheet { wisdom = 100 });
        var orc = Unit(new UnitSheet { isPlayer = false });
        // A hit of 5000 kills the orc, and its health is read after that, so any later change
        // could only come from the smite. The call with null must simply return.
        orc.ReceiveDamage(Hit(priest, 5000f));
        float health = orc.dwarfStats.currentHealth;

        priest.specialCombat.Smite(orc, "None", "Rune", "Judgement");
        priest.specialCombat.Smite(null, "None", "Rune", "Judgement");

        Assert.Equal(health, orc.dwarfStats.currentHealth);
    }

    /// <summary>
    /// The neighbours stand 0.3 and 2 away from the struck orc, one on either side of the
    /// explosion's reach. The explosion is called without a hit, so the struck orc must keep its
    /// full 1000.
    /// </summary>
    [Fact]
    public void A_holy_explosion_spares_the_struck_unit_but_hurts_its_allies_in_reach()
    {
        var priest = TemplateUnit(new UnitSheet { wisdom = 100 }, -3f);
        var struck = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        var near = TemplateUnit(new UnitSheet { isPlayer = false }, 3.3f);
        var far = TemplateUnit(new UnitSheet { isPlayer = false }, 5f);

        struck.specialCombat.HolyExplosion(priest);
        StepFrames(1);

        Assert.Equal(1000f, struck.dwarfStats.currentHealth);
        Assert.True(near.dwarfStats.currentHealth < 1000f);
        Assert.Equal(1000f, far.dwarfStats.currentHealth);
    }

    /// <summary>
    /// Thirty percent of five stacks is 1.5, and the ceiling makes it 2; rounding down would give
    /// 1. The explosion is called directly, so the orc need not really die.
    /// </summary>
    [Fact]
    public void Poison_spread_on_death_gives_each_neighbour_the_ceiling_of_its_share()
    {
        var killer = TemplateUnit(new UnitSheet { stats = { [SecondaryStat.poisonSpreadOnDeath] = 30f } }, -3f);
        var dying = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        var neighbour = TemplateUnit(new UnitSheet { isPlayer = false }, 3.2f);
        dying.statusHandler.ApplyDebuff(StatusHandler.Debuff.Poisoned, 10f, killer, 5, 0f);

        dying.specialCombat.PoisonExplosion(killer);

        Assert.Equal(2, neighbour.statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Poisoned));
    }

    [Fact]
    public void A_fifth_spider_fang_consumes_every_stack_as_a_quarter_of_maximum_health_in_true_damage()
    {
        var spider = Unit(new UnitSheet { isPlayer = false, race = Race.Spider });
        var dwarf = Unit(new UnitSheet { maxHealth = 1000f });
        // Four stacks are laid first and the fang brings the fifth. The hit itself carries 0
        // damage, so the whole drop from 1000 to 750 comes from consuming the stacks, and the
        // dwarf's buff goes with them.
        dwarf.statusHandler.ApplyDebuff(StatusHandler.Debuff.Poisoned, 10f, spider, 4, 0f);
        dwarf.statusHandler.ApplyBuff(StatusHandler.Buff.AttackUp, 5f, dwarf, 0.1f);

        dwarf.specialCombat.PoisonFang(Hit(spider, 0f));

        Assert.Equal(750f, dwarf.dwarfStats.currentHealth, 1);
        Assert.Equal(0, dwarf.statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Poisoned));
        Assert.False(dwarf.statusHandler.HasBuff(StatusHandler.Buff.AttackUp));
    }

    [Fact]
    public void A_frost_spire_hits_the_struck_units_side_only_after_half_a_second()
    {
        var mage = TemplateUnit(new UnitSheet(), -3f);
        var struck = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);

        struck.specialCombat.FrostSpire(Hit(mage, 100f));
        // Stopping at 0.4 and then at 0.6 seconds puts the delay of half a second between the two
        // checks.
        StepSeconds(0.4);
        Assert.Equal(1000f, struck.dwarfStats.currentHealth);
        StepSeconds(0.2);
        Assert.True(struck.dwarfStats.currentHealth < 1000f);
    }

    [Fact]
    public void Disintegrate_with_no_grounded_opponent_in_range_does_nothing()
    {
        var demon = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        // This dwarf stands 23 away from the demon, too far to be chosen, so no target may be
        // recorded.
        TemplateUnit(new UnitSheet(), -20f);

        demon.specialCombat.Disintegrate(10f, 10f);

        Assert.Null(demon.specialCombat.LastDisintegrateTarget);
    }

    [Fact]
    public void Martyrdom_heals_the_fallen_dwarfs_side_and_blesses_it()
    {
        var runes = PlayerRunes(new() { [GlobalRuneStat.martyrdomRestored] = 10f });
        var fallen = Unit(new UnitSheet { maxHealth = 1000f });
        var ally = Unit(new UnitSheet { maxHealth = 1000f });
        // The ally is put at half health because a unit at its maximum could not show the healing.
        ally.dwarfStats.currentHealth = 500f;

        runes.ApplyDeathEffects(fallen);

        Assert.True(ally.dwarfStats.currentHealth > 500f);
        Assert.True(ally.statusHandler.HasBuff(StatusHandler.Buff.BlessingOfProtection));
    }
}
