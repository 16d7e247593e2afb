/*
 * Turns one unit's stat sheet and its live buffs and debuffs into the numbers combat asks for. The
 * constructor settles what stays fixed for the battle, such as the permanent damage factor and the
 * stack caps; the damage and heal getters work anew on each call, so a buff gained or lost shows
 * in the next result. Damage over time goes through GetDamageMultiplier, while attack and ultimate
 * rolls take just the situational factor. DamageHandler reads health, dodge and maximum health
 * from here and adds its totals to battleStats.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The numbers combat uses at the moment of use, from the unit's stat sheet and its situation: damage
/// and heal amounts, the situational damage multiplier, attack interval, movement speed, crit chance,
/// damage over time and stack caps. Arithmetic is single precision; integer stats divided by a number
/// are divided as floats. It owns the unit's battle statistics.
/// </summary>
public partial class CombatStats
{
    public const int DECIMATE_DISTANCE = 100;
    public const float CANNON_RAMP_UP_TIME = 10.0f;

    /// <summary>Caps of a unit whose stats add none (and of effects without an origin).</summary>
    public const int DefaultMaxPoisonStacks = 5;
    public const int DefaultMaxFearStacks = 6;
    public const int DefaultMaxChilledStacks = 5;

    private const string BurnDamageKey = "burnDamage";

    public BattleStats battleStats = new();
    public MainManager.ActiveFormation activeFormation = MainManager.ActiveFormation.FreeForAll;
    private readonly bool _isPlayer;
    private readonly DwarfStats _dwarfStats;
    private readonly StatusHandler _statusHandler;
    private readonly DwarfCombat _dwarfCombat;
    private int _numUltimatesUsed;
    private readonly float _manaRegenBase;
    private float _currentManaRegen;
    /// <summary>
    /// Permanent factor, a sum rather than a product: damageIncrease 20 gives 1.2, and 1.45 for a
    /// non-player unit in an ambush battle.
    /// </summary>
    private readonly float _baseDamageMultiplier;
    private readonly bool _isCannoneer;
    private readonly OrderedDictionary<string, float> _baseValues = new(StringComparer.Ordinal);
    private readonly int _maxPoisonStacks = DefaultMaxPoisonStacks;
    private readonly int _maxFearStacks = DefaultMaxFearStacks;
    private readonly int _maxChilledStacks = DefaultMaxChilledStacks;
    private readonly float _castSpeedModifier = 1f;
    private readonly Queue<float> _teslaCoilTimestamps = new();
    private readonly float _baseHealth;
    private float _currentMaxHealth;
    private float _currentMovementSpeed;
    private float _movementSpeedCalculationTimer;
    private int _blueberryAmount;
    /// <summary>
    /// Holds just the kinds the constructor seeds for owned artifacts; a missing key means the kind
    /// is not counted.
    /// </summary>
    private readonly OrderedDictionary<CountStuff, int> _countStuff = [];
    private float _wardTimer;
    private readonly float _chilledModifierScaling = 0.1f;
    private int _enrageIncrement;

    public CombatStats(DwarfCombat dwarfCombat)
    {
        // The unit's stat sheet and status handler must exist before this object is built, because
        // both are used right away.
        _dwarfCombat = dwarfCombat ?? throw new ArgumentNullException(nameof(dwarfCombat));
        _dwarfStats = dwarfCombat.dwarfStats;
        _statusHandler = dwarfCombat.statusHandler;
        _statusHandler.OnDebuffApplied += OnDebuffApplied;
        _isPlayer = dwarfCombat.isPlayer;

        // Divided by 10, not 100: a manaRegen stat of 25 gives 2.5 before buffs and debuffs.
        _manaRegenBase = _currentManaRegen = Percent(SecondaryStat.manaRegen, 10f);
        _castSpeedModifier = _dwarfStats.castSpeedModifier;
        _baseHealth = _currentMaxHealth = _dwarfStats.getBaseHealth();
        _currentMovementSpeed = CalculateMovementSpeed();

        _baseDamageMultiplier = 1f + Percent(SecondaryStat.damageIncrease);
        if (_isPlayer)
            activeFormation = MainManager.Require().activeFormation;
        else if (MainManager.Require().isAmbushBattle)
            _baseDamageMultiplier += 0.25f;

        _isCannoneer = _dwarfStats.profession == Profession.Cannoneer;

        // Rounds half to even, so 2.5 adds 2 and 3.5 adds 4. Zero or a negative stat leaves the
        // default cap.
        float poisonStacks = Stat(SecondaryStat.poisonStacks);
        if (poisonStacks > 0f)
            _maxPoisonStacks += GameMath.RoundHalfEvenToInt(poisonStacks);
        float chilledStacks = Stat(SecondaryStat.chilledStacks);
        if (chilledStacks > 0f)
            _maxChilledStacks += GameMath.RoundHalfEvenToInt(chilledStacks);
        // Assigns instead of adding, so it has to follow the stat bonus: a Spider with 8 extra
        // stacks would reach 13 but ends at 10.
        if (_dwarfStats.race == Race.Spider)
            _maxPoisonStacks = 10;
        // Truncates, unlike the stat bonuses above: a scaling of 2.9 adds 2 fear stacks.
        if (_dwarfStats.formations.TryGetValue(ClanHelpers.Formation.DarkPact, out int darkPact))
            _maxFearStacks += GameMath.TruncateToInt(ClanHelpers.GetScalingNumberForFormation(ClanHelpers.Formation.DarkPact, darkPact));

        var artifacts = dwarfCombat.artifactController;
        // Seeding a key with 0 switches its counter on; IncreaseStuffCounter ignores kinds that
        // have no key.
        if (artifacts?.HasArtifact("Kakapo Egg") == true)
            _countStuff[CountStuff.RimuBerries] = 0;
        if (artifacts?.HasArtifact("Amulet of Warding") == true)
        {
            _countStuff[CountStuff.WardBurning] = 0;
            _countStuff[CountStuff.WardFrozen] = 0;
            _countStuff[CountStuff.WardShocked] = 0;
        }
    }

    /// <summary>Called every 0.1 s of game time; nothing here counts down.</summary>
    public void UpdateTimers(float deltaTick) { }

    /// <summary>B × M: the permanent and the situational damage factor.</summary>
    public float GetDamageMultiplier() => GameMath.Mul(_baseDamageMultiplier, GetCombatDamageMultiplier());

    public float GetMagicDamage() => GameMath.Mul(GetDamageMultiplier(), _dwarfStats.intelligence);

    public float GetDamnationDamage() => GameMath.Mul(GetDamageMultiplier(), _dwarfStats.intelligence + _dwarfStats.dexterity);

    /// <summary>
    /// Grows with the target's missing health: the factor is 1 at full health, 1.75 at 25 % and 2
    /// at 0 %.
    /// </summary>
    public float GetSmiteDamage(DwarfCombat target) =>
        GameMath.Mul(GameMath.Mul(GetDamageMultiplier(), _dwarfStats.strength + _dwarfStats.wisdom),
            2f - target.combatStats.GetHealthPerc());

    /// <summary>
    /// One basic roll: the single base number, or an integer from the first up to but not including
    /// the second. "Agile" doubles one roll in five, never for an ultimate's base.
    /// </summary>
    public float GetBaseAttackAmount(bool isUltimateBase) =>
        GameMath.Mul(BaseRoll(!isUltimateBase), GetCombatDamageMultiplier());

    /// <summary>
    /// Passes true, so "Agile" can double a heal as well; the heal multiplier takes the place of
    /// the damage one.
    /// </summary>
    public float GetBaseHealAmount() => GameMath.Mul(BaseRoll(true), GetHealMultiplier());

    /// <summary>
    /// With one or two ultimate numbers the roll comes from them; any other count, including none,
    /// falls back on the basic numbers without the "Agile" doubling.
    /// </summary>
    public float GetUltimateAmount()
    {
        var numbers = _dwarfStats.ultimateAttackNumbers;
        float raw = numbers.Count switch
        {
            1 => numbers[0],
            2 => GameRandom.Range(numbers[0], numbers[1]),
            _ => BaseRoll(false),
        };
        return GameMath.Mul(raw, GetCombatDamageMultiplier());
    }

    public float GetHealingRainAmount() => GameMath.Div(GetUltimateAmount(), 10f);

    public float GetHealAmount() => GameMath.Mul(GetHealMultiplier(), _dwarfStats.wisdom);

    /// <summary>
    /// Stat and buff add up before they multiply anything: healIncrease 20 with a buff of 0.3 gives
    /// 1.5, not 1.56.
    /// </summary>
    public float GetHealMultiplier() =>
        1f + Percent(SecondaryStat.healIncrease) + _statusHandler.ActiveBuffQuantity(StatusHandler.Buff.IncreasedHealing);

    /// <summary>
    /// The factors multiply, so their order does not matter: a base of 2 under Shocked and three
    /// Chilled stacks gives 2 × 0.5 × 0.7 = 0.7.
    /// </summary>
    public float GetManaRegenAmount()
    {
        float regen = _currentManaRegen;
        if (_statusHandler.HasBuff(StatusHandler.Buff.Drunk))
            regen = GameMath.Mul(regen, 1.5f);
        if (_statusHandler.HasBuff(StatusHandler.Buff.Encouragement))
            regen = GameMath.Mul(regen, 1.25f);
        if (_statusHandler.HasDebuff(StatusHandler.Debuff.Shocked))
            regen = GameMath.Mul(regen, 0.5f);
        if (_statusHandler.HasDebuff(StatusHandler.Debuff.Chilled))
            regen = GameMath.Mul(regen, 1f - GameMath.Mul(_chilledModifierScaling, _statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Chilled)));
        return regen;
    }

    /// <summary>
    /// Dexterity 50 with poisonDamage 20 gives 5 × 1.2 = 6 before the damage multiplier.
    /// </summary>
    public float GetPoisonDamage() =>
        GameMath.Mul(GameMath.Mul(GameMath.Div(_dwarfStats.dexterity, 10f), 1f + Percent(SecondaryStat.poisonDamage)), GetDamageMultiplier());

    public float GetBleedDamage()
    {
        // The stat is a percentage of strength: 30 with strength 80 gives 24 before the
        // multiplier. Without the stat the result is 0, whatever the strength.
        float bleed = Stat(SecondaryStat.bleedDoT);
        return bleed > 0f ? GameMath.Mul(GameMath.Mul(GameMath.Div(bleed, 100f), _dwarfStats.strength), GetDamageMultiplier()) : 0f;
    }

    public float GetFearDamage()
    {
        float fear = Stat(SecondaryStat.fearDoT);
        return fear > 0f ? GameMath.Mul(GameMath.Mul(GameMath.Div(fear, 100f), _dwarfStats.intelligence), GetDamageMultiplier()) : 0f;
    }

    /// <summary>The burn amount; its base is fixed at the first call for the whole battle.</summary>
    public float GetBurnDamage()
    {
        // Freezes just the base: later changes of intelligence, wisdom, burnDamage or the rune
        // have no effect, while the damage multiplier stays live. Intelligence 60, wisdom 40, the
        // rune and burnDamage 50 give (6 + 4) × 1.5 = 15.
        if (!_baseValues.TryGetValue(BurnDamageKey, out float baseBurn))
        {
            float source = GameMath.Div(_dwarfStats.intelligence, 10f);
            if (_dwarfCombat.teamManager?.persistentEffects?.HasSpecialRune("Holy Fire") == true)
                source += GameMath.Div(_dwarfStats.wisdom, 10f);
            baseBurn = GameMath.Mul(source, 1f + Percent(SecondaryStat.burnDamage));
            _baseValues[BurnDamageKey] = baseBurn;
        }
        return GameMath.Mul(baseBurn, GetDamageMultiplier());
    }

    /// <summary>
    /// Stretches just Burning: a 4 s burn with increasedBurnDuration 50 lasts 6 s.
    /// </summary>
    public float GetAdjustedDurationForDebuff(StatusHandler.Debuff debuff, float duration) =>
        debuff == StatusHandler.Debuff.Burning ? GameMath.Mul(duration, 1f + Percent(SecondaryStat.increasedBurnDuration)) : duration;

    /// <summary>
    /// A plain sum with no upper limit; DamageAndEffectContainer copies it into a new record, where
    /// a value above 1 feeds the over-critical steps.
    /// </summary>
    public float GetCurrentCritChance() =>
        _dwarfStats.getCritChance()
        + _statusHandler.ActiveBuffQuantity(StatusHandler.Buff.HeavyFire)
        + _statusHandler.ActiveBuffQuantity(StatusHandler.Buff.CritDice);

    public bool IsCriticalHit(float multiplier) => BattleRandom.Below(GameMath.Mul(GetCurrentCritChance(), multiplier));

    public float GetDodgeChance() => Percent(SecondaryStat.dodgeChance);

    public float GetCurrentCastSpeedModifier() => _castSpeedModifier;

    public float GetCurrentMaxHealth() => _currentMaxHealth;

    public float GetCurrentHealth() => _dwarfStats.getCurrentHealth();

    /// <summary>Health fraction; a unit without maximum health counts as at 0 %.</summary>
    public float GetHealthPerc() => _currentMaxHealth > 0f ? GameMath.Div(_dwarfStats.currentHealth, _currentMaxHealth) : 0f;

    /// <summary>Heals up to the current maximum; the health actually added (0 for a dead unit).</summary>
    public float RestoreHealth(float value)
    {
        if (_dwarfStats.isDead || value <= 0f)
            return 0f;
        float before = _dwarfStats.currentHealth;
        _dwarfStats.currentHealth = MathF.Min(before + value, _currentMaxHealth);
        // Health already above the maximum is pulled down to it, which makes the difference
        // negative; Max reports that as 0. Healing 30 at 90 of 100 reports 10.
        return MathF.Max(_dwarfStats.currentHealth - before, 0f);
    }

    public bool IsDead() => _dwarfStats.isDead;

    /// <summary>Far behind the enemy lines a hit decimates (never in endless battles).</summary>
    public bool CanDecimate()
    {
        if (MainManager.Require().battleType == MainManager.BattleType.Endless)
            return false;
        float x = _dwarfCombat.Transform.Position.X;
        // The x axis is mirrored for the other side: a player unit at 101 and an enemy at -101
        // both qualify, exactly 100 does not.
        return (_isPlayer ? x : -x) > DECIMATE_DISTANCE;
    }

    public int GetMaxPoisonStacks() => _maxPoisonStacks;

    public int GetMaxFearStacks() => _maxFearStacks;

    public int GetMaxChilledStacks() => _maxChilledStacks;

    public int GetStuffCounter(CountStuff kind) => _countStuff.GetValueOrDefault(kind);

    public void IncreaseStuffCounter(CountStuff kind, int amount)
    {
        if (_countStuff.TryGetValue(kind, out int count))
            _countStuff[kind] = count + amount;
    }

    public void ResetStuffCounter()
    {
        // Works on a snapshot of the keys, since the loop writes to the same map. The keys stay,
        // so the counters remain switched on.
        foreach (var kind in _countStuff.Keys.ToArray())
            _countStuff[kind] = 0;
    }

    public void SetEnrageIncrement(int value) => _enrageIncrement = value;

    /// <summary>Ultimates cast in this battle.</summary>
    public int GetNumUltimatesUsed() => _numUltimatesUsed;

    /// <summary>
    /// Numbers past the second are ignored and an empty list rolls 0.
    /// </summary>
    private float BaseRoll(bool mayDouble)
    {
        var numbers = _dwarfStats.baseAttackNumbers;
        float roll = numbers.Count switch
        {
            0 => 0f,
            1 => numbers[0],
            _ => GameRandom.Range(numbers[0], numbers[1]),
        };
        // The chance is drawn last, so a unit without "Agile" uses up no BattleRandom draw here.
        if (mayDouble && _dwarfStats.specialItems.Contains("Agile") && BattleRandom.Below(0.2f))
            roll = GameMath.Mul(roll, 2f);
        return roll;
    }

    private float Stat(SecondaryStat stat) => _dwarfStats.GetSecondaryStatValue(stat);

    private float Percent(SecondaryStat stat, float divisor = 100f) => GameMath.Div(Stat(stat), divisor);
}
