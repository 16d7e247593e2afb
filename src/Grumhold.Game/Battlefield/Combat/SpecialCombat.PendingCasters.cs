
namespace Grumhold.Game.Battlefield.Combat;

// The procs the caster ultimates call, without its sound and effect; replaced by the procs developer.
public partial class SpecialCombat
{
    /// <summary>One lightning strike on the target; replaced by the procs developer.</summary>
    public void Thunder(DwarfCombat? target, float dmg, DwarfCombat? caster, string ultimate, string source,
        float additionalShockChance, float magicPenetration, string info)
    {
        if (target is null)
            return;
        var attacker = caster ?? _dwarfCombat;
        var record = new DamageAndEffectContainer(attacker, dmg)
        {
            ultimate = ultimate,
            info = info,
            isDodgeable = false,
            impactForce = attacker.dwarfStats.getImpactForce() * 0.2f,
            magicPenetration = magicPenetration > 0f ? magicPenetration : 0f,
        };
        if (!string.IsNullOrEmpty(source))
            record.source = source;
        if (additionalShockChance > 0f)
            record.debuffs[StatusHandler.Debuff.Shocked] = [additionalShockChance, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)];
        target.ReceiveDamage(record);
    }
}
