/*
 * Shoots pooled arrows at units on a simulated battlefield and checks whom they hurt, when they
 * explode or stick, and what is left when one is used again. A test places units with UnitAt,
 * takes an arrow from PooledArrow, launches it with SetOrigin and lets time pass with StepSeconds.
 * SetOrigin must come before the stepping, since it gives the arrow its shooter, type and target
 * point. FixNumbers pins the shooter's damage, so that HealthLost can be compared exactly.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Battlefield;

public class ArrowTests : ProjectileTest
{
    [Fact]
    public void A_reused_arrow_keeps_nothing_of_its_previous_shot()
    {
        // This shooter brings explosive and fire arrows and an item set, so the first shot leaves
        // plenty of state that could leak into the second.
        var moonlight = UnitAt(Shooter(true, 10, "Explosive Arrows", "Fire Arrows"), 0f);
        moonlight.dwarfStats.itemSet = "Moonlight Set";
        var plain = UnitAt(Shooter(), 0f, 2f);

        var arrow = PooledArrow();
        arrow.SetOrigin(moonlight, Projectile.ProjectileType.StaggeringShot, new Vector2(1f, 0f), 30f);
        Assert.Equal(0.35f, arrow._staggeringShotPenetrationChance);
        Assert.True(arrow._isExplosiveArrow);
        // Set by hand, because this shot strikes no helmet that would set it.
        arrow.isStuckInHelmet = true;
        StepSeconds(0.2);
        arrow.Explode();
        StepSeconds(3.5);
        Assert.False(arrow.GameObject.ActiveSelf);

        var reused = PooledArrow();
        // The pool must hand out the very same arrow; with a different one the checks below would
        // prove nothing.
        Assert.Same(arrow, reused);
        reused.SetOrigin(plain, Projectile.ProjectileType.Arrow, new Vector2(0.3f, 0.3f), 20f);

        Assert.Equal(0f, reused._staggeringShotPenetrationChance);
        Assert.Equal(0f, reused._destroyTimer);
        Assert.False(reused._isExplosiveArrow);
        Assert.Null(reused._explosionEffects);
        Assert.Null(reused._activePS);
        Assert.False(reused.firePS!.GameObject.ActiveSelf);
        Assert.False(reused.isStuckInHelmet);
        Assert.False(reused._hit_obstacle);
        Assert.False(reused._destroyInitiated);
        Assert.Equal(GameLayers.ArrowPlayer, reused.GameObject.Layer);
        // Deactivating an object does not undo changes to its components, so constraints, collider
        // and renderer have to be restored as well as the arrow's own fields.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, reused.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.True(reused.GetComponent<Collider2D>()!.Enabled);
        Assert.True(reused.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Same(plain, reused.combatOrigin);
        Assert.Equal("None", reused.GetDamageAndEffects()!.ultimate);
        Assert.True(reused.GetDamageAndEffects()!.isDodgeable);
        Assert.InRange(reused._ground, -1f, -0.75f);
    }

    [Fact]
    public void An_explosive_arrow_gives_the_unit_it_strikes_only_its_blast()
    {
        var shooter = UnitAt(Shooter(true, 10, "Explosive Arrows"), 0f);
        FixNumbers(shooter, 40, 40);
        var struck = UnitAt(new UnitSheet { isPlayer = false }, 0.5f, 0f);
        var bystander = UnitAt(new UnitSheet { isPlayer = false }, 0.8f, 0f, hitBox: 0.05f);
        // At 1.6 this unit stands 1.1 behind the one struck and must be out of the blast, while
        // the bystander is only 0.3 away.
        var outside = UnitAt(new UnitSheet { isPlayer = false }, 1.6f, 0f, hitBox: 0.05f);

        var arrow = PooledArrow();
        arrow.SetOrigin(shooter, Projectile.ProjectileType.Arrowgance, new Vector2(0.6f, 0.05f), 0f);
        // Read before the flight, while the arrow still holds the effects of this shot.
        float blast = arrow._explosionEffects!.dmg;
        StepSeconds(0.5);

        Assert.Equal(7f, blast);
        // The shooter's damage is fixed at 40, so a loss of exactly 7 shows that the direct hit
        // adds nothing to the blast.
        Assert.Equal(blast, HealthLost(struck));
        Assert.Equal(blast, HealthLost(bystander));
        Assert.Equal(0f, HealthLost(outside));
        Assert.Equal(0, struck.statusHandler.GetArrowCount());
    }

    [Fact]
    public void A_plain_arrow_sticks_in_the_unit_it_wounds_and_an_unwounding_one_goes_back_to_the_pool()
    {
        var shooter = UnitAt(Shooter(), 0f);
        FixNumbers(shooter, 40, 40);
        var target = UnitAt(new UnitSheet { isPlayer = false }, 0.5f, 0f);

        var arrow = PooledArrow();
        arrow.SetOrigin(shooter, Projectile.ProjectileType.Arrow, new Vector2(0.6f, 0.05f), 0f);
        StepSeconds(0.5);
        Assert.Equal(40f, HealthLost(target));
        Assert.Equal(1, target.statusHandler.GetArrowCount());
        Assert.True(arrow.GameObject.ActiveInHierarchy);
        // The stuck arrow becomes a child of the unit, so it moves along with it and stays out of
        // the pool.
        Assert.Same(target.Transform, arrow.Transform.Parent);

        // With damage at 0 the hit takes no health, and such an arrow is put away instead of
        // sticking.
        FixNumbers(shooter, 0, 0);
        var harmless = PooledArrow();
        Assert.NotSame(arrow, harmless);
        harmless.SetOrigin(shooter, Projectile.ProjectileType.Arrow, new Vector2(0.6f, 0.05f), 0f);
        StepSeconds(0.5);
        Assert.False(harmless.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_enemy_arrow_passes_its_own_side_and_strikes_the_clan_and_keeps_its_side_when_reused()
    {
        var orcArcher = UnitAt(Shooter(false), 1f);
        FixNumbers(orcArcher, 40, 40);
        // This orc stands between the archer at 1 and the dwarf at 0, so the arrow has to pass it
        // to reach its mark.
        var orcInFront = UnitAt(new UnitSheet { isPlayer = false }, 0.5f, 0f);
        var dwarf = UnitAt(new UnitSheet { isPlayer = true }, 0f, 0f);

        // The second round repeats the shot after the first arrow was put away, and the dwarf's
        // loss adds up from 40 to 80.
        for (int shot = 1; shot <= 2; shot++)
        {
            var arrow = PooledArrow(false);
            arrow.SetOrigin(orcArcher, Projectile.ProjectileType.Arrow, new Vector2(-0.6f, 0.05f), 0f);
            Assert.Equal(GameLayers.ArrowEnemy, arrow.GameObject.Layer);
            StepSeconds(0.5);

            Assert.Equal(0f, HealthLost(orcArcher));
            Assert.Equal(0f, HealthLost(orcInFront));
            Assert.Equal(40f * shot, HealthLost(dwarf));
            // The arrow is told to go, and seven seconds give it time to return before the next
            // one is taken.
            arrow.DestroyGracefully();
            StepSeconds(7);
        }
    }
}
