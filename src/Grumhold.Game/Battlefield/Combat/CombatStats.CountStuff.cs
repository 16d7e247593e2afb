/*
 * Lists the counters kept per battle; OnDebuffApplied raises the ward ones when a ward succeeds.
 */
namespace Grumhold.Game.Battlefield.Combat;

public partial class CombatStats
{
    /// <summary>Per-battle counters of some artifacts.</summary>
    public enum CountStuff
    {
        RimuBerries = 0,
        WardBurning = 1,
        WardFrozen = 2,
        WardShocked = 3,
    }
}
