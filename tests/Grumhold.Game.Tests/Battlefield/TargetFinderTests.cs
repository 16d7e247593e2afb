/*
 * Checks how a battle side picks one of its units: the front or back one, the most wounded, an
 * ember's victim or thunder's target. The tests place units by x position, health or debuff and
 * then ask PlayerSide or EnemySide directly. The front line is remembered for the current frame,
 * so a test that changes positions after asking must step a frame before it can see a new answer.
 */
using System.Numerics;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class TargetFinderTests : BattleTest
{
    /// <summary>
    /// Creates a unit on the given side and puts it at the given point; a y above 0 stands for a
    /// unit in the air.
    /// </summary>
    private DwarfCombat At(bool isPlayer, float x, float y = 0f)
    {
        var unit = Unit(isPlayer);
        unit.Transform.Position = new Vector3(x, y, 0f);
        return unit;
    }

    [Fact]
    public void The_front_line_is_asked_once_a_frame_whatever_the_later_questions_want()
    {
        var back = At(true, 1f);
        var airborne = At(true, 3f, y: 2f);

        Assert.Same(airborne, PlayerSide.FindFrontline(false));
        // Same frame: the grounded question still gets the unit in the air.
        Assert.Same(airborne, PlayerSide.FindFrontline(true));
        // The airborne unit is now behind the other one (x 0 against 1), yet the answer stays the
        // same because it was already found in this frame.
        airborne.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.Same(airborne, PlayerSide.FindFrontline(false));

        StepFrames(1);
        // A new frame asks afresh: the unit at x 1 is now both the foremost and the one on the
        // ground.
        Assert.Same(back, PlayerSide.FindFrontline(true));
    }

    /// <summary>
    /// Front means the largest x for the player's side and the smallest for the enemy's, since the
    /// two sides face each other.
    /// </summary>
    [Fact]
    public void Each_side_has_its_own_front_and_back_and_ties_go_to_the_earlier_member()
    {
        // Two units share x 2; the one created first must win the tie.
        var first = At(true, 2f);
        At(true, 2f);
        var rear = At(true, -4f);
        var enemyFront = At(false, 5f);
        var enemyRear = At(false, 9f);
        // At x 1 this enemy would be the front one, ahead of the unit at 5, if the dead were
        // counted.
        At(false, 1f).dwarfStats.isDead = true;

        Assert.Same(first, PlayerSide.FindFrontline(false));
        Assert.Same(rear, PlayerSide.FindBackline(false));
        Assert.Same(enemyFront, EnemySide.FindFrontline(false));
        Assert.Same(enemyRear, EnemySide.FindBackline(true));
    }

    /// <summary>
    /// The side is not empty but holds one dead member, so each search has to skip it and report
    /// null or an empty list without failing.
    /// </summary>
    [Fact]
    public void A_side_without_a_living_unit_finds_nobody()
    {
        var fallen = At(true, 0f);
        fallen.dwarfStats.isDead = true;

        Assert.Null(PlayerSide.FindFrontline(true));
        Assert.Null(PlayerSide.FindBackline(false));
        Assert.Null(PlayerSide.FindLowestHealthAlly(false, false, true));
        Assert.Null(PlayerSide.FindLowestMaxHealthAlly(false));
        Assert.Null(PlayerSide.FindThunderTarget());
        Assert.Null(PlayerSide.FindRandomTarget(fallen, false));
        Assert.Empty(PlayerSide.FindAlliesWithDebuff(StatusHandler.Debuff.Burning));
    }

    [Fact]
    public void The_most_wounded_ally_is_found_and_at_full_health_the_first_one_qualifies()
    {
        var first = Unit();
        var second = Unit();
        // Both units are at full health, and with these flags that is no bar: the tie goes to the
        // first member.
        Assert.Same(first, PlayerSide.FindLowestHealthAlly(false, false, false));

        second.dwarfStats.currentHealth = 300f;
        Assert.Same(second, PlayerSide.FindLowestHealthAlly(false, false, false));
        // The unit passed in is left out of the search, so the next candidate is the one at full
        // health.
        Assert.Same(first, PlayerSide.FindSecondLowestHealthAlly(second));
        // With the first flag set neither unit qualifies, although one of them is wounded.
        Assert.Null(PlayerSide.FindLowestHealthAlly(true, false, false));
    }

    [Fact]
    public void Embers_go_to_the_one_member_in_range_not_yet_burning()
    {
        var caster = At(false, 0f);
        var burningA = At(true, 1f);
        var burningB = At(true, -2f);
        var fresh = At(true, 4f);
        // Not burning either, but at distance 7 it is out of range, while the unit at 4 is still
        // within it.
        At(true, 7f);
        burningA.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 5f, caster, 1, 0f);
        burningB.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 5f, caster, 1, 0f);

        // Repeated ten times so that a random pick among several candidates would be very likely
        // to show.
        for (int i = 0; i < 10; i++)
            Assert.Same(fresh, PlayerSide.FindEmberTarget(caster));
    }

    [Fact]
    public void Thunder_falls_back_to_the_most_wounded_when_the_only_rod_carrier_has_fallen()
    {
        var carrier = Unit(new UnitSheet { specialItems = ["Lightning Rod"] });
        var wounded = Unit();
        // The side's list of rod carriers is read after a frame has run.
        StepFrames(1);
        Assert.Equal([carrier], PlayerSide.teamMembersCombatWithLightningRod);
        Assert.Same(carrier, PlayerSide.FindThunderTarget());

        // The carrier was listed while alive, so the search must check for death itself and then
        // turn to the lowest health among the living.
        carrier.dwarfStats.isDead = true;
        wounded.dwarfStats.currentHealth = 10f;
        Assert.Same(wounded, PlayerSide.FindThunderTarget());
    }
}
