
namespace Grumhold.Game.Battlefield.Combat;

public partial class StatusHandler
{
    /// <summary>
    /// Lets an active Shield absorb a hit; returns the damage that passes. The shield's giver is
    /// credited with what it absorbed, when that unit still exists.
    /// </summary>
    public float ApplyDamageToShield(float dmg)
    {
        // Only an active shield absorbs; an ended or never-given one lets everything through.
        if (!buffs.TryGetValue(Buff.Shield, out var shield) || !shield.IsActive)
            return dmg;
        float quantity = shield.quantity;
        var giver = shield.combatOrigin is { IsDestroyed: false } origin ? origin.combatStats?.battleStats : null;
        if (quantity - dmg <= 0f)
        {
            if (giver is not null)
                giver.supportShield += quantity;
            RemoveBuff(Buff.Shield);
            return dmg - quantity;
        }
        if (giver is not null)
            giver.supportShield += dmg;
        shield.quantity -= dmg;
        return 0f;
    }

    /// <summary>The ally who sacrificed itself for this unit takes the hit instead.</summary>
    public void RedirectAttackToSacrifice(DamageAndEffectContainer attackEffects)
    {
        if (buffs.TryGetValue(Buff.Sacrifice, out var sacrifice) && sacrifice.combatOrigin is { IsDestroyed: false } ally)
            ally.ReceiveDamage(attackEffects, true, false, false);
    }
}
