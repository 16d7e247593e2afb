using System.Collections;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// Where the ultimate and battle-start hooks plug into the controller. The routines that live here
// re-arm the ultimate and signal its use; the item and rune routines themselves come with the hooks.
public partial class DwarfCombat
{
    /// <summary>The unit cast its ultimate: counted, and the side hears of it (battlerunes, rune effects).</summary>
    public virtual void SignalUltimateUse()
    {
        combatStats.SignalUltimateUse();
        teamManager?.SignalUltimateUse(this);
    }

    /// <summary>Starts the ultimate again shortly (after a kill by "Harvest" or "Execute").</summary>
    public void ReUseUltimate(float castTimeModifier)
    {
        if (IsActiveAndEnabled)
            StartCoroutine(ReUseUltimateRoutine(castTimeModifier));
    }

    private IEnumerator ReUseUltimateRoutine(float castTimeModifier)
    {
        yield return BattleWaits.Seconds(0.1f);
        if (_isRanged && _rangedCombat is not null)
            _rangedCombat.StartUltimatePrep(castTimeModifier);
        else
            _meleeCombat.StartMeleeUltimatePrep();
    }

    /// <summary>The end of a timed ultimate.</summary>
    protected virtual void UltimateTimerEndEffects() => MeleeUltimateTimerEndEffects();

    private void StartCrownOfThorns() { }

    private void StartHamHock() { }

    private void StartBattleStartRoutine() { }

    private void StartCommandCharge() { }

    /// <summary>The unit's battle-start effects, run again by a full "Oaken Log".</summary>
    public void OnBattleStartEffects() { }
}
