/*
 * Reacts to debuffs landing on this unit and to its use of ultimates. OnDebuffApplied works
 * through separate steps: Tesla Coil credit for the causer, Blueberries, the ward roll and the
 * causer's statistics. Where a step takes the debuff back, the removal runs in a coroutine one
 * step later, while immunity is granted at once.
 */
using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

public partial class CombatStats
{
    /// <summary>
    /// Seconds after a won ward roll during which no new roll is made.
    /// </summary>
    private const float WardCooldown = 3f;

    /// <summary>Listens to this unit's own debuffs.</summary>
    public void OnDebuffApplied(object? sender, DebuffEventArgs e)
    {
        var debuff = e.debuff;
        var origin = e.effect.combatOrigin;
        float now = BattleClock.Now;

        // The shock is credited to the unit that caused it, since its damage multiplier counts the
        // stacks.
        if (debuff == StatusHandler.Debuff.Shocked && origin?.dwarfStats.specialItems.Contains("Tesla Coil") == true)
            origin.combatStats?.AddTeslaCoilStack(now);

        if (_dwarfCombat.artifactController?.CheckArtifacts("Blueberries", _dwarfStats) == true)
        {
            RemoveOneStackNextStep(debuff);
            _statusHandler.ApplyBuff(StatusHandler.Buff.Immune, 0.25f, _dwarfCombat, 0f);
            // Only the health gain is capped; stack removal and immunity above go on afterwards.
            // With a base health of 200 each gain adds 10.
            if (_blueberryAmount < _dwarfStats.blueberryAmountMax)
            {
                _blueberryAmount++;
                _currentMaxHealth += GameMath.Mul(0.05f, _baseHealth);
            }
        }

        // The roll stands last so that no random number is drawn without a ward chance or during
        // the cooldown.
        if (_dwarfStats.chanceToWard > 0f && now >= _wardTimer && BattleRandom.Below(_dwarfStats.chanceToWard))
        {
            // The cooldown starts with the won roll, before it is known whether this debuff has a
            // ward.
            _wardTimer = now + WardCooldown;
            CountStuff? ward = debuff switch
            {
                StatusHandler.Debuff.Shocked => CountStuff.WardShocked,
                StatusHandler.Debuff.Burning => CountStuff.WardBurning,
                StatusHandler.Debuff.Frozen => CountStuff.WardFrozen,
                _ => null,
            };
            if (ward is { } kind)
            {
                IncreaseStuffCounter(kind, 1);
                _dwarfCombat.artifactController?.CheckArtifacts("Amulet of Warding", _dwarfStats);
                RemoveOneStackNextStep(debuff);
                _statusHandler.ApplyBuff(StatusHandler.Buff.Immune, 1f, _dwarfCombat, 0f);
            }
        }

        if (origin?.combatStats is { } originStats && origin.dwarfStats.race is Race.Dwarf or Race.Boar)
            originStats.battleStats.AddDebuffApplied(EnumNames<StatusHandler.Debuff>.Name(debuff), 1);
    }

    /// <summary>Counts an ultimate; "Orb of Mana" raises the mana regeneration with each, up to double.</summary>
    public void SignalUltimateUse()
    {
        // The count before this use decides whether there is still room to grow. With 0.25 the
        // first four uses give 1.25, 1.5, 1.75 and 2 times the base; at the fifth, 0.25 * 4 is no
        // longer below 1.
        int before = _numUltimatesUsed;
        _numUltimatesUsed++;
        if (_dwarfStats.orbOfMana > 0f && GameMath.Mul(_dwarfStats.orbOfMana, before) < 1f)
        {
            _dwarfCombat.artifactController?.CheckArtifacts("Orb of Mana", _dwarfStats);
            _currentManaRegen = GameMath.Mul(_manaRegenBase, 1f + MathF.Min(GameMath.Mul(_dwarfStats.orbOfMana, _numUltimatesUsed), 1f));
        }
    }

    private void RemoveOneStackNextStep(StatusHandler.Debuff debuff)
    {
        // An inactive unit starts no coroutine and keeps its stack.
        if (_dwarfCombat.IsActiveAndEnabled)
            _dwarfCombat.StartCoroutine(RemoveStackRoutine(debuff));
    }

    private IEnumerator RemoveStackRoutine(StatusHandler.Debuff debuff)
    {
        yield return BattleWaits.OneStep();
        // False takes off a single stack, whereas PoisonFang passes true to clear them all.
        _statusHandler.RemoveDebuff(debuff, false);
    }
}
