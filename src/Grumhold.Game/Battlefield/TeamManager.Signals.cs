using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// What the units report to their side, and the heals and rescues that reach the whole side.
public partial class TeamManager
{
    private static readonly Color RescueGreen = new(0f, 1f, 0f);

    /// <summary>The side's rune effects for a unit entering the battle.</summary>
    public void ApplyBattleStartEffects(DwarfCombat unit) => persistentEffects?.ApplyOnBattleStartEffects(unit);

    /// <summary>A unit cast its ultimate: it charges the battlerunes, then the rune effects react.</summary>
    public void SignalUltimateUse(DwarfCombat unit)
    {
        battleruneManager?.AddBattlerune(unit);
        persistentEffects?.SignalUltimateUse(unit);
    }

    /// <summary>Whether a battlerune answers the unit's ultimate.</summary>
    public bool CheckBattlerunes(DwarfCombat unit) =>
        battleruneManager?.CheckBattlerunes(unit.dwarfStats.ultimate, unit) == true;

    /// <summary>A heavy hit or a battlerune shakes the battle camera, and the player's gamepad with it.</summary>
    public void ShakeCamera(float duration, float magnitude)
    {
        cameraRunner?.ShakeCamera(duration, magnitude);
        // The enemy side has no rumble of its own.
        rumbleManager?.ShakeController(magnitude, duration);
    }

    /// <summary>A player unit fell below half health: every member whose "Ankh" fires gets faster and better healed.</summary>
    public void SignalHalfHealth(DwarfCombat unit)
    {
        if (!isPlayer)
            return;
        foreach (var member in teamMembersCombat)
        {
            if (member.IsDestroyed || member.artifactController?.CheckArtifacts("Ankh", member.dwarfStats) != true)
                continue;
            float quantity = GameMath.Div(member.dwarfStats.ankhPower, 100f);
            member.statusHandler?.ApplyBuff(StatusHandler.Buff.IncreasedHealing, 5f, member, quantity);
            member.statusHandler?.ApplyBuff(StatusHandler.Buff.IncreasedMovement, 5f, member, quantity);
        }
    }

    /// <summary>Whether an ally saves a player unit from the blow that would kill it.</summary>
    public bool SignalPotentialKillingBlow(DwarfCombat unit)
    {
        if (!isPlayer || IsBoar(unit))
            return false;
        foreach (var member in teamMembersCombat)
        {
            if (!IsLiving(member) || member.statusHandler is null || member.statusHandler.HasDebuff(StatusHandler.Debuff.Silenced))
                continue;
            if (member.dwarfStats.ultimate == "Last Prayer")
            {
                if (!member.LastPrayer())
                    continue;
                unit.statusHandler.RemoveAllDebuffs(false);
                float missing = unit.combatStats.GetCurrentMaxHealth() - unit.dwarfStats.getCurrentHealth();
                unit.ReceiveHealing(missing, false, member, "ultimate");
                unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Silenced, 5f, member, 1, 0f);
                MarkRescued(unit);
                Announce(DrawMessage(DwarfDatabase.LastPrayerMessages, unit.dwarfStats.dwarfName), RescueGreen, 0);
                return true;
            }
            if (member.dwarfStats.ultimate == "Sacrifice" && member != unit && member.Sacrifice())
            {
                unit.statusHandler.RemoveAllDebuffs(false);
                unit.statusHandler.RemoveAllArrows();
                unit.statusHandler.ApplyBuff(StatusHandler.Buff.Sacrifice, 5f, member, 0f);
                MarkRescued(unit);
                Announce(DrawMessage(DwarfDatabase.SacrificeMessages, member.dwarfStats.dwarfName, unit.dwarfStats.dwarfName), RescueGreen, 0);
                return true;
            }
        }
        return false;
    }

    private void MarkRescued(DwarfCombat unit)
    {
        unit.Flash(RescueGreen);
        if (ObjectPoolingManager.Require().GetPooledSpecialEffect(ObjectPoolingManager.SpecialEffect.LastPrayer, isPlayer, 0f) is { } effect)
        {
            effect.Transform.SetParent(unit.Transform, true);
            var at = unit.Transform.Position;
            effect.Transform.Position = new Vector3(at.X, at.Y, 0f);
        }
    }

    /// <summary>The healer's Healing Rain: the burning first, most wounded first, then the other most wounded.</summary>
    public void HealingRain(DwarfCombat healer)
    {
        int targets = healer.dwarfStats.numTargets;
        var burning = FindAlliesWithDebuff(StatusHandler.Debuff.Burning);
        burning.Sort(ByHealthFraction);
        int healed = 0;
        var done = new HashSet<DwarfCombat>();
        foreach (var member in burning)
        {
            if (healed >= targets)
                return;
            member.HealingRain(healer);
            done.Add(member);
            healed++;
        }
        var others = teamMembersCombat.FindAll(m => IsLiving(m) && !done.Contains(m));
        others.Sort(ByHealthFraction);
        foreach (var member in others)
        {
            if (healed >= targets)
                return;
            member.HealingRain(healer);
            healed++;
        }
    }

    // Equal fractions keep no particular order; the rule asks for none.
    private static int ByHealthFraction(DwarfCombat a, DwarfCombat b) =>
        a.combatStats.GetHealthPerc().CompareTo(b.combatStats.GetHealthPerc());

    /// <summary>The prayer heal goes to the most wounded ally; a dwarf near death is announced.</summary>
    public void Stossgebet(DwarfCombat healer)
    {
        if (FindLowestHealthAlly(false, false, false) is not { } target)
            return;
        if (isPlayer && target.combatStats.GetHealthPerc() < 0.25f)
        {
            int health = GameMath.FloorToInt(target.dwarfStats.getCurrentHealth());
            Announce(DrawMessage(DwarfDatabase.HealingMessages, healer.dwarfStats.dwarfName, target.dwarfStats.dwarfName, health), RescueGreen, 0);
        }
        target.Stossgebet(healer);
    }

    /// <summary>Heals every living member by the amount.</summary>
    public void HealAll(DwarfCombat healer, float amount, string source)
    {
        foreach (var member in teamMembersCombat.ToArray())
        {
            if (IsLiving(member))
                member.ReceiveHealing(amount, false, healer, source);
        }
    }

    /// <summary>Every living member turns to sudden death.</summary>
    public void ActivateSuddenDeath()
    {
        foreach (var member in teamMembersCombat.ToArray())
        {
            if (IsLiving(member))
                member.ActivateSuddenDeath();
        }
    }

    /// <summary>The Inferno battlerune strikes every ready member at or left of and below its reach.</summary>
    public void ApplyInfernoDamage(DamageAndEffectContainer attack, Vector2 position, float damage)
    {
        foreach (var member in teamMembersCombat.ToArray())
        {
            if (!IsLiving(member) || !member.readyForCombat)
                continue;
            var at = member.Transform.Position;
            if (at.X <= position.X + 2.88f && at.Y <= position.Y + 0.4f)
                member.ReceiveDamage(attack, true, false, false);
        }
    }
}
