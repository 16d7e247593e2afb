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
    public OrderedDictionary<StatusHandler.Debuff, List<float>> debuffs = [];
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
        debuffs = DeepCopy(copy.debuffs);
        damageType = copy.damageType;
    }

    /// <summary>The same keys in the same order, each with a list of its own.</summary>
    public static OrderedDictionary<StatusHandler.Debuff, List<float>> DeepCopy(
        OrderedDictionary<StatusHandler.Debuff, List<float>> map)
    {
        var copy = new OrderedDictionary<StatusHandler.Debuff, List<float>>();
        foreach (var (debuff, values) in map ?? [])
            copy[debuff] = values is null ? [] : [.. values];
        return copy;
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
