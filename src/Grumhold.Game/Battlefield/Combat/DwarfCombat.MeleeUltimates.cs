namespace Grumhold.Game.Battlefield.Combat;

// What the melee ultimates keep on the unit itself.
public partial class DwarfCombat
{
    /// <summary>
    /// The "Void Slash" multiplier: 1 + twice the damage absorbed while charging, per current maximum
    /// health. Reading it empties the store, so a second read gives 1.
    /// </summary>
    public float GetVoidSlashMultiplier()
    {
        float absorbed = _damageHandler.UseVoidSlashAmount();
        float maxHealth = combatStats.GetCurrentMaxHealth();
        return maxHealth > 0f ? absorbed * 2f / maxHealth + 1f : 1f;
    }

    /// <summary>The end of a timed melee ultimate: a "Black Hole" gives the body its own mass back.</summary>
    private void MeleeUltimateTimerEndEffects()
    {
        if (dwarfStats.ultimate == "Black Hole")
            SetBodyMass(dwarfStats.getMass());
    }
}
