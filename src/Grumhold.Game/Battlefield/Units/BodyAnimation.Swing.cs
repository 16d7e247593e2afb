/*
 * Swings, thrusts and recoils the weapon arms by small steps per frame. Attack and AttackCannon
 * first displace the arms at once and store the opposite movement as a target; RotateArms stores a
 * turn only. Update then spreads the targets over the swing's duration and, once the battle clock
 * passes the restore time, returns the arms to the rest pose if a reset is pending. That restore
 * time also gates the next melee blow. The facing, 1 or -1, mirrors turns and thrusts.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// Swings are integrated frame by frame by rotating and moving the existing points, without clips.
public partial class BodyAnimation
{
    /// <summary>Starts a swing; without reset the arms stay where it leaves them (a raised bow).</summary>
    public virtual void RotateArms(float targetAngle, float targetTime, bool resetRotation)
    {
        // Update turns this into steps: 90 degrees over 0.5 seconds at 0.1 seconds a frame is 18
        // degrees a frame.
        _targetAngle = targetAngle;
        _targetTime = targetTime;
        _resetPosition = resetRotation;
        _restoreTime = BattleClock.Now + targetTime;
    }

    /// <summary>Turns the main arm at once about the pivot.</summary>
    public virtual void RotateShoulder(float angle) => RotateAroundPivot(Mainhand, angle * _direction);

    public void RotateOffhand(float angle) => RotateAroundPivot(Offhand, angle * _direction);

    /// <summary>A melee swing; returns the style that was played.</summary>
    public virtual AttackType Attack(float attackSpeed, bool flag)
    {
        // The thrust jumps out now and is eased back by the opposite target: a two-handed sword
        // moves 0.12 forward, then gets -0.12 over the swing. A fist does the reverse with the off
        // hand, drawn back first. OneHand thrusts the off hand alone.
        float t = _attackTranslation;
        if (t > 0f)
        {
            if (_attackType == AttackType.Fist)
            {
                // The fist punches forward during the swing.
                MoveAlongOwnX(Offhand, -t * _direction);
                _targetTranslationOffhand = t;
            }
            else
            {
                MoveAlongOwnX(Offhand, t * _direction);
                _targetTranslationOffhand = -t;
            }
            if (_attackType != AttackType.OneHand)
            {
                MoveAlongOwnX(Mainhand, t * _direction);
                MoveAlongOwnX(Shoulder, t * _direction);
                _targetTranslationShoulder = -t;
            }
        }
        float a = _attackRotation;
        if (a != 0f)
        {
            // Winds up against the swing, so the main arm ends where it began: an axe jumps to -50
            // and turns 50 back. A twinblade's -90 puts the main arm at +90 and the off hand at
            // -45, which Update undoes with half the turn reversed.
            RotateShoulder(-a);
            _targetAngle = a;
            if (_attackType == AttackType.Twinblade)
                RotateOffhand(a * 0.5f);
        }
        _targetTime = attackSpeed;
        _resetPosition = true;
        _restoreTime = BattleClock.Now + attackSpeed;
        if (!flag)
            ShowHitEffect();
        return _attackType;
    }

    private void ShowHitEffect()
    {
        var effect = _attackEffect;
        if (effect == ObjectPoolingManager.SpecialEffect.None)
            return;
        if (_dwarfStats?.profession == Profession.Beastmaster)
            effect = LookRandom.Next() < 0.5f ? ObjectPoolingManager.SpecialEffect.SlashUp : ObjectPoolingManager.SpecialEffect.SlashDown;
        var pooled = ObjectPoolingManager.Require().GetPooledSpecialEffect(effect, _dwarfStats?.isPlayer ?? true, 0f);
        if (pooled is null)
            return;
        var at = Transform.Position;
        // The offset got its facing sign when the swing style was chosen, so it is added without
        // mirroring.
        pooled.Transform.Position = new Vector3(at.X + _offsetAttackEffect.X, at.Y + _offsetAttackEffect.Y, at.Z);
        pooled.Transform.Rotation = 0f;
    }

    /// <summary>A cannon's recoil.</summary>
    public void AttackCannon(float attackSpeed)
    {
        // Kicked back 0.02 against the facing; the positive targets bring the arms forward again
        // during the swing.
        MoveAlongOwnX(Mainhand, -0.02f * _direction);
        MoveAlongOwnX(Shoulder, -0.02f * _direction);
        MoveAlongOwnX(Offhand, -0.02f * _direction);
        _targetTranslationShoulder = 0.02f;
        _targetTranslationOffhand = 0.02f;
        _targetTime = attackSpeed;
        _resetPosition = true;
        _restoreTime = BattleClock.Now + attackSpeed;
    }

    protected override void Update()
    {
        if (BattleClock.Now < _restoreTime)
        {
            // Guards the division below.
            if (_targetTime <= 0f)
                return;
            // This frame's share of the swing; the shares add up to about 1, so each target is
            // spent once.
            float k = Time.DeltaTime / _targetTime;
            float angle = _targetAngle * _direction * k;
            RotateAroundPivot(Mainhand, angle);
            if (_attackType == AttackType.Twinblade)
                RotateAroundPivot(Offhand, -0.5f * angle);
            else if (_attackType != AttackType.Fist)
                RotateAroundPivot(Offhand, angle);
            float shoulder = _targetTranslationShoulder * _direction * k;
            MoveAlongOwnX(Mainhand, shoulder);
            MoveAlongOwnX(Shoulder, shoulder);
            if (_attackType != AttackType.Twinblade)
                MoveAlongOwnX(Offhand, _targetTranslationOffhand * _direction * k);
        }
        else if (_resetPosition)
            ResetPosition();
    }

    /// <summary>The rest pose: identity, or the stored pose of the command-charge stance.</summary>
    public void ResetPosition()
    {
        // In the command-charge stance all three points take the one pose stored from the main
        // hand. Clearing the pending flag at the end keeps Update from repeating this each frame.
        float rotation = _commandChargeStance ? _commandChargeRotation : 0f;
        var position = _commandChargeStance ? _commandChargePosition : Vector3.Zero;
        foreach (var point in (ReadOnlySpan<Transform?>)[Mainhand, Shoulder, Offhand])
        {
            if (point is null)
                continue;
            point.LocalRotation = rotation;
            point.LocalPosition = position;
        }
        _resetPosition = false;
        _targetAngle = 0f;
        _targetTranslationShoulder = 0f;
        _targetTranslationOffhand = 0f;
    }

    public void ChangeStance(DwarfCombat.BattleStance battleStance)
    {
        if (battleStance == DwarfCombat.BattleStance.Normal)
        {
            _commandChargeStance = false;
            ResetPosition();
            return;
        }
        _commandChargeStance = true;
        // The pose is captured at this moment, so the arm has to be raised before the stance
        // changes. Without a main hand the stored pose stays as it was.
        if (Mainhand is not null)
        {
            _commandChargeRotation = Mainhand.LocalRotation;
            _commandChargePosition = Mainhand.LocalPosition;
        }
    }

    /// <summary>Faces left when flipped; turning round puts the arms back at the shoulder.</summary>
    public void Flip(bool flip)
    {
        int direction = flip ? -1 : 1;
        // The arms snap back only on a real turn, so repeating the same facing does not disturb a
        // running swing; the renderers are flipped on each call.
        if (direction != _direction)
        {
            _direction = direction;
            if (ShoulderPoint is not null)
            {
                foreach (var arm in (ReadOnlySpan<Transform?>)[Mainhand, Offhand])
                {
                    if (arm is null)
                        continue;
                    arm.Position = ShoulderPoint.Position;
                    arm.Rotation = ShoulderPoint.Rotation;
                }
            }
        }
        _dwarfOutfitter?.FlipAllRenderers(flip);
    }

    /// <summary>The off hand's turn against the rig, in degrees without sign (0..180).</summary>
    public float GetOffhandRotation()
    {
        if (Offhand is null)
            return 0f;
        // Normalised first, so an off hand at 350 against a rig at 10 gives 20, not 340. Tiny
        // rounding remainders count as zero.
        float delta = MathF.Abs(Normalize(Offhand.Rotation - Transform.Rotation));
        return delta < 0.0001f ? 0f : delta;
    }

    private static float Normalize(float degrees)
    {
        // The remainder keeps its sign and lies within 360 either way, so one correction is enough
        // to reach -180..180.
        float d = degrees % 360f;
        if (d > 180f)
            d -= 360f;
        else if (d < -180f)
            d += 360f;
        return d;
    }

    private void RotateAroundPivot(Transform? point, float degrees)
    {
        if (point is null || degrees == 0f)
            return;
        var anchor = (ShoulderPoint ?? Transform).Position;
        // The pivot hangs off the shoulder anchor, its X mirrored by the facing. The point circles
        // it and turns by the same angle, so an arm keeps its angle to the pivot: an offset of (1,
        // 0) turned by 90 becomes (0, 1).
        var pivot = new Vector2(anchor.X + _shoulderRotationPoint.X * _direction, anchor.Y + _shoulderRotationPoint.Y);
        var p = point.Position;
        float radians = degrees * MathF.PI / 180f;
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        float dx = p.X - pivot.X, dy = p.Y - pivot.Y;
        point.Position = new Vector3(pivot.X + dx * cos - dy * sin, pivot.Y + dx * sin + dy * cos, p.Z);
        point.Rotation += degrees;
    }

    private static void MoveAlongOwnX(Transform? point, float distance)
    {
        if (point is null || distance == 0f)
            return;
        // Uses the point's own right axis, so a thrust follows the arm's current tilt.
        point.Position += point.Right * distance;
    }
}
