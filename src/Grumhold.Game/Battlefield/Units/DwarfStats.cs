using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The combat stat sheet of one battle unit, filled once from its record when it is spawned; every
/// combat rule reads its numbers here and never goes back to the record. It owns current health and mana.
/// Percent stats are whole percents; divisions of integer stats are done in single precision.
/// </summary>
public partial class DwarfStats : Behaviour
{
    public int stamina = 5;
    public int wisdom;
    public int intelligence;
    public int strength;
    public int dexterity;
    public int speed;
    public int weight = 100;
    public int weaponAttackMin;
    public int weaponAttackMax;
    /// <summary>Seconds between two life-regeneration heals.</summary>
    public float lifeRegenInterval = 2f;
    /// <summary>Resistance per element in percent; one entry per element once filled.</summary>
    public OrderedDictionary<DamageType, int> resistances = [];
    public float bockBeerHealPerc;
    public int manaRestoreOnThunder;
    /// <summary>The record's id: the unit's key in the battle statistics.</summary>
    public int id;
    public int bounty;
    public bool isDead;
    public string dwarfName = "";
    /// <summary>English title of the ultimate; "None" for none.</summary>
    public string ultimate = "None";
    public string weaponType = "None";
    public List<int> baseAttackNumbers = [];
    /// <summary>For supporter ultimates the first entry is the duration in hundredths of a second.</summary>
    public List<int> ultimateAttackNumbers = [];
    internal SecondaryStatTable _secondaryStats = new(NewSecondaryStats());
    internal float _maxHealth;
    public float currentHealth;
    internal float _currentMana;
    internal float _maxMana;
    internal float _minRange;
    internal float _maxRange;
    internal float _ground = -0.45f;
    public Profession profession = Profession.Warrior;
    public int numTargets;
    public bool isUltimateSingleTarget;
    /// <summary>Names of the special effects the unit carries; combat rules test membership by exact name.</summary>
    public List<string> specialItems = [];
    /// <summary>Consumed uses of limited artifacts in this battle.</summary>
    public OrderedDictionary<string, int> specialItemsUsed = new(StringComparer.Ordinal);
    public Race race = Race.Dwarf;
    public Item? lootItem;
    public float orbOfMana;
    public float scarabBrooch;
    public int heartOfIron;
    public int darkCrystal;
    public int holyCrystal;
    public int oakenLog;
    public int dragonBacon;
    public int ankhPower;
    /// <summary>Health fraction below which a raid troll is enraged.</summary>
    public float rageThreshold = 0.2f;
    public float rageMultiplier = 2f;
    public bool isPlayer;
    public int position;
    /// <summary>The clan formations in force, each with the unit count its rules scale with.</summary>
    public OrderedDictionary<ClanHelpers.Formation, int> formations = [];
    public DamageType damageType = DamageType.Physical;
    public OrderedDictionary<OnUltimateStat, float> onUltimateStats = [];
    public string itemSet = "";
    public Dwarf? boarData;
    public bool isRare;
    public float castSpeedModifier = 1f;
    public float teslaCoilDamageIncrease;
    public bool hasBlindfold;
    public float chanceToWeb;
    public float webDamage;
    public float poisonBurst;
    public float chanceToBleedOnReflect;
    public float hamHockAmount;
    public float chanceToDisintegrate;
    public float chanceToWard;
    public float bootsOfSpeed;
    public int blueberryAmountMax;
    public bool isDualWielding;
    public bool isUnarmed;
    internal float _movementSpeed;
    internal Vector2 _impactForce;
    public CannonballBehaviour.Shell shellType = CannonballBehaviour.Shell.Standard;
    public bool countsAsMage;
    public bool hasWisdomOverPower;
    public int level = 1;

    /// <summary>Walking speed from a Speed value: value × 100 / (value + 100) × 0.1.</summary>
    public void SetMovementSpeed(float value) => _movementSpeed = WalkingSpeedOf(value);

    public float getCurrentHealth() => currentHealth;

    /// <summary>Maximum health at spawn.</summary>
    public float getBaseHealth() => _maxHealth;

    public float getMaxMana() => _maxMana;

    public float GetCurrentMana() => _currentMana;

    /// <summary>Mana fraction; a unit without a mana pool counts as empty rather than dividing by zero.</summary>
    public float getManaPerc() => _maxMana > 0f ? GameMath.Div(_currentMana, _maxMana) : 0f;

    public bool isManaFull() => _currentMana >= _maxMana;

    /// <summary>Adds mana; true when the pool is then full (mana is capped at the maximum).</summary>
    public bool restoreMana(float amount)
    {
        _currentMana += amount;
        if (_currentMana < _maxMana)
            return false;
        _currentMana = _maxMana;
        return true;
    }

    /// <summary>Takes mana, never below 0; returns what was actually taken.</summary>
    public float removeMana(float amount)
    {
        float removed = MathF.Min(amount, _currentMana);
        _currentMana = MathF.Max(_currentMana - amount, 0f);
        return MathF.Max(removed, 0f);
    }

    /// <summary>Sets mana as ability code spends or fills it; not clamped.</summary>
    public void SetCurrentMana(int amount) => _currentMana = amount;

    /// <summary>
    /// Takes health; (killed, amount removed). A killing blow reports exactly the health that was left;
    /// a dead unit takes nothing.
    /// </summary>
    public virtual (bool killed, float amount) reduceHealth(float value)
    {
        if (isDead)
            return (false, 0f);
        float before = currentHealth;
        currentHealth -= value;
        if (currentHealth > 0f)
            return (false, value);
        currentHealth = 0f;
        isDead = true;
        return (true, before);
    }

    public bool wouldKill(float value) => currentHealth - value <= 0f;

    public float GetSecondaryStatValue(SecondaryStat stat) => _secondaryStats.GetValueOrDefault(stat);

    public float getBlockChance() => GameMath.Div(GetSecondaryStatValue(SecondaryStat.blockChance), 100f);

    public float getCritChance() => GameMath.Div(GetSecondaryStatValue(SecondaryStat.critChance), 100f);

    public float getCritDamage() => GameMath.Div(GetSecondaryStatValue(SecondaryStat.critDamage), 100f);

    /// <summary>Duration of a supporter ultimate in seconds (its first number is in hundredths).</summary>
    public float GetSupporterUltimateDuration() =>
        ultimateAttackNumbers.Count > 0 ? GameMath.Div(ultimateAttackNumbers[0], 100f) : 0f;

    public float getMovementSpeed() => _movementSpeed;

    public float getMinRange() => _minRange;

    public float getMaxRange() => _maxRange;

    public float GetGround() => _ground;

    public void setGround(float ground) => _ground = ground;

    // A Speed at or below -100 would divide by zero or walk backwards: such a unit stands still.
    private static float WalkingSpeedOf(float value) =>
        value + 100f <= 0f ? 0f : GameMath.Mul(GameMath.Div(GameMath.Mul(value, 100f), value + 100f), 0.1f);

    private static OrderedDictionary<SecondaryStat, float> NewSecondaryStats()
    {
        var stats = new OrderedDictionary<SecondaryStat, float>();
        foreach (var stat in EnumNames<SecondaryStat>.Members)
            stats[stat] = 0f;
        return stats;
    }
}
