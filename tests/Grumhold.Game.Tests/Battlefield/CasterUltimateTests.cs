/*
 * Checks how supporters cast their ultimates: preparing, holding for the cast time, releasing, and
 * the effect on their own side. The helper gives a caster with full mana. StartUltimatePrep spends
 * that mana and starts the hold, and UseUltimate releases the spell once IsUltimateDue reports
 * true. Last Stand does not go through that preparation and is called directly.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class CasterUltimateTests : BattleTest
{
    /// <summary>
    /// The 1000 mana is meant to overfill the bar, so the caster can begin at once.
    /// </summary>
    private DwarfCombat Caster(string ultimate, Dictionary<SecondaryStat, float>? stats = null)
    {
        var caster = Unit(new UnitSheet { profession = Profession.Supporter, ultimate = ultimate, stats = stats ?? [] });
        caster.dwarfStats.restoreMana(1000f);
        return caster;
    }

    [Fact]
    public void A_cast_empties_the_mana_holds_for_the_cast_time_then_releases_once_and_counts_the_ultimate()
    {
        var caster = Caster("Inspire");
        caster.dwarfStats.ultimateAttackNumbers = [500];
        var ally = Unit();
        var ranged = caster.GetRangedCombat()!;

        ranged.StartUltimatePrep(1f);

        Assert.True(caster.ultimateAttack);
        Assert.Equal(0f, caster.dwarfStats.GetCurrentMana());
        // With a cast time of 1 s the spell is not due at 0.9 s and is due at 1.05 s. Becoming due
        // releases nothing by itself; the test has to call UseUltimate.
        StepSeconds(0.9);
        Assert.False(ranged.IsUltimateDue());
        Assert.False(ally.statusHandler.HasBuff(StatusHandler.Buff.Inspire));

        StepSeconds(0.15);
        Assert.True(ranged.IsUltimateDue());
        ranged.UseUltimate();

        Assert.False(caster.ultimateAttack);
        Assert.False(ranged.IsUltimateDue());
        Assert.True(ally.statusHandler.HasBuff(StatusHandler.Buff.Inspire));
        Assert.True(caster.statusHandler.HasBuff(StatusHandler.Buff.Inspire), "the caster is one of its own side");
        // The buff has to run out by itself, within 5.2 s of the release.
        StepSeconds(5.2);
        Assert.False(ally.statusHandler.HasBuff(StatusHandler.Buff.Inspire));
    }

    /// <summary>
    /// The first column only labels a failed assertion. The silenced row uses a valid ultimate, so
    /// the silence alone can stop it.
    /// </summary>
    [Theory]
    [InlineData("silenced", "Inspire", true)]
    [InlineData("nothing to prepare", "Last Stand", false)]
    [InlineData("unknown name", "Wizard Hat", false)]
    public void A_cast_that_cannot_be_prepared_keeps_the_mana_full(string name, string ultimate, bool silenced)
    {
        var caster = Caster(ultimate);
        if (silenced)
            caster.statusHandler.ApplyDebuff(StatusHandler.Debuff.Silenced, 5f, caster, 1, 0f);

        caster.GetRangedCombat()!.StartUltimatePrep(1f);

        Assert.False(caster.ultimateAttack, name);
        Assert.True(caster.dwarfStats.isManaFull(), name);
    }

    [Fact]
    public void Stossgebet_heals_the_most_wounded_ally_and_leaves_the_others()
    {
        var priest = Caster("Stossgebet", new() { [SecondaryStat.critDamage] = 150f });
        priest.dwarfStats.ultimateAttackNumbers = [200];
        var scratched = Unit();
        var wounded = Unit();
        scratched.dwarfStats.currentHealth = 900f;
        wounded.dwarfStats.currentHealth = 300f;
        var ranged = priest.GetRangedCombat()!;

        ranged.StartUltimatePrep(1f);
        StepSeconds(1.05);
        ranged.UseUltimate();

        // The wounded ally rises by 300, from 300 to 600, and the same 300 is credited to the
        // priest. The other ally stays at 900, so the heal is not shared out.
        Assert.Equal(600f, wounded.dwarfStats.currentHealth, 3);
        Assert.Equal(900f, scratched.dwarfStats.currentHealth, 3);
        Assert.Equal(300f, priest.combatStats.battleStats.supportHealUltimate, 3);
    }

    [Fact]
    public void Last_stand_gives_every_member_the_same_shield_from_the_casters_health_and_only_at_full_mana()
    {
        var horn = Unit(new UnitSheet { profession = Profession.Supporter, ultimate = "Last Stand", maxHealth = 2000f });
        horn.dwarfStats.ultimateAttackNumbers = [500];
        var small = Unit(new UnitSheet { maxHealth = 100f });
        // 99.98 falls just short of a full bar. The refused call must not spend it, or the single
        // point restored below would not be enough.
        horn.dwarfStats.restoreMana(99.98f);

        Assert.False(horn.GetRangedCombat()!.LastStand());
        Assert.False(small.statusHandler.HasBuff(StatusHandler.Buff.Shield));

        horn.dwarfStats.restoreMana(1f);
        Assert.True(horn.GetRangedCombat()!.LastStand());
        // The shield is 0.3 of the caster's 2000 health. The small ally has only 100 health of its
        // own and still gets the full 600.
        Assert.Equal(600f, small.statusHandler.GetShieldQuantity(), 3);
        Assert.Equal(600f, horn.statusHandler.GetShieldQuantity(), 3);
        Assert.Equal(0f, horn.dwarfStats.GetCurrentMana());
    }
}
