using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The attack record every hit travels as, from whoever deals it to the defender's damage resolution.
/// Debuffs to try are lists of [chance (fraction), duration (seconds)] under their debuff.
/// </summary>
public class DamageAndEffectContainer
{
    public bool canCrit = true;
    public bool isDodgeable = true;
    public bool isBlockable = true;
    public bool isParryable = true;
    public bool isExecute;
    /// <summary>Skips resistance, damage reduction and the absorbing artifacts; shields still absorb it.</summary>
    public bool isTrueDamage;
    /// <summary>"BasicAttack", "DoT", "Reflected", "Battlerune", "Sacrifice", "Execute" or another producer's name.</summary>
    public string source = "BasicAttack";
    public float dmg;
    public float lifesteal;
    /// <summary>Critical chance as a fraction; above 1 feeds over-critical hits.</summary>
    public float critChance;
    public Vector2 impactForce;
    public string ultimate = "None";
    public bool displayDmg = true;
    /// <summary>The unit credited with the hit.</summary>
    public DwarfCombat attacker;
    /// <summary>Finer label of the source (an item, set, rune or effect name) for statistics and the damage log.</summary>
    public string info = "other";
    public float magicPenetration;
    /// <summary>Debuffs the hit tries to apply; made on first use, since most hits carry none.</summary>
    public OrderedDictionary<StatusHandler.Debuff, List<float>> debuffs
    {
        get => _debuffs ??= [];
        set => _debuffs = value;
    }

    private OrderedDictionary<StatusHandler.Debuff, List<float>>? _debuffs;
    public DamageType damageType = DamageType.Physical;

    /// <summary>A record of the attacker's current stats.</summary>
    public DamageAndEffectContainer(DwarfCombat attacker, float dmg)
    {
        ArgumentNullException.ThrowIfNull(attacker);
        this.attacker = attacker;
        Reset(attacker, dmg);
    }

    /// <summary>
    /// Makes this record what the constructor makes for the attacker and amount: every flag and
    /// label back at its default, no debuffs, the attacker's current stats. For records the game
    /// reuses because nothing keeps them past the hit (ticks, swings that land no blow).
    /// </summary>
    public void Reset(DwarfCombat attacker, float dmg)
    {
        ArgumentNullException.ThrowIfNull(attacker);
        canCrit = true;
        isDodgeable = true;
        isBlockable = true;
        isParryable = true;
        isExecute = false;
        isTrueDamage = false;
        source = "BasicAttack";
        lifesteal = 0f;
        ultimate = "None";
        displayDmg = true;
        info = "other";
        magicPenetration = 0f;
        ClearDebuffs();
        this.attacker = attacker;
        this.dmg = dmg;
        critChance = attacker.combatStats?.GetCurrentCritChance() ?? attacker.dwarfStats.getCritChance();
        impactForce = attacker.dwarfStats.getImpactForce();
        damageType = attacker.dwarfStats.damageType;
    }

    /// <summary>A copy with its own debuff lists; the attacker is the same unit.</summary>
    public DamageAndEffectContainer(DamageAndEffectContainer copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        attacker = copy.attacker;
        CopyFrom(copy);
    }

    /// <summary>
    /// Makes this record the same as <paramref name="copy"/>, with debuff lists of its own; its own
    /// debuff map is refilled rather than replaced.
    /// </summary>
    public void CopyFrom(DamageAndEffectContainer copy)
    {
        ArgumentNullException.ThrowIfNull(copy);
        canCrit = copy.canCrit;
        isDodgeable = copy.isDodgeable;
        isBlockable = copy.isBlockable;
        isParryable = copy.isParryable;
        isExecute = copy.isExecute;
        isTrueDamage = copy.isTrueDamage;
        source = copy.source;
        dmg = copy.dmg;
        lifesteal = copy.lifesteal;
        critChance = copy.critChance;
        impactForce = copy.impactForce;
        ultimate = copy.ultimate;
        displayDmg = copy.displayDmg;
        attacker = copy.attacker;
        info = copy.info;
        magicPenetration = copy.magicPenetration;
        damageType = copy.damageType;
        ClearDebuffs();
        if (copy._debuffs is { Count: > 0 } theirs)
        {
            var mine = debuffs;
            foreach (var (debuff, values) in theirs)
            {
                var list = TakeList();
                if (values is not null)
                    list.AddRange(values);
                mine[debuff] = list;
            }
        }
    }

    /// <summary>Adds a debuff try: raises the chance of an existing entry, or adds [chance, standard duration].</summary>
    public void AddDebuffChance(StatusHandler.Debuff debuff, float chance)
    {
        if (debuffs.TryGetValue(debuff, out var entry) && entry.Count > 0)
            entry[0] += chance;
        else
        {
            var list = TakeList();
            list.Add(chance);
            list.Add(StatusHandler.StandardDurationOf(debuff));
            debuffs[debuff] = list;
        }
    }

    // Debuff lists of a reused record, kept from one hit to the next. Only the reused records (the
    // hit copies, ticks and blow-less swings) are ever cleared, and nothing keeps their lists.
    private Stack<List<float>>? _spareLists;

    private List<float> TakeList() => _spareLists is { Count: > 0 } spares ? spares.Pop() : [];

    private void ClearDebuffs()
    {
        if (_debuffs is null || _debuffs.Count == 0)
            return;
        foreach (var values in _debuffs.Values)
        {
            if (values is null)
                continue;
            values.Clear();
            (_spareLists ??= new()).Push(values);
        }
        _debuffs.Clear();
    }
}
