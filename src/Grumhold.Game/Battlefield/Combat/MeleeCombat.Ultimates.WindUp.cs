using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// The ultimates spent at the wind-up, and the one the side manager releases.
public partial class MeleeCombat
{
    /// <summary>The unit grows heavy, and the allies pressed against it become immune for a moment.</summary>
    public void BlackHole()
    {
        _dwarfCombat.SetBodyMass(_dwarfStats.getMass() + _combatStats.GetCurrentMaxHealth() / 100f);
        if (_clipUltimate is not null)
            _attackAudio?.PlayOneShot(_clipUltimate);
        foreach (var ally in AlliesAround(0.5f))
            ally.statusHandler.ApplyBuff(StatusHandler.Buff.Immune, 2f, _dwarfCombat, 0f);
    }

    /// <summary>The unit resists everything for a while, and shares one of its buffs, at random, with the allies beside it.</summary>
    public void Vanguard()
    {
        var status = _dwarfCombat.statusHandler;
        status.ApplyBuff(StatusHandler.Buff.ResistAllUp, 3f, _dwarfCombat, 25f);
        var active = status.GetActiveBuffs();
        if (active.Count == 0)
            return;
        var shared = active[GameRandom.Range(0, active.Count)];
        float quantity = status.GetEffectContainerForBuff(shared).quantity;
        foreach (var ally in AlliesAround(0.5f))
            ally.statusHandler.ApplyBuff(shared, 3f, _dwarfCombat, quantity);
    }

    /// <summary>Takes an ally's killing blow on itself when the mana is full; true when it does.</summary>
    public bool Sacrifice()
    {
        if (_dwarfStats.getManaPerc() <= 0.9999f)
            return false;
        _dwarfCombat.statusHandler.ApplyBuff(StatusHandler.Buff.BlessingOfProtection, 5f, _dwarfCombat, 0.5f);
        if (_clipUltimate is not null)
            _attackAudio?.PlayOneShot(_clipUltimate);
        _dwarfCombat.SignalUltimateUse();
        _dwarfStats.SetCurrentMana(0);
        return true;
    }
}
