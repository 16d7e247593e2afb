namespace Grumhold.Game.Battlefield.Combat;

public partial class StatusHandler
{
    /// <summary>The buffs a unit can carry; what each does is read where it matters.</summary>
    public enum Buff
    {
        None = 0,
        HealingRain = 1,
        Inspire = 2,
        Drunk = 3,
        Immune = 4,
        Shield = 5,
        BlessingOfProtection = 6,
        HeavyFire = 7,
        Overcharged = 8,
        Encouragement = 9,
        LastStand = 10,
        CritDice = 11,
        AttackUp = 12,
        Sacrifice = 13,
        ResistAllUp = 14,
        Regeneration = 15,
        IncreasedHealing = 16,
        IncreasedMovement = 17,
    }
}
