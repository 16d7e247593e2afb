/*
 * Checks which standard attack RangedCombat.Init picks for a weapon type, and follows one crossbow
 * shot from firing to its effect on the target. In both tests the weapon type has to be on the
 * unit before Init, because the choice is made there.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class RangedCombatTests : ProjectileTest
{
    [Theory]
    [InlineData("Bow (2H)", nameof(RangedCombat.ShootStandardArrow))]
    [InlineData("Crossbow (2H)", nameof(RangedCombat.ShootBolt))]
    [InlineData("Cannon (2H)", nameof(RangedCombat.ShootCannon))]
    [InlineData("Banner (2H)", nameof(RangedCombat.BannerHeal))]
    [InlineData("Holy Staff (2H)", nameof(RangedCombat.BasicHeal))]
    [InlineData("Dark Staff (2H)", nameof(RangedCombat.SummonCrow))]
    [InlineData("Fire Staff (2H)", nameof(RangedCombat.ShootFireball))]
    [InlineData("Thunder Staff (2H)", nameof(RangedCombat.UseThunder))]
    [InlineData("Ice Staff (2H)", nameof(RangedCombat.UseIceSpike))]
    [InlineData("Sword (1H)", null)]
    [InlineData("Plain Staff (2H)", null)]
    public void The_weapon_type_chooses_the_standard_attack(string weaponType, string? attack)
    {
        var unit = UnitAt(Shooter(), 0f);
        unit.dwarfStats.weaponType = weaponType;
        var ranged = new RangedCombat();
        ranged.Init(unit, null);
        // The chosen attack is compared by its method name; a weapon without a ranged attack
        // leaves it null.
        Assert.Equal(attack, ranged._standardAttack?.Method.Name);
        // Only the bow gets a starting angle. The ordinal prefix does not match "Crossbow", whose
        // "bow" is neither at the start nor capitalised.
        Assert.Equal(weaponType.StartsWith("Bow", StringComparison.Ordinal), ranged._nextBowAngle != 0f);
    }

    [Fact]
    public void A_crossbow_shot_hits_the_enemy_through_its_hit_box_and_hands_over_its_record()
    {
        var archer = UnitAt(Shooter(), 0f);
        archer.dwarfStats.weaponType = "Crossbow (2H)";
        // With both numbers at 40 the damage has no spread, so it can be compared exactly.
        FixNumbers(archer, 40, 40);
        var orc = UnitAt(new UnitSheet { isPlayer = false }, 1.5f, 0f);
        var ranged = new RangedCombat();
        ranged.Init(archer, null);

        ranged.Attack();
        Assert.Equal(0f, HealthLost(orc));
        StepSeconds(1.05);
        ranged.Attack();
        StepSeconds(0.5);

        // Attack ran twice, but one shot's worth of damage and a single arrow arrive: 40, not 80.
        Assert.Equal(40f, HealthLost(orc));
        Assert.Equal(40.0, archer.combatStats.battleStats.damageAutoAttack);
        Assert.Equal(1, orc.statusHandler.GetArrowCount());
    }
}
