/*
 * Keeps one unit's running totals for a battle, as plain fields and as tables keyed by name. The
 * combat code adds to the fields directly and to the tables through the Add methods, which create
 * a key at its first booking and sum from then on. AddSummonStats folds a second record into this
 * one by the same route. The totals are not only for display: the damage multiplier reads
 * killCount during the fight.
 */
namespace Grumhold.Game.Battlefield.Combat;

public partial class CombatStats
{
    /// <summary>
    /// One unit's statistics of one battle. Damage and healing are health actually removed or restored;
    /// the avoidance totals hold a hit's damage when it was avoided. The keyed tables are booked only
    /// for units of race Dwarf or Boar.
    /// </summary>
    public class BattleStats
    {
        /// <summary>
        /// The totals are double although the combat code computes in float, so adding many small
        /// hits to a large sum loses less to rounding.
        /// </summary>
        public double damageAutoAttack;
        public double damageUltimate;
        public double damageDoT;
        public double damageReflected;
        public double damageBattlerune;
        public double damageOther;
        public double defenseTaken;
        public double defenseReduction;
        public double defenseDodged;
        public double defenseBlocked;
        public double supportHealAutoAttack;
        public double supportHealUltimate;
        public double supportShield;
        public double supportRegeneration;
        /// <summary>
        /// Feeds the Berserker bonus in GetCombatDamageMultiplier, 0.05 per kill up to 1, so kills
        /// merged in from another record raise the owner's damage too.
        /// </summary>
        public int killCount;
        /// <summary>The damage log as text, written when a clan dwarf dies.</summary>
        public string causeOfDeath = "";
        public string causeOfDeathType = "";
        public float timeOfDeath;
        /// <summary>
        /// Keys are compared ordinally, so spelling and case must match exactly or a second entry
        /// appears. Entries keep the order in which they were first booked.
        /// </summary>
        public OrderedDictionary<string, double> additionalDamageSources = new(StringComparer.Ordinal);
        public OrderedDictionary<string, double> defenseTakenByElement = new(StringComparer.Ordinal);
        public OrderedDictionary<string, double> additionalSupportSources = new(StringComparer.Ordinal);
        /// <summary>
        /// Booked by OnDebuffApplied on the unit that caused the debuff, not on the one that bears
        /// it.
        /// </summary>
        public OrderedDictionary<string, int> debuffsApplied = new(StringComparer.Ordinal);

        public void AddAdditionalDamageSource(string source, double amount) => Add(additionalDamageSources, source, amount);

        public void AddDefenseTakenByElement(string element, double amount) => Add(defenseTakenByElement, element, amount);

        public void AddAdditionalSupportSource(string source, double amount) => Add(additionalSupportSources, source, amount);

        /// <summary>
        /// A missing key counts as 0, so the first booking creates it: 1 and then 2 leave 3.
        /// </summary>
        public void AddDebuffApplied(string debuff, int amount) =>
            debuffsApplied[debuff] = debuffsApplied.GetValueOrDefault(debuff) + amount;

        /// <summary>Adds a summon's (or another record's) numbers into this one; the death fields stay.</summary>
        public void AddSummonStats(BattleStats additionalStats)
        {
            // Null is refused before any total changes, so a failed call leaves the record as it
            // was.
            ArgumentNullException.ThrowIfNull(additionalStats);
            // Nothing marks a record as merged, so merging it twice counts it twice. A new numeric
            // field needs its own line here, or its summon share is lost.
            damageAutoAttack += additionalStats.damageAutoAttack;
            damageUltimate += additionalStats.damageUltimate;
            damageDoT += additionalStats.damageDoT;
            damageReflected += additionalStats.damageReflected;
            damageBattlerune += additionalStats.damageBattlerune;
            damageOther += additionalStats.damageOther;
            defenseTaken += additionalStats.defenseTaken;
            defenseReduction += additionalStats.defenseReduction;
            defenseDodged += additionalStats.defenseDodged;
            defenseBlocked += additionalStats.defenseBlocked;
            supportHealAutoAttack += additionalStats.supportHealAutoAttack;
            supportHealUltimate += additionalStats.supportHealUltimate;
            supportShield += additionalStats.supportShield;
            supportRegeneration += additionalStats.supportRegeneration;
            killCount += additionalStats.killCount;
            // The tables go key by key through the Add methods, so keys that exist only in the
            // other record are created here. The other record is only read.
            foreach (var (key, value) in additionalStats.additionalDamageSources)
                AddAdditionalDamageSource(key, value);
            foreach (var (key, value) in additionalStats.defenseTakenByElement)
                AddDefenseTakenByElement(key, value);
            foreach (var (key, value) in additionalStats.additionalSupportSources)
                AddAdditionalSupportSource(key, value);
            foreach (var (key, value) in additionalStats.debuffsApplied)
                AddDebuffApplied(key, value);
        }

        // One look-up: a hit books here on every blow.
        private static void Add(OrderedDictionary<string, double> table, string key, double amount)
        {
            // The index found here is used for both reading and writing, which saves hashing the
            // key again.
            int index = table.IndexOf(key);
            // A known key keeps its place in the order: 5 booked first and 3 later leave 8 at the
            // same index. An unknown key is appended.
            if (index >= 0)
                table.SetAt(index, table.GetAt(index).Value + amount);
            else
                table.Add(key, 0d + amount);
        }
    }
}
