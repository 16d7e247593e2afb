/*
 * Decides at each step whether the unit shoots, prepares an ultimate or releases one. Init must
 * run first: it stores the unit and its stats, settles the side, and lets the weapon type choose
 * the delegate in _standardAttack before race, item set or name add to or replace that choice.
 * Attack then works through its checks in a fixed order, from minimum range and shot timer to
 * drunkenness, silence and the ultimate, and ends in the standard attack. _nextShootTime, measured
 * on the battle clock, ties these steps to the ultimates' cast cycle. Dispose releases the attack
 * audio.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// What makes a unit fight at range: when it shoots, which standard attack its weapon gives it, whom
/// the attack strikes and how its projectiles and area strikes leave. Created once per ranged unit by
/// its controller and alive as long as the unit; routines run on the controller.
/// </summary>
public partial class RangedCombat : IDisposable
{
    /// <summary>
    /// Null until Init. Code that goes through Unit gets a clear exception before that, while
    /// direct uses of this field do not.
    /// </summary>
    internal DwarfCombat _dwarfCombat = null!;
    internal DwarfStats _dwarfStats = null!;
    internal CombatStats _combatStats = null!;
    internal BodyAnimation? _bodyAnimator;
    /// <summary>
    /// Earliest battle time of the next shot; while an ultimate is prepared it is the moment of
    /// release.
    /// </summary>
    internal float _nextShootTime;
    /// <summary>Aim of the next arrow in degrees; 0 means the weapon is not aimed (a crossbow recoils instead).</summary>
    internal float _nextBowAngle;
    /// <summary>
    /// Holds the player's values by default; Init changes it to -1, together with isPlayer, for a
    /// unit without the "Player" tag.
    /// </summary>
    internal int _direction = 1;
    public bool isPlayer = true;
    internal string? _fireball;
    internal string? _tornado;
    internal string? _cannonball;
    internal readonly ProjectileAudio _attackAudio = new("AttackAudio");
    internal AudioClip? _clipAutoAttack;
    internal AudioClip? _clipMeteor;
    internal AudioClip? _clipTornado;
    internal AudioClip? _clipEruption;
    internal AudioClip? _clipNightmare;
    /// <summary>
    /// Stays null for a weapon that gives no ranged attack; Attack then only plays its sound call.
    /// </summary>
    internal Action? _standardAttack;
    internal DamageAndEffectContainer? _meteorAttackContainer;
    internal DwarfCombat? _flowOfChiTarget;

    /// <summary>The wait between meteors, avalanche spikes and before a meteor lands.</summary>
    public static float MeteorDelay => 0.2f;

    /// <summary>Set-up, once, right after creation.</summary>
    public void Init(DwarfCombat dwarfCombat, BodyAnimation? bodyAnimation)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        _dwarfCombat = dwarfCombat;
        _bodyAnimator = bodyAnimation;
        _dwarfStats = dwarfCombat.dwarfStats;
        _combatStats = dwarfCombat.combatStats;
        // Needs _combatStats from the line above. The first shot waits one full interval.
        _nextShootTime = BattleClock.Now + GetCurrentAttackSpeed();
        // The match is case-sensitive, so "Crossbow (2H)" does not pass and its angle stays 0,
        // meaning not aimed.
        if (_dwarfStats.weaponType.Contains("Bow (2H)", StringComparison.Ordinal))
        {
            _nextBowAngle = GameRandom.Range(10f, 50f);
            _bodyAnimator?.RotateArms(_nextBowAngle, GetCurrentAttackSpeed(), false);
        }
        // The side must be settled before the dragon's meteor force further down, which uses
        // _direction.
        if (!dwarfCombat.CompareTag("Player"))
        {
            isPlayer = false;
            _direction = -1;
        }
        InitializeStandardAttackResources();
        InitializeUltimateAttackResources();
        _clipMeteor = ProjectileAudio.Load("Sounds/meteor");
        // Loaded whatever the troll's ultimate is, because its battle cry also calls Nightmare.
        if (_dwarfStats.race == Race.Troll)
            _clipNightmare = ProjectileAudio.Load("Sounds/nightmare");
        // Only dragons and wearers of the two sets go on; all other units are complete at this
        // point.
        if (_dwarfStats.race != Race.Dragon && _dwarfStats.itemSet is not ("Sky Set" or "Dragon Set"))
            return;
        _clipTornado = ProjectileAudio.Load("Sounds/tornado");
        _clipEruption = ProjectileAudio.Load("Sounds/eruption");
        _tornado = Template(ProjectileTemplates.Tornado);
        if (_dwarfStats.race == Race.Dragon)
        {
            // Runs after the ultimate set-up, so for a dragon these values also replace what
            // "Avatar of Fire" or "Meteor Strike" prepared there.
            InitializeMeteorAttackContainer();
            _meteorAttackContainer!.ultimate = "None";
            _meteorAttackContainer.impactForce = new Vector2(1000f * _direction, 1000f);
        }
        // Replaces the weapon's attack and so must come after InitializeStandardAttackResources.
        // The clip chosen by weapon type stays.
        if (_dwarfStats.dwarfName.Contains("Ice Wyvern", StringComparison.Ordinal))
            _standardAttack = UseAvalancheIceWyvernStandard;
        else if (_dwarfStats.dwarfName.Contains("Storm Wyvern", StringComparison.Ordinal))
            _standardAttack = UseThunderWyvern;
    }

    /// <summary>The standard attack by weapon type; the first matching row wins ("Crossbow (2H)" has no "Bow").</summary>
    private void InitializeStandardAttackResources()
    {
        // Order matters from here on: weapons without "Staff" are settled before the elements are
        // tested, so "Fire" or "Ice" in the name counts only for staffs. A staff of no listed kind
        // leaves both clip and attack null.
        string weapon = _dwarfStats.weaponType;
        bool Has(string part) => weapon.Contains(part, StringComparison.Ordinal);
        string? clip = null;
        Action? attack = null;
        if (Has("Bow"))
            (clip, attack) = ("Sounds/shoot_arrow", ShootStandardArrow);
        else if (Has("Crossbow"))
            (clip, attack) = ("Sounds/crossbow_bolt", ShootBolt);
        else if (Has("Cannon"))
        {
            (clip, attack) = ("Sounds/cannon", ShootCannon);
            _cannonball = Template(ProjectileTemplates.Cannonball);
        }
        else if (Has("Banner"))
            (clip, attack) = ("Sounds/banner", BannerHeal);
        else if (!Has("Staff"))
        {
            // Any other weapon heals if its bearer has more wisdom than power, and otherwise gets
            // no ranged attack.
            if (_dwarfStats.hasWisdomOverPower)
                (clip, attack) = ("Sounds/heal", BasicHeal);
        }
        else if (Has("Holy"))
            (clip, attack) = ("Sounds/heal", BasicHeal);
        else if (Has("Dark"))
            (clip, attack) = ("Sounds/raven", SummonCrow);
        else if (Has("Fire"))
        {
            (clip, attack) = ("Sounds/fireball", _dwarfStats.race == Race.Demon ? DemonAttack : ShootFireball);
            _fireball = Template(ProjectileTemplates.Fireball);
        }
        else if (Has("Ember"))
            (clip, attack) = ("Sounds/fireball", UseEmberStaff);
        else if (Has("Thunder"))
            (clip, attack) = ("Sounds/thunder", UseThunder);
        else if (Has("Ice"))
            (clip, attack) = ("Sounds/ice_spike", UseIceSpike);
        _standardAttack = attack;
        _clipAutoAttack = clip is null ? null : ProjectileAudio.Load(clip);
        _attackAudio.clip = _clipAutoAttack;
    }

    /// <summary>The per-step attack decision, called by the controller while an enemy is in range.</summary>
    public void Attack()
    {
        // An enemy inside the minimum range blocks shooting, and the timer is left alone, so an
        // overdue shot goes out as soon as the enemy is farther away.
        if (_dwarfCombat.IsEnemyInRange(_dwarfStats.getMinRange()))
        {
            // The one thing a unit can do at this distance. It comes before the timer check, and
            // emptying the mana below keeps the next step from throwing another.
            if (_dwarfStats.ultimate == "Tornado" && _dwarfStats.isManaFull())
            {
                ShootTornado(1.5f);
                _bodyAnimator?.RotateShoulder(30f);
                _bodyAnimator?.RotateArms(-30f, GetCurrentAttackSpeed() - 0.25f, true);
                ResetShootTimer();
                _dwarfStats.SetCurrentMana(0);
                _dwarfCombat.SignalUltimateUse();
            }
            return;
        }
        if (BattleClock.Now < _nextShootTime || _dwarfStats.isDead)
            return;
        // Restarted before the outcomes below, so a failed drunken shot costs a full interval too.
        // The ultimate calls further down may set it again.
        _nextShootTime = BattleClock.Now + GetCurrentAttackSpeed();

        // The chance is drawn last, so a random number is used only for a drunk unit without
        // "Alcoholic".
        if (_dwarfCombat.statusHandler.HasBuff(StatusHandler.Buff.Drunk) && !_dwarfStats.specialItems.Contains("Alcoholic")
            && BattleRandom.Below(0.25f))
        {
            var p = _dwarfCombat.Transform.Position;
            _dwarfCombat.popupHandler?.DisplayText(p.X, p.Y, "fail", new Color(1f, 0f, 0f, 1f), false);
            return;
        }

        // Silence blocks both releasing and preparing an ultimate, but the standard attack further
        // down still goes out.
        if (!_dwarfCombat.statusHandler.HasDebuff(StatusHandler.Debuff.Silenced))
        {
            if (_dwarfCombat.isUltimateActive(_dwarfStats.ultimate))
            {
                UseUltimate();
                return;
            }
            // There is no return here: the step that starts the preparation still fires the
            // standard attack.
            if (_dwarfStats.isManaFull())
                StartUltimatePrep(1f);
        }

        // Triggers when an enemy is within 70 percent of the maximum range, for example 7 out of
        // 10. The unit is thrown back and the attack still follows.
        if (_dwarfCombat.artifactController?.HasArtifact("Gauntlet of Swiftness") == true
            && _dwarfCombat.IsEnemyInRange(GameMath.Mul(0.7f, _dwarfStats.getMaxRange())))
        {
            _dwarfCombat.artifactController.CheckArtifacts("Gauntlet of Swiftness", _dwarfStats);
            float mass = _dwarfStats.getMass();
            // Scaled by the unit's own mass: a mass of 2 gives an impulse of 2 backwards and 3
            // upwards.
            _dwarfCombat.ApplyImpact(new Vector2(mass * -_direction, GameMath.Mul(mass, 1.5f)), ForceMode2D.Impulse);
        }

        _attackAudio.pitch = LookRandom.Range(0.9f, 1.1f);
        _attackAudio.Play(_clipAutoAttack);
        _standardAttack?.Invoke();
    }

    /// <summary>
    /// Counts a full interval from now and discards whatever was left of the old one.
    /// </summary>
    public void ResetShootTimer() => _nextShootTime = BattleClock.Now + GetCurrentAttackSpeed();

    /// <summary>The attack interval in seconds.</summary>
    public float GetCurrentAttackSpeed() => _combatStats.GetCurrentAttackSpeed();

    /// <summary>
    /// Turns the arms to the stored aim without drawing a new one, unlike AimBowAnew.
    /// </summary>
    public void AdjustBowAngle() => _bodyAnimator?.RotateArms(_nextBowAngle, GetCurrentAttackSpeed(), false);

    /// <summary>
    /// Stands in _ultimateAttack for ultimates without a release operation, so the delegate is
    /// never null.
    /// </summary>
    public void DoNothing() { }

    /// <summary>Arms turned for a cast, unless the ultimate is being performed.</summary>
    private void CastingPose()
    {
        // The standard attack can fire in the same step in which a preparation raised the arms;
        // without this check its pose would replace the ultimate's.
        if (_dwarfCombat.isUltimateActive(_dwarfStats.ultimate))
            return;
        _bodyAnimator?.RotateShoulder(-20f);
        _bodyAnimator?.RotateArms(20f, GetCurrentAttackSpeed(), true);
    }

    /// <summary>The template path when one is registered; none otherwise.</summary>
    private static string? Template(string path) => EngineCore.Current?.Templates.Contains(path) == true ? path : null;

    /// <summary>
    /// Looked up at each use rather than stored; it can be null, so callers use the
    /// null-conditional operator.
    /// </summary>
    private TeamManager? Opponents => BattleManager.Require().GetTeamManagerOpponent(isPlayer);

    /// <summary>A pooled effect at a point, optionally following a unit; skipped when effects are off.</summary>
    private void ShowEffect(ObjectPoolingManager.SpecialEffect effect, Vector2 at, Transform? follow = null)
    {
        if (ObjectPoolingManager.Require().GetPooledSpecialEffect(effect, isPlayer, 0f) is not { } shown)
            return;
        shown.Transform.Position = new Vector3(at.X, at.Y, 0f);
        // Clears any rotation left from the pooled object's previous use.
        shown.Transform.Rotation = 0f;
        if (follow is not null)
            shown.Transform.SetParent(follow, true);
    }

    private static Vector2 XY(Vector3 p) => new(p.X, p.Y);

    public void Dispose()
    {
        // The audio is the only thing released here; the unit and its running routines are not
        // touched.
        _attackAudio.Dispose();
        GC.SuppressFinalize(this);
    }
}
