using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield.Combat;

public partial class StatusHandler
{
    /// <summary>
    /// The state of one buff or debuff on a unit. Entries are never deleted: removal parks them
    /// (timer -20) and the next application starts them again.
    /// </summary>
    public class EffectContainer
    {
        /// <summary>Seconds left: active above 0, ending between -10 and 0, parked at -20.</summary>
        public float activeTimer = Parked;
        /// <summary>Game time at which the next tick is due.</summary>
        public float nextTickTimer;
        public float tickOccurance;
        /// <summary>Damage (debuffs) or healing (buffs) of one tick.</summary>
        public float tickAmount;
        /// <summary>Strength of the effect: a fraction or an absolute amount, by kind.</summary>
        public float quantity;
        public int numStacks;
        /// <summary>The unit credited with the effect; may be none.</summary>
        public DwarfCombat? combatOrigin;
        public SpecialEffectBehavior? effectAnimation;
        /// <summary>Diminishing-returns stacks (freezes only).</summary>
        public int DRStacks;
        /// <summary>Diminishing-returns window in seconds; parked at -20.</summary>
        public float DRTimer = Parked;

        public bool IsActive => activeTimer > 0f;

        /// <summary>Back to a parked entry; the diminishing returns live on.</summary>
        internal void Reset()
        {
            activeTimer = Parked;
            nextTickTimer = 0f;
            tickOccurance = 0f;
            tickAmount = 0f;
            quantity = 0f;
            combatOrigin = null;
            numStacks = 0;
        }
    }
}
