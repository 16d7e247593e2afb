/*
 * Exercises three thrown weapons: the returning chakram, the toxic flask and the cannon shell. The
 * projectiles are either instantiated from their templates and given a combatOrigin by hand, or
 * thrown through the unit's specialCombat. Frames are then stepped before the state is read, so
 * the thrower must be assigned before the first step.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class ThrownWeaponTests : ProjectileTest
{
    [Fact]
    public void A_chakram_strikes_the_unit_in_its_path_on_the_way_out_and_on_the_way_back()
    {
        var thrower = UnitAt(Shooter(), 0f);
        FixNumbers(thrower, 10, 25);
        // The enemy stands at the height of the chakram's flight (y -0.15), so the blade crosses
        // its small hit box in both directions.
        var enemy = UnitAt(new UnitSheet { isPlayer = false }, 0.8f, -0.15f, hitBox: 0.1f);

        var chakram = EngineObject.Instantiate(ProjectileTemplates.Chakram);
        chakram.Transform.Position = new Vector3(0f, -0.15f, 0f);
        var blade = chakram.GetComponent<ChakramBehaviour>()!;
        blade.combatOrigin = thrower;
        // A single push towards +x starts the flight; the way back has to come from the blade's
        // own behaviour.
        chakram.GetComponent<Rigidbody2D>()!.AddForce(new Vector2(1f, 0f), ForceMode2D.Impulse);
        // Three seconds cover the flight out, the return and the removal of the object.
        StepSeconds(3);

        Assert.True(blade._has_returned);
        Assert.True(chakram.IsDestroyed);
        // 50 is two blows of 25, one in each direction; a blade that struck a unit only once would
        // leave 25.
        Assert.Equal(50f, HealthLost(enemy));
    }

    /// <summary>
    /// Two conditions must hold together, the item set and the player's side, so each of the two
    /// refused units lacks just one of them.
    /// </summary>
    [Fact]
    public void Only_a_flask_carrier_of_the_players_side_throws_one_and_its_record_carries_the_callers_labels()
    {
        var assassin = UnitAt(Shooter(), 0f);
        assassin.dwarfStats.itemSet = "Assassin Set";
        var enemyAssassin = UnitAt(Shooter(isPlayer: false), 3f);
        enemyAssassin.dwarfStats.itemSet = "Assassin Set";
        var plain = UnitAt(Shooter(), 1f);

        Assert.Null(enemyAssassin.specialCombat.ThrowToxicFlask("Set", "Assassin Set"));
        Assert.Null(plain.specialCombat.ThrowToxicFlask("Set", "Assassin Set"));

        // The labels differ from the set the thrower wears, which shows that the record takes them
        // from the call and not from the equipment.
        var flask = assassin.specialCombat.ThrowToxicFlask("Rune", "Chemical Warfare")!;
        StepFrames(1);
        var record = flask.GetDamageAndEffects()!;
        Assert.Equal(Projectile.ProjectileType.FlaskToxic, flask.projectileType);
        Assert.Equal(("Rune", "Chemical Warfare"), (record.source, record.info));
        Assert.False(record.canCrit);
        Assert.Equal(Vector2.Zero, record.impactForce);
        // Exactly one grenade exists, so the two refused throws left no object in the scene.
        Assert.Single(GameObject.FindObjectsOfType<GrenadeBehaviour>());
    }

    /// <summary>
    /// The stat is rounded to a whole number before one is added. 1.5 and 2.5 both give 2, as
    /// rounding halves to the even number does, and so a life of 3; rounding halves up would give 4
    /// for 2.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(1.5f, 3)]
    [InlineData(2.5f, 3)]
    public void A_cannon_shell_passes_through_one_unit_more_than_its_extra_arrows(float extraArrows, int life)
    {
        var cannoneer = UnitAt(Shooter() with { stats = new() { [SecondaryStat.secondArrowNumber] = extraArrows } }, 0f);
        var shell = EngineObject.Instantiate(ProjectileTemplates.Cannonball).GetComponent<CannonballBehaviour>()!;
        shell.combatOrigin = cannoneer;
        // The life is read after the shell's first frame, with the thrower already set, because it
        // depends on the thrower's stat.
        StepFrames(1);
        Assert.Equal(life, shell._life);
    }
}
