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
        _debuffs?.Clear();
        if (copy._debuffs is { Count: > 0 } theirs)
        {
            var mine = debuffs;
            foreach (var (debuff, values) in theirs)
                mine[debuff] = values is null ? [] : [.. values];
        }
    }

    /// <summary>Adds a debuff try: raises the chance of an existing entry, or adds [chance, standard duration].</summary>
    public void AddDebuffChance(StatusHandler.Debuff debuff, float chance)
    {
        if (debuffs.TryGetValue(debuff, out var entry) && entry.Count > 0)
            entry[0] += chance;
        else
            debuffs[debuff] = [chance, StatusHandler.StandardDurationOf(debuff)];
    }
}
