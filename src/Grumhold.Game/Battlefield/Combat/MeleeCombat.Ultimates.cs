using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// The melee ultimate as the basic attack sees it: the wind-up and its release. What each ultimate does
// on release comes with the melee ultimates; until then the release spends the mana and signals the use.
public partial class MeleeCombat
{
    /// <summary>Winds up the ultimate; refused for a dead, already preparing or silenced unit.</summary>
    public void StartMeleeUltimatePrep()
    {
        if (_dwarfStats.isDead || _dwarfCombat.ultimateAttack || _dwarfCombat.statusHandler.HasDebuff(StatusHandler.Debuff.Silenced))
            return;
        _dwarfCombat.ultimateAttack = true;
        _bodyAnimator?.StartUltimateAnimation(_dwarfStats.ultimate);
    }

    /// <summary>Releases the wound-up ultimate on the record that would have been the swing.</summary>
    public void UseMeleeUltimate(DamageAndEffectContainer attackEffects)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        attackEffects.ultimate = _dwarfStats.ultimate;
        _dwarfStats.SetCurrentMana(0);
        _dwarfCombat.ultimateAttack = false;
        _bodyAnimator?.StopUltimateAnimation();
        _dwarfCombat.teamManager?.CheckBattlerunes(_dwarfCombat);
        _dwarfCombat.SignalUltimateUse();
        if (_clipUltimate is not null)
            _attackAudio?.PlayOneShot(_clipUltimate);
    }

    /// <summary>Whether "Sacrifice" saves an ally now.</summary>
    public bool Sacrifice() => false;

    /// <summary>The axe of "Axe Throw", thrown on landing.</summary>
    public void ThrowAxe() { }

    private void StartDelayedBoarSummon()
    {
        if (_dwarfCombat.IsActiveAndEnabled)
            _dwarfCombat.StartCoroutine(DelayedBoarSummon());
    }

    private IEnumerator DelayedBoarSummon()
    {
        yield return new WaitForSeconds(0.1f);
    }
}
