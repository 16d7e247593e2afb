/*
 * Derives a unit's attack interval and walking speed from its stats and current state. Both start
 * from a base value and multiply one factor after another, so simultaneous effects compound. The
 * attack interval is computed anew at each call. Walking speed has two layers:
 * GetCurrentMovementSpeed checks full stops and formation at each call, and multiplies that by a
 * value from CalculateMovementSpeed that it stores for a short time.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

public partial class CombatStats
{
    /// <summary>
    /// The attack interval of a unit without attack speed: far longer than any battle, so it never
    /// attacks, without an infinity that would spread into the timers.
    /// </summary>
    public const float NoAttackInterval = 1_000_000f;

    /// <summary>
    /// Seconds the stored speed stays in use, so a new slow or haste effect may show up to this
    /// much later.
    /// </summary>
    private const float MovementRecalculation = 0.2f;

    /// <summary>Seconds per attack: 100 over the current attack speed.</summary>
    public float GetCurrentAttackSpeed()
    {
        float speed = Stat(SecondaryStat.attackSpeed);
        if (_statusHandler.HasBuff(StatusHandler.Buff.Overcharged))
            speed = GameMath.Mul(speed, 1f + _statusHandler.ActiveBuffQuantity(StatusHandler.Buff.Overcharged));
        // The cap is applied after the Engineer bonus, so the set reaches the top rate sooner but
        // not a higher one. Below the cap, 4 s held with the set count as 5 and give a factor of
        // 1.5.
        if (_isCannoneer)
        {
            float held = _dwarfCombat.cannonTimer;
            if (_dwarfStats.itemSet == "Engineer Set")
                held = GameMath.Mul(held, 1.25f);
            speed = GameMath.Mul(speed, 1f + GameMath.Div(MathF.Min(held, CANNON_RAMP_UP_TIME), 10f));
        }
        // Effects multiply: Shocked together with Inspire gives 0.5 * 1.25 = 0.625 of the speed.
        if (_statusHandler.HasDebuff(StatusHandler.Debuff.Shocked))
            speed = GameMath.Mul(speed, 0.5f);
        if (_statusHandler.HasBuff(StatusHandler.Buff.Inspire))
            speed = GameMath.Mul(speed, 1.25f);
        if (_dwarfCombat.isUltimateTimerActive("Command: Charge"))
            speed = GameMath.Mul(speed, 2f);
        // A speed of 50 gives 2 s per attack. Zero or less would divide by zero or give a negative
        // interval, hence the constant.
        return speed > 0f ? GameMath.Div(100f, speed) : NoAttackInterval;
    }

    /// <summary>The walking speed now: the formation's hold, times the speed recomputed at most every 0.2 s.</summary>
    public float GetCurrentMovementSpeed()
    {
        // Tested at each call and outside the stored speed, so a pinned unit stops without delay.
        if (_dwarfCombat.isUltimateTimerActive("Axe Throw") || _statusHandler.HasDebuff(StatusHandler.Debuff.Pinned))
            return 0f;
        float factor = 1f;
        float x = _dwarfCombat.Transform.Position.X;
        if (_dwarfCombat.teamManager is { } side)
        {
            if (activeFormation == MainManager.ActiveFormation.HoldTheLine && !_dwarfCombat.suddenDeath)
            {
                // Melee units halt at x = 0, ranged ones earlier by 15 % of their range: with
                // range 10, at x = -1.5. Sudden death lifts the hold.
                float hold = _dwarfCombat.IsRanged() ? GameMath.Mul(0.15f, _dwarfStats.getMaxRange()) : 0f;
                if (x >= -hold)
                    factor = 0f;
            }
            else if (activeFormation == MainManager.ActiveFormation.StrengthInNumbers)
            {
                // Units ahead of the team's centre slow down so that the others catch up: 1 ahead
                // halves the speed, and from 1.8 on the factor stays at 0.1. It never reaches 0,
                // so they keep moving.
                float ahead = x - side.GetTeamCentroid();
                if (ahead > 0f)
                    factor = MathF.Max(1f - GameMath.Mul(0.5f, ahead), 0.1f);
            }
        }
        // The formation factor is left out of the stored value, because it depends on the position
        // at this call.
        if (BattleClock.Now >= _movementSpeedCalculationTimer)
        {
            _currentMovementSpeed = CalculateMovementSpeed();
            _movementSpeedCalculationTimer = BattleClock.Now + MovementRecalculation;
        }
        return GameMath.Mul(factor, _currentMovementSpeed);
    }

    private float CalculateMovementSpeed()
    {
        float speed = _dwarfStats.getMovementSpeed();
        if (_statusHandler.HasDebuff(StatusHandler.Debuff.Bleeding))
            speed = GameMath.Mul(speed, 0.5f);
        // The slow grows with the stacks: at a scaling of 0.1, three stacks leave 0.7 of the
        // speed.
        if (_statusHandler.HasDebuff(StatusHandler.Debuff.Chilled))
            speed = GameMath.Mul(speed, 1f - GameMath.Mul(_chilledModifierScaling, _statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Chilled)));
        if (_statusHandler.HasBuff(StatusHandler.Buff.Inspire))
            speed = GameMath.Mul(speed, 1.25f);
        if (_statusHandler.HasBuff(StatusHandler.Buff.IncreasedMovement))
            speed = GameMath.Mul(speed, 1f + _statusHandler.ActiveBuffQuantity(StatusHandler.Buff.IncreasedMovement));
        if (_dwarfCombat.isUltimateTimerActive("Blade Dance"))
            speed = GameMath.Mul(speed, 1.25f);
        // Each arrow takes a twentieth: five leave 0.75 of the speed.
        int arrows = _statusHandler.GetArrowCount();
        if (arrows > 0)
            speed = GameMath.Mul(speed, 1f - GameMath.Div(arrows, 20f));

        // A unit outside a battle (the title's marching dwarfs) has no front to close on, so no approach bonus.
        if (BattleManager.Instance is not { } battle)
            return speed;
        float distance = MathF.Abs(_dwarfCombat.Transform.Position.X - battle.GetFrontlineEnemy());
        if (distance > 3f)
        {
            // Rises smoothly from 0 at the threshold: distance 3 gives 0, 8 gives 0.5, and far
            // away it nears 1. Riders and boots thus fade out as the unit closes in.
            float approach = 1f - GameMath.Div(5f, distance + 2f);
            if (_dwarfStats.formations.TryGetValue(ClanHelpers.Formation.RidersOnTheStorm, out int riders))
                speed = GameMath.Mul(speed, 1f + GameMath.Mul(approach, ClanHelpers.GetScalingNumberForFormation(ClanHelpers.Formation.RidersOnTheStorm, riders)));
            // Multiplied on top of the riders' bonus: at distance 8 a boots value of 0.4 gives a
            // factor of 1.2.
            if (_dwarfStats.bootsOfSpeed > 0f)
            {
                speed = GameMath.Mul(speed, 1f + GameMath.Mul(approach, _dwarfStats.bootsOfSpeed));
                // Asked only while the artifact controller is idle, since this runs again at every
                // recalculation.
                if (_dwarfCombat.artifactController is { } artifacts && !artifacts.IsActive())
                    artifacts.CheckArtifacts("Boots of Speed", _dwarfStats);
            }
        }
        return speed;
    }
}
