using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// What a unit does to the unit it touches: honours the swing interval, releases the melee ultimate
/// and launches the profession, race, formation and item extras of a basic swing. Asked by the
/// defender's contact handling, never by the attacker itself.
/// </summary>
public partial class MeleeCombat
{
    private static readonly Color MissColor = new(1f, 0f, 0f, 1f);

    private DwarfCombat _dwarfCombat = null!;
    private DwarfStats _dwarfStats = null!;
    private CombatStats _combatStats = null!;
    private BodyAnimation? _bodyAnimator;
    private int _direction = 1;
    private bool _isPlayer = true;
    private string? _throwingAxe;
    private string? _chakram;
    private string? _boar;
    private string? _thunderingShuriken;
    private string? _thunderwave;
    private AudioSource? _attackAudio;
    private AudioClip? _clipAutoAttack;
    private AudioClip? _clipUltimate;
    private bool _hasRimuHarvest;

    public void Init(DwarfCombat dwarfCombat, BodyAnimation? bodyAnimation, AudioSource? attackAudio)
    {
        _dwarfCombat = dwarfCombat ?? throw new ArgumentNullException(nameof(dwarfCombat));
        _bodyAnimator = bodyAnimation;
        _attackAudio = attackAudio;
        _dwarfStats = dwarfCombat.dwarfStats;
        _combatStats = dwarfCombat.combatStats;
        LoadResources();
        _hasRimuHarvest = _dwarfStats.specialItems.Contains("Rimu Harvest");
        if (!dwarfCombat.CompareTag("Player"))
        {
            _isPlayer = false;
            _direction = -1;
        }
    }

    /// <summary>The swing sound of the weapon's style, the race's own, and what the ultimate needs.</summary>
    private void LoadResources()
    {
        string swing = (_bodyAnimator?.GetAttackType() ?? BodyAnimation.AttackType.None) switch
        {
            BodyAnimation.AttackType.Dagger => "Sounds/dagger",
            BodyAnimation.AttackType.Shield => "Sounds/shield_impact",
            BodyAnimation.AttackType.Sword or BodyAnimation.AttackType.Axe or BodyAnimation.AttackType.Scythe => "Sounds/swing_2h",
            BodyAnimation.AttackType.Hammer => "Sounds/swing_hammer",
            BodyAnimation.AttackType.Twinblade => "Sounds/twinblade",
            BodyAnimation.AttackType.Fist => "Sounds/punch_classic",
            _ => "Sounds/swing_1h",
        };
        swing = _dwarfStats.race switch
        {
            Race.Boar => "Sounds/pig_grunt",
            Race.Troll => "Sounds/troll_sword_attack",
            _ => swing,
        };
        string ultimate = _bodyAnimator?.GetAttackType() == BodyAnimation.AttackType.Hammer ? "Sounds/shatter" : swing;
        switch (_dwarfStats.ultimate)
        {
            case "Black Hole": ultimate = "Sounds/black_hole"; break;
            case "Execute": ultimate = "Sounds/execute"; break;
            case "Earthquake": ultimate = "Sounds/earthquake"; break;
            case "Nightfall": ultimate = "Sounds/nightfall_slice"; break;
            case "Sacrifice": ultimate = "Sounds/war_cry"; break;
            case "Summon Boar":
                ultimate = "Sounds/pig_oink";
                _boar = "Combat/Prefabs/Boar";
                if (_dwarfStats.itemSet == "Boar Set")
                    StartDelayedBoarSummon();
                break;
            case "Axe Throw": _throwingAxe = "Combat/Prefabs/ThrowingAxe"; break;
            case "Thundering Shuriken": _thunderingShuriken = "Combat/Prefabs/Shuriken"; break;
            case "Chakram Throw": _chakram = "Combat/Prefabs/Chakram"; break;
            case "Thunderwave": _thunderwave = "Combat/Prefabs/Thunderwave"; break;
        }
        _clipAutoAttack = UnitSounds.Load(swing);
        _clipUltimate = UnitSounds.Load(ultimate);
        if (_attackAudio is not null)
            _attackAudio.Clip = _clipAutoAttack;
    }

    /// <summary>The basic melee attack: a record with 0 damage when no blow lands this time.</summary>
    public DamageAndEffectContainer Attack()
    {
        // The amount is rolled first, blow or not, so the battle's draws stay in order.
        float amount = _combatStats.GetBaseAttackAmount(false);
        var status = _dwarfCombat.statusHandler;
        if (status.HasDebuff(StatusHandler.Debuff.Frozen))
            return NoBlow(charge: false);
        bool charge = _dwarfCombat.isUltimateTimerActive("Command: Charge");

        bool pending = _dwarfCombat.isUltimateActive(_dwarfStats.ultimate);
        bool silenced = status.HasDebuff(StatusHandler.Debuff.Silenced);
        bool dragon = _dwarfStats.race == Race.Dragon;

        if (!CanSwing())
            return NoBlow(charge);
        var record = BlowRecord(amount);
        if (charge)
            record.debuffs[StatusHandler.Debuff.Shocked] = [1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)];
        if (pending && !silenced && !dragon)
        {
            // A unit flagged ranged keeps its ultimate for its ranged attack: the plain record goes out.
            if (!_dwarfCombat.IsRanged())
            {
                KeepBlow(record);
                UseMeleeUltimate(record);
            }
            return record;
        }

        var attackType = _bodyAnimator?.Attack(_combatStats.GetCurrentAttackSpeed(), false) ?? BodyAnimation.AttackType.None;
        if (_dwarfCombat.teamManager?.persistentEffects is { } runes)
        {
            // A flurry of fists carries the blow on after this call.
            if (runes.GetRuneStat(GlobalRuneStat.wayOfTheFistValue) > 0f)
                KeepBlow(record);
            runes.AddMeleeAttackEffects(record, attackType);
        }
        if (_attackAudio is { IsPlaying: false })
        {
            _attackAudio.Clip = _clipAutoAttack;
            _attackAudio.Pitch = LookRandom.Range(0.6f, 1.3f);
            _attackAudio.Play();
        }

        ProfessionExtras(record);
        if (_hasRimuHarvest && BattleRandom.Below(0.15f))
            _dwarfCombat.specialCombat.ShootRimu(90 + GameRandom.Range(-20, 20), 0.3f + GameRandom.Range(0f, 0.2f), _combatStats.GetHealAmount());
        if (_dwarfStats.formations.ContainsKey(ClanHelpers.Formation.Crusade))
        {
            var hammer = new DamageAndEffectContainer(record) { dmg = GameMath.Mul(GameMath.Mul(_dwarfStats.weight, 0.1f), _combatStats.GetDamageMultiplier()) };
            UseCrusadeHammer(hammer, 0.75f, 0.1f, ObjectPoolingManager.SpecialEffect.CrusadeHammer);
        }
        RaceExtras(record);

        if (_dwarfCombat.IsRanged())
            return record;
        if (status.HasBuff(StatusHandler.Buff.Drunk) && !_dwarfStats.specialItems.Contains("Alcoholic") && BattleRandom.Below(0.25f))
        {
            // The areas already launched still land: only the swing itself misses.
            record.dmg = 0f;
            var at = _dwarfCombat.Transform.Position;
            _dwarfCombat.popupHandler?.DisplayText(at.X, at.Y, "miss", MissColor, false);
            return record;
        }
        if (_dwarfStats.isManaFull())
            StartMeleeUltimatePrep();
        return record;
    }

    /// <summary>
    /// The record of a swing that lands no blow (0 damage). Units in contact ask for a swing every
    /// few steps while the last one still runs, and the defender only reads such a record while it
    /// resolves, so each unit reuses one instead of making one per contact.
    /// </summary>
    private DamageAndEffectContainer NoBlow(bool charge)
    {
        var record = _noBlow ??= new DamageAndEffectContainer(_dwarfCombat, 0f);
        record.Reset(_dwarfCombat, 0f);
        if (charge)
            record.debuffs[StatusHandler.Debuff.Shocked] = [1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)];
        return record;
    }

    private DamageAndEffectContainer? _noBlow;

    /// <summary>
    /// The record of a landed blow. The defender resolves it inside the contact and keeps nothing, so a
    /// unit reuses one record for its blows; a blow that something carries on past the swing (an
    /// ultimate, a storm bite, a troll's area blow, a flurry of fists) is handed over with
    /// <see cref="KeepBlow"/>, and the next blow gets a record of its own.
    /// </summary>
    private DamageAndEffectContainer BlowRecord(float amount)
    {
        if (_blow is { } record)
            record.Reset(_dwarfCombat, amount);
        else
            record = _blow = new DamageAndEffectContainer(_dwarfCombat, amount);
        record.source = "BasicAttack";
        return record;
    }

    private void KeepBlow(DamageAndEffectContainer record)
    {
        if (ReferenceEquals(record, _blow))
            _blow = null;
    }

    private DamageAndEffectContainer? _blow;

    /// <summary>The swing gate: closed while the last swing runs and for bows, cannons and crossbows.</summary>
    private bool CanSwing() => _bodyAnimator?.CanAttack() ?? !BodyAnimation.IsShooterWeapon(_dwarfStats.weaponType);

    private void ProfessionExtras(DamageAndEffectContainer record)
    {
        switch (_dwarfStats.profession)
        {
            case Profession.Reaper:
                var scythe = new DamageAndEffectContainer(record) { dmg = _combatStats.GetMagicDamage() };
                float radius = _dwarfStats.itemSet == "Crimson Set" ? 0.9375f : 0.75f;
                StartAoE(UnitPosition(), scythe, radius, ObjectPoolingManager.SpecialEffect.Scythe, 0f);
                break;
            case Profession.Warpriest:
                UseWarpriestBasicAttack();
                break;
        }
    }

    private void RaceExtras(DamageAndEffectContainer record)
    {
        var at = UnitPosition();
        switch (_dwarfStats.race)
        {
            case Race.Dragon:
                KeepBlow(record); // the bite reads the blow again a moment later
                record.source = "StormBite";
                UseStormBite(record, 1.36f, 0.2f, ObjectPoolingManager.SpecialEffect.DragonBite);
                record.impactForce = new Vector2(-1000f, 1000f);
                break;
            case Race.Troll:
                KeepBlow(record); // the area blow lands after this call
                _dwarfCombat.teamManager?.ShakeCamera(0.2f, 0.04f);
                if (_dwarfStats.weaponType == "Sword (2H)")
                    StartAoE(new Vector2(at.X + 0.15f * _direction, at.Y), record, 0.5f, ObjectPoolingManager.SpecialEffect.TrollSword, 0f);
                else
                    StartAoE(new Vector2(at.X + 0.1f * _direction, at.Y), record, 0.75f, ObjectPoolingManager.SpecialEffect.TrollSpear, 0f);
                break;
        }
    }

    private Vector2 UnitPosition()
    {
        var p = _dwarfCombat.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The ultimate's sound, for the ultimate code.</summary>
    public AudioClip? UltimateClip => _clipUltimate;

    /// <summary>Templates the ultimates launch, by path; none when the unit's ultimate needs none.</summary>
    public (string? throwingAxe, string? chakram, string? boar, string? shuriken, string? thunderwave) UltimateTemplates =>
        (_throwingAxe, _chakram, _boar, _thunderingShuriken, _thunderwave);

    public bool IsPlayer => _isPlayer;
}
