/*
 * Checks that a DamageAndEffectContainer can be used again without carrying anything over. One
 * test resets a heavily altered record and compares it with a newly built one, the other copies a
 * record and then changes the copy. Both walk the public fields by reflection, so a public field
 * added later is checked without touching the tests.
 */
using System.Numerics;
using System.Reflection;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

// Ticks and blow-less swings reuse one record per unit; a reused record must be exactly what a new
// one would be, or a leftover flag from the last hit would change the next.
public class RecordReuseTests : BattleTest
{
    private static readonly FieldInfo[] RecordFields =
        typeof(DamageAndEffectContainer).GetFields(BindingFlags.Public | BindingFlags.Instance);

    [Fact]
    public void A_reset_record_equals_a_new_one_in_every_field()
    {
        var first = Unit(new UnitSheet { stats = { [SecondaryStat.critChance] = 30f } });
        var second = Unit(new UnitSheet { isPlayer = false, damageType = DamageType.Ice });
        // Whatever Reset forgets keeps its value from here and shows up as a difference from the
        // new record.
        var used = new DamageAndEffectContainer(first, 12f)
        {
            canCrit = false, isDodgeable = false, isBlockable = false, isParryable = false, isExecute = true,
            isTrueDamage = true, source = "DoT", lifesteal = 3f, critChance = 9f, impactForce = Vector2.One,
            ultimate = "Execute", displayDmg = false, info = "Burning", magicPenetration = 4f, damageType = DamageType.Fire,
        };
        used.debuffs[StatusHandler.Debuff.Bleeding] = [1f, 2f];

        used.Reset(second, 7f);
        var fresh = new DamageAndEffectContainer(second, 7f);

        // Assert.All passes on an empty list, so without this line a failed field lookup would
        // look like success.
        Assert.NotEmpty(RecordFields);
        Assert.All(RecordFields, field => Assert.Equal(field.GetValue(fresh), field.GetValue(used)));
        Assert.Empty(used.debuffs);
    }

    [Fact]
    public void A_copy_takes_the_debuffs_as_lists_of_its_own()
    {
        var attacker = Unit();
        var original = new DamageAndEffectContainer(attacker, 5f);
        original.debuffs[StatusHandler.Debuff.Poisoned] = [0.5f, 3f];
        var copy = new DamageAndEffectContainer(attacker, 1f);
        // CopyFrom must replace this entry and not merge with it, so Poisoned is the only key left
        // afterwards.
        copy.debuffs[StatusHandler.Debuff.Frozen] = [1f, 1f];

        copy.CopyFrom(original);
        // Changed only after copying: with a shared list the original would now read 0.9 instead
        // of 0.5.
        copy.debuffs[StatusHandler.Debuff.Poisoned][0] = 0.9f;

        Assert.Equal([StatusHandler.Debuff.Poisoned], copy.debuffs.Keys);
        Assert.Equal(0.5f, original.debuffs[StatusHandler.Debuff.Poisoned][0]);
        // The debuffs are left out because the line above made them differ on purpose.
        Assert.All(RecordFields.Where(f => f.Name != nameof(DamageAndEffectContainer.debuffs)),
            field => Assert.Equal(field.GetValue(original), field.GetValue(copy)));
    }
}
