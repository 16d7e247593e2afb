/*
 * Exercises the basic swing of a melee unit: when Attack yields a blow, what the returned record
 * holds, and how the arm and the charge layer move with it. Most tests build a unit through
 * Swordsman, call Attack directly in place of a collision, and advance game time with StepSeconds
 * from BattleTest. Attack returns a record even when no blow lands, so a dmg of 0 is how a refused
 * swing shows. A unit can swing as soon as it is built, and waiting 1.02 s is enough to make it
 * ready again.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class MeleeAttackTests : BattleTest
{
    /// <summary>
    /// Builds a unit at x = 0 with base attack 10, so a plain landed blow reads exactly 10. The
    /// weapon type alone decides whether and how it swings; the ultimate matters only once mana is
    /// filled.
    /// </summary>
    private DwarfCombat Swordsman(string ultimate = "None", string weapon = "Sword (2H)") => TemplateUnit(new UnitSheet
    {
        baseAttack = 10,
        ultimate = ultimate,
        weaponType = weapon,
        stats = new() { [SecondaryStat.attackSpeed] = 100f },
    }, 0f);

    [Fact]
    public void A_swing_lands_once_per_interval_and_bows_never_swing()
    {
        var unit = Swordsman();
        Assert.Equal(10f, unit.Attack().dmg);
        // No time passes between the two calls, so this one falls inside the interval the first
        // blow started and yields 0.
        Assert.Equal(0f, unit.Attack().dmg);
        StepSeconds(1.02);
        Assert.Equal(10f, unit.Attack().dmg);

        // A new unit is used so that the 0 can come only from the bow, not from an interval still
        // running.
        Assert.Equal(0f, Swordsman(weapon: "Bow (2H)").Attack().dmg);
    }

    // A landed blow's record is reused for the unit's next blow unless something carried it on (a
    // troll's area blow lands after the swing): that record must keep its own values.
    [Theory]
    [InlineData(Race.Dwarf, true)]
    [InlineData(Race.Troll, false)]
    public void A_blow_carried_on_past_the_swing_keeps_its_record(Race race, bool reused)
    {
        var unit = TemplateUnit(new UnitSheet
        {
            race = race,
            baseAttack = 10,
            weaponType = "Sword (2H)",
            stats = new() { [SecondaryStat.attackSpeed] = 100f },
        }, 0f);
        var first = unit.Attack();
        Assert.Equal(10f, first.dmg);
        first.dmg = 3f; // as a defender's reductions or a later effect might change it

        StepSeconds(1.02);
        var second = unit.Attack();

        Assert.Equal(10f, second.dmg);
        // For the dwarf both variables point to one object, so the 3 written above has been
        // overwritten with 10. The troll gets a second object, and its first record must still
        // read 3.
        Assert.Equal(reused, ReferenceEquals(first, second));
        if (!reused)
            Assert.Equal(3f, first.dmg);
    }

    [Fact]
    public void A_frozen_unit_yields_nothing_and_spends_no_swing()
    {
        var unit = Swordsman();
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Frozen, 2f, null, 1, 0f);
        Assert.Equal(0f, unit.Attack().dmg);
        // A damage of 0 alone would also fit a swing that was spent without effect; CanAttack
        // staying true proves the interval never started.
        Assert.True(unit.GetBodyAnimation()!.CanAttack());
    }

    /// <summary>
    /// The ultimate takes two blows: the one made at full mana is still plain and only sets
    /// ultimateAttack, and the next, after the interval, carries the tag, clears the flag and
    /// leaves the mana at 0.
    /// </summary>
    [Fact]
    public void Full_mana_winds_the_ultimate_up_and_the_next_blow_releases_it()
    {
        var unit = Swordsman("Shatter");
        unit.dwarfStats.SetCurrentMana(100);

        var swing = unit.Attack();
        Assert.Equal("None", swing.ultimate);
        Assert.True(unit.ultimateAttack);
        Assert.True(unit.RestoreMana(5f), "no mana while the ultimate is prepared");

        StepSeconds(1.02);
        var release = unit.Attack();
        Assert.Equal("Shatter", release.ultimate);
        Assert.False(unit.ultimateAttack);
        Assert.Equal(0f, unit.dwarfStats.GetCurrentMana());
    }

    [Fact]
    public void A_silenced_unit_swings_normally_and_starts_no_wind_up()
    {
        var unit = Swordsman("Shatter");
        unit.dwarfStats.SetCurrentMana(100);
        // Silence has to be in place before the swing, because it is the swing at full mana that
        // starts the wind-up.
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Silenced, 5f, null, 1, 0f);
        Assert.Equal(10f, unit.Attack().dmg);
        Assert.False(unit.ultimateAttack);
    }

    [Fact]
    public void Command_charge_makes_every_swing_shock()
    {
        var unit = Swordsman("Command: Charge");
        // Setting the timer by hand puts the unit inside the active phase without a wind-up, so
        // the swing below is a basic one.
        unit.ultimateActiveTimer = 5f;
        var record = unit.Attack();
        Assert.Equal([1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)], record.debuffs[StatusHandler.Debuff.Shocked]);
    }

    /// <summary>
    /// The grip in brackets counts as much as the weapon: "Holy Hammer (2H)" swings as Hammer,
    /// "Holy Hammer (1H)" as OneHand.
    /// </summary>
    public static TheoryData<string, BodyAnimation.AttackType> Styles => new()
    {
        { "Holy Shield", BodyAnimation.AttackType.Shield },
        { "Holy Hammer (2H)", BodyAnimation.AttackType.Hammer },
        { "Holy Hammer (1H)", BodyAnimation.AttackType.OneHand },
        { "Spear (1H)", BodyAnimation.AttackType.OneHand },
        { "Dagger (main-hand)", BodyAnimation.AttackType.Dagger },
        { "Sword (2H)", BodyAnimation.AttackType.Sword },
        { "Axe (2H)", BodyAnimation.AttackType.Axe },
        { "Banner (2H)", BodyAnimation.AttackType.Staff },
        { "Scythe (2H)", BodyAnimation.AttackType.Scythe },
        { "None", BodyAnimation.AttackType.Fist },
        { "Claw (main-hand)", BodyAnimation.AttackType.Claw },
        // Matches no row: the style set before stays.
        { "Spear (main-hand)", BodyAnimation.AttackType.OneHand },
    };

    [Theory]
    [MemberData(nameof(Styles))]
    public void The_weapon_type_chooses_the_swing_style(string weaponType, BodyAnimation.AttackType style)
    {
        var unit = Swordsman(weapon: weaponType);
        Assert.Equal(style, unit.GetBodyAnimation()!.GetAttackType());
    }

    [Fact]
    public void An_axe_swing_turns_the_arm_and_returns_it_to_rest()
    {
        var unit = Swordsman(weapon: "Axe (2H)");
        var arm = unit.GetBodyAnimation()!.Mainhand!;
        unit.Attack();
        // The arm jumps to -50 degrees within the Attack call, before any step. Half a second
        // later it is about halfway back, near -25, and after 1.1 s it must rest at exactly 0, so
        // no drift builds up from swing to swing.
        Assert.Equal(-50f, arm.LocalRotation, 3);
        StepSeconds(0.5);
        Assert.InRange(arm.LocalRotation, -30f, -20f);
        StepSeconds(0.6);
        Assert.Equal(0f, arm.LocalRotation);
    }

    [Fact]
    public void The_charge_layer_plays_the_ultimates_charge_and_some_ultimates_show_none()
    {
        // The pair is the animator state and the alpha it is drawn with; a null state means that
        // nothing is shown.
        Assert.Equal(("hammer_charge", 1f), BodyAnimation.ChargeStateOf("Harvest"));
        Assert.Equal(("barrier", 0.7f), BodyAnimation.ChargeStateOf("Barrier"));
        Assert.Equal(("magic_charge", 1f), BodyAnimation.ChargeStateOf("Anything Else"));
        Assert.Equal((null, 1f), BodyAnimation.ChargeStateOf("Execute"));

        var unit = TemplateUnit(new UnitSheet { ultimate = "Blade Dance" }, 0f, new Dwarf(1, 1, "Brokk", []));
        unit.GetBodyAnimation()!.StartUltimateAnimation("Blade Dance");
        var charge = unit.GetComponent<DwarfOutfitter>()!.GetChargeAnimator()!;
        Assert.Equal("blade_dance", charge.CurrentStateName);
        Assert.Equal(0.8f, charge.GameObject.GetComponent<SpriteRenderer>()!.Color.A);
        unit.GetBodyAnimation()!.StopUltimateAnimation();
        // Stopping switches the animator off but leaves it in place.
        Assert.False(charge.Enabled);
    }
}
