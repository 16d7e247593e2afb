using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The procs set off on a struck unit by its attacker's traits, and the poison bites.
public partial class SpecialCombat
{
    /// <summary>A lightning strike on the owner 0.1 s after the hit, when both still live.</summary>
    public void CallOfThunderRoutine(DwarfCombat attacker) => Start(CallOfThunder(attacker));

    private IEnumerator CallOfThunder(DwarfCombat attacker)
    {
        yield return BattleWaits.Seconds(0.1f);
        if (IsAlive(_dwarfCombat) && IsAlive(attacker))
            Thunder(_dwarfCombat, attacker.combatStats.GetMagicDamage(), attacker, "None", "Passive", 0.25f, 0f, "Call of Thunder");
    }

    /// <summary>A pillar of fire under the owner 0.1 s after the hit, when the attacker lives and the owner stands.</summary>
    public void CallOfFireRoutine(DwarfCombat attacker) => Start(CallOfFire(attacker));

    private IEnumerator CallOfFire(DwarfCombat attacker)
    {
        yield return BattleWaits.Seconds(0.1f);
        if (IsAlive(attacker) && !_dwarfCombat.IsDestroyed && _dwarfCombat.IsGrounded())
            PillarOfFire(_dwarfCombat, attacker.combatStats.GetMagicDamage(), attacker, "None", "Passive", "Call of Fire");
    }

    /// <summary>Every shocked opponent is struck once more, each after its own short delay.</summary>
    public void HeartOfThunder()
    {
        var opponents = BattleManager.Require().GetTeamManagerOpponent(_isPlayer);
        if (opponents is null)
            return;
        foreach (var member in opponents.FindAlliesWithDebuff(StatusHandler.Debuff.Shocked))
            Start(DelayedThunderRoutine(member, GameMath.Mul(BattleRandom.Roll(), 0.5f)));
    }

    public IEnumerator DelayedThunderRoutine(DwarfCombat target, float delay)
    {
        yield return BattleWaits.Seconds(delay);
        if (IsAlive(_dwarfCombat) && IsAlive(target))
            Thunder(target, _dwarfCombat.combatStats.GetMagicDamage(), _dwarfCombat, "None", "Passive", 0f, 0f, "Heart of Thunder");
    }

    /// <summary>A spider's bite: poison, and a fifth stack consumes them all as true damage.</summary>
    public void PoisonFang(DamageAndEffectContainer attackEffects)
    {
        var status = _dwarfCombat.statusHandler;
        status.ApplyDebuff(StatusHandler.Debuff.Poisoned, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Poisoned), attackEffects.attacker, 1, 0f);
        int stacks = status.CheckDebuffStacks(StatusHandler.Debuff.Poisoned);
        if (stacks > 4)
        {
            Effect(ObjectPoolingManager.SpecialEffect.PoisonConsume, OwnerPosition);
            status.RemoveDebuff(StatusHandler.Debuff.Poisoned, true);
            status.RemoveAllBuffs();
            var record = new DamageAndEffectContainer(attackEffects.attacker,
                GameMath.Mul(GameMath.Mul(_dwarfCombat.combatStats.GetCurrentMaxHealth(), 0.05f), stacks))
            {
                isTrueDamage = true,
                isDodgeable = false,
                isBlockable = false,
                source = "PoisonFang",
                info = "poison_fangs",
            };
            Receive(_dwarfCombat, record);
            return;
        }
        var at = OwnerPosition + _dwarfCombat.GetCenterOffset() + new Vector2(-0.14f * _direction, 0.1f);
        Effect(ObjectPoolingManager.SpecialEffect.SpiderFang, at, _dwarfCombat.Transform);
    }

    /// <summary>The poison still to come bursts at once, times the attacker's burst factor.</summary>
    public void BlackLotusEffect(DamageAndEffectContainer attackEffects)
    {
        Effect(ObjectPoolingManager.SpecialEffect.PoisonConsume, OwnerPosition);
        var status = _dwarfCombat.statusHandler;
        if (!status.debuffs.TryGetValue(StatusHandler.Debuff.Poisoned, out var poison) || !poison.IsActive)
            return;
        float interval = poison.tickOccurance;
        float still = interval > 0f ? GameMath.Div(GameMath.Mul(poison.tickAmount, poison.activeTimer), interval) : 0f;
        var record = new DamageAndEffectContainer(attackEffects.attacker, GameMath.Mul(attackEffects.attacker.dwarfStats.poisonBurst, still))
        {
            damageType = DamageType.Poison,
            isDodgeable = false,
            isBlockable = false,
            source = "Artifact",
            info = "Black Lotus Ring",
        };
        status.RemoveDebuff(StatusHandler.Debuff.Poisoned, true);
        Receive(_dwarfCombat, record);
    }

    private static bool IsAlive(DwarfCombat? unit) => unit is { IsDestroyed: false } && !unit.dwarfStats.isDead;
}
