namespace Grumhold.Game.Battlefield.Combat;

public partial class StatusHandler
{
    /// <summary>The debuffs the battle's status handler applies to a unit; the debuff icon table is keyed by it.</summary>
    public enum Debuff
    {
        None = 0,
        Burning = 1,
        Bleeding = 2,
        Frozen = 3,
        Shocked = 4,
        Poisoned = 5,
        Feared = 6,
        Chilled = 7,
        FrozenTomb = 8,
        Arrow = 9,
        Silenced = 10,
        Pinned = 11,
        Fractured = 12,
    }
}
