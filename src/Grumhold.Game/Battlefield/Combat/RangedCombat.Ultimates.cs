namespace Grumhold.Game.Battlefield.Combat;

// Stand-ins for the cast cycle, so a ranged unit with full mana goes on shooting. The cast times, the
// ultimates themselves and the meteor volley come with the ranged and caster ultimates.
public partial class RangedCombat
{
    /// <summary>Chooses the ultimate's cast operation; none yet.</summary>
    private void InitializeUltimate()
    {
        _ultimateAttack = DoNothing;
        if (_dwarfStats.ultimate is "Meteor Strike" or "Avatar of Fire")
            InitializeMeteorAttackContainer();
    }

    /// <summary>Begins the cast: refused for a dead, already casting or silenced unit.</summary>
    public void StartUltimatePrep(float castTimeMultiplier)
    {
        if (_dwarfStats.isDead || _dwarfCombat.ultimateAttack || _dwarfCombat.statusHandler.HasDebuff(StatusHandler.Debuff.Silenced))
            return;
        _dwarfCombat.ultimateAttack = true;
    }

    /// <summary>Releases the cast: mana spent, the use signalled, the unit free to shoot again.</summary>
    public void UseUltimate()
    {
        _ultimateAttack?.Invoke();
        _dwarfStats.SetCurrentMana(0);
        _dwarfCombat.ultimateAttack = false;
        _dwarfCombat.SignalUltimateUse();
    }

    private void StartMeteorVolley() { }
}
