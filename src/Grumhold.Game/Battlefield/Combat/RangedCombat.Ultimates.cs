/*
 * Drives an ultimate from full mana to release, sharing two pieces of state with the standard
 * attack: the unit's ultimateAttack flag and _nextShootTime. Init calls the set-up once, which
 * stores the cast operation in _ultimateAttack. Attack then calls StartUltimatePrep on full mana,
 * which sets the flag, empties the mana and moves the timer to the release moment. When the cast
 * is due, UseUltimate runs the operation, clears the flag and restarts the timer. "Avatar of Fire"
 * leaves this path: its preparation opens a five second active window and there is no release.
 */
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield.Combat;

// The cast cycle of a ranged unit's ultimate: set-up by name, preparation with its cast time and
// pose, and the release that either casts or hands the cast to a battlerune.
public partial class RangedCombat
{
    /// <summary>
    /// Starts as an empty operation and is only ever replaced by another one, so UseUltimate can
    /// call it without a null check.
    /// </summary>
    private Action _ultimateAttack = static () => { };
    private AudioClip? _clipUltimate;
    private AudioClip? _clipHealingRain;
    /// <summary>
    /// These template paths stay null except for the one that belongs to the unit's ultimate;
    /// LaunchStraight and ShootGasGrenade skip the spawn on null.
    /// </summary>
    private string? _ultimateProjectile;
    private string? _phoenix;
    private string? _piercingArrow;
    private string? _grenade;

    /// <summary>
    /// Init must assign _dwarfCombat before it calls the ultimate set-up, which reads the unit
    /// through this property.
    /// </summary>
    private DwarfCombat Unit => _dwarfCombat ?? throw new InvalidOperationException("RangedCombat used before Init.");

    private float Now => BattleClock.Now;

    /// <summary>Loads the ultimate's clip and templates and picks its cast operation.</summary>
    private void InitializeUltimateAttackResources()
    {
        // An unlisted name gets no clip and DoNothing. "Tornado" is such a name here: Attack
        // throws it directly, and it only needs the resources loaded further down.
        string ultimate = Unit.dwarfStats.ultimate;
        (string? clip, Action operation) = ultimate switch
        {
            "Staggering Shot" => ("Sounds/shoot_arrow", StaggeringShot),
            "Arrowgance" => ("Sounds/shoot_arrow", ShootArrowgance),
            "Piercing Arrow" => ("Sounds/piercing_shot", ShootPiercingArrow),
            "Iron Storm" => ("Sounds/crossbow_load", IronStorm),
            "Gas Grenade" => ("Sounds/grenade_launch", ShootGasGrenade),
            "Avatar of Fire" or "Meteor Strike" => ("Sounds/meteor", DoNothing),
            "Thunderstorm" => ("Sounds/thunder", Thunderstorm),
            "Blizzard" => ("Sounds/freeze", UseBlizzard),
            "Avalanche" => ("Sounds/ice_spike", UseAvalanche),
            "Eruption" => (null, UseEruption),
            "Kugelblitz" => ("Sounds/kugelblitz_release", Kugelblitz),
            "Phoenix" => ("Sounds/phoenix", ShootPhoenix),
            "Pyromaniac" => ("Sounds/pyromaniac", Pyromaniac),
            "Nightmare" => ("Sounds/nightmare", Nightmare),
            "Terrify" => ("Sounds/nightmare", Terrify),
            "Call of the Rimu" => ("Sounds/heal_big", CallOfTheRimu),
            "Healing Rain" => (null, HealingRain),
            "Stossgebet" => ("Sounds/stossgebet", Stossgebet),
            "Chain Heal" => ("Sounds/heal_big", ChainHeal),
            "Guardian" => ("Sounds/shield", Guardian),
            "Inspire" => ("Sounds/inspire", Inspire),
            "Encouragement" => ("Sounds/inspire", Encouragement),
            "Command: Charge" => ("Sounds/war_drums", CommandCharge),
            "Last Prayer" => ("Sounds/last_prayer", LastPrayerCast),
            "Last Stand" => ("Sounds/dramatic_horn", LastStandCast),
            _ => ((string?)null, (Action)DoNothing),
        };
        // "Eruption" has no clip of its own at release because its routine plays _clipEruption
        // with each blast.
        _clipUltimate = clip is null ? null : UnitSounds.Load(clip);
        _ultimateAttack = operation;
        // Loads what only certain ultimates need beyond the clip and operation.
        switch (ultimate)
        {
            case "Piercing Arrow": _piercingArrow = SpellTemplates.PiercingArrow; break;
            case "Gas Grenade": _grenade = SpellTemplates.Grenade; break;
            case "Phoenix": _phoenix = SpellTemplates.Phoenix; break;
            case "Chain Heal": _ultimateProjectile = SpellTemplates.ChainHeal; break;
            case "Nightmare": _clipNightmare = _clipUltimate; break;
            case "Eruption": _clipEruption = UnitSounds.Load("Sounds/eruption"); break;
            case "Tornado":
                _clipTornado = UnitSounds.Load("Sounds/tornado");
                _tornado = SpellTemplates.Tornado;
                break;
            case "Avatar of Fire" or "Meteor Strike":
                InitializeMeteorAttackContainer();
                break;
        }
        // Must follow the assignment above or it would be overwritten. Only the operation changes;
        // the clip, pose and cast time still follow the ultimate's name.
        if (Unit.dwarfStats.dwarfName.Contains("Ice Wyvern", StringComparison.Ordinal))
            _ultimateAttack = UseGreatAvalanche;
    }

    /// <summary>Begins the cast: the pose, the charge look and the cast time.</summary>
    public void StartUltimatePrep(float castSpeedModifier)
    {
        // A dead or silenced unit returns with nothing changed, so its full mana is kept for a
        // later attempt.
        var unit = Unit;
        if (unit.dwarfStats.isDead || unit.statusHandler.HasDebuff(StatusHandler.Debuff.Silenced))
            return;
        unit.ultimateAttack = true;
        _bodyAnimator?.ResetPosition();
        // A modifier of 1.5 from the stats and 1 from the caller gives a cast of 1.5 seconds.
        float castTime = unit.combatStats.GetCurrentCastSpeedModifier() * castSpeedModifier;
        // From here on the shot timer doubles as the release moment that IsUltimateDue compares
        // against.
        _nextShootTime = Now + castTime;
        string ultimate = unit.dwarfStats.ultimate;
        // Casters with a raised-arms pose keep the cast time, and the arms take exactly that long
        // to rise.
        if (RaisedArmsAngle(ultimate) is { } angle)
        {
            _bodyAnimator?.RotateArms(angle, castTime, false);
            Charge(ultimate);
            return;
        }
        switch (ultimate)
        {
            case "Staggering Shot" or "Piercing Arrow" or "Arrowgance" or "Iron Storm":
                // Weapon ultimates wait one attack interval instead of the cast time. The straight
                // shots aim at 0, while "Iron Storm" uses the 70 degrees at which its bolts are
                // launched.
                _nextBowAngle = ultimate switch { "Arrowgance" => 60f, "Iron Storm" => 70f, _ => 0f };
                _nextShootTime = Now + GetCurrentAttackSpeed();
                Charge(ultimate);
                break;
            case "Gas Grenade":
                _nextShootTime = Now + GetCurrentAttackSpeed();
                Charge(ultimate);
                break;
            case "Avatar of Fire":
                // The active timer replaces the flag, and the use is signalled here because
                // UseUltimate returns early for this ultimate.
                unit.ultimateAttack = false;
                unit.ultimateActiveTimer = 5f;
                unit.SignalUltimateUse();
                Charge(ultimate);
                break;
            default:
                // Nothing to prepare: the mana stays full for the unit's own trigger.
                unit.ultimateAttack = false;
                // Drops the cast time set above, so names such as "Tornado" or "Last Stand" keep
                // the normal attack rhythm.
                _nextShootTime = Now + GetCurrentAttackSpeed();
                break;
        }
    }

    private void Charge(string ultimate)
    {
        // Mana is spent when the preparation starts, not at release; a cast that is never released
        // gets nothing back here.
        _bodyAnimator?.StartUltimateAnimation(ultimate);
        Unit.dwarfStats.SetCurrentMana(0);
    }

    /// <summary>The raised-arms angle of the casters' ultimates; none for the others.</summary>
    public static float? RaisedArmsAngle(string ultimate) => ultimate switch
    {
        "Encouragement" or "Inspire" or "Terrify" => 30f,
        "Call of the Rimu" or "Blizzard" or "Thunderstorm" or "Healing Rain" or "Stossgebet" or "Pyromaniac"
            or "Guardian" or "Kugelblitz" or "Phoenix" or "Chain Heal" or "Eruption" or "Avalanche" => 35f,
        "Nightmare" => 70f,
        "Command: Charge" => -75f,
        _ => null,
    };

    /// <summary>Releases the prepared ultimate, unless a battlerune takes the cast.</summary>
    public void UseUltimate()
    {
        var unit = Unit;
        if (unit.dwarfStats.ultimate == "Avatar of Fire")
            return;
        // A unit without a team manager counts as having no battlerune. When a rune takes the
        // cast, the clip, the operation and SignalUltimateUse are all skipped here.
        if (unit.teamManager?.CheckBattlerunes(unit) == true)
            _bodyAnimator?.RotateArms(-90f, 0.1f, true);
        else
        {
            UnitSounds.Play(unit.attackAudio, _clipUltimate, 0.9f, 1.1f);
            // The operation runs while the flag is still set: the ultimate counts as in progress.
            _ultimateAttack();
            unit.SignalUltimateUse();
        }
        // Shared ending for both branches. The timer reset comes after the operation and
        // overwrites any value it set synchronously, which is why IronStormRoutine waits a step
        // before setting its own.
        _bodyAnimator?.StopUltimateAnimation();
        unit.ultimateAttack = false;
        ResetShootTimer();
    }

    /// <summary>Whether the prepared ultimate is due: the attack step releases it then.</summary>
    public bool IsUltimateDue() => Unit.ultimateAttack && Now >= _nextShootTime;

    /// <summary>
    /// Common end pose of the casters' operations, which call it whether or not a target was found.
    /// </summary>
    private void ArmsDown() => _bodyAnimator?.RotateArms(-45f, 0.1f, true);


    /// <summary>
    /// Null when there is no opposing team as well as when it has no front, so callers need one
    /// check for both.
    /// </summary>
    private DwarfCombat? EnemyFrontline(bool grounded) => Opponents?.FindFrontline(grounded);

    /// <summary>
    /// Asked of the unit at each use, unlike _direction, which Init fixes.
    /// </summary>
    private int Facing => Unit.GetDirection();
}
