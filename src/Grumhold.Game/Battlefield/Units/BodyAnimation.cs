using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The procedural sprite rig of a battle unit. The look builds the layers; the rig moves them in code:
/// it swings and thrusts the weapon arms, recoils a cannon, bobs shoulder, off hand, helmet and head
/// with the body's animation frames, and switches the look's effect layers. It also tells other code
/// where the unit's centre and helmet are.
/// </summary>
public partial class BodyAnimation : Behaviour
{
    // Vertical offsets per body animation frame, in world units above the rig.
    private static readonly float[] BaseBodyOffsets = [0f, 0.04f, 0.06f, 0.04f, 0f, 0.04f, 0.06f, 0.04f];
    private static readonly float[] BaseHelmetOffsets = [0f, 0.04f, 0.07f, 0.07f, 0f, 0.04f, 0.07f, 0.06f];

    public Transform? ShoulderPoint;
    public Transform? Mainhand;
    public Transform? Shoulder;
    public Transform? Offhand;
    public Transform? OffhandPoint;
    public Transform? Helmet;
    public Transform? Head;

    protected DwarfOutfitter? _dwarfOutfitter;
    protected DwarfStats? _dwarfStats;
    protected float[] _offsetShoulder = [.. BaseBodyOffsets];
    protected float[] _offsetOffhand = [.. BaseBodyOffsets];
    protected float[] _offsetHelmet = [.. BaseHelmetOffsets];
    protected float[] _offsetHead = [.. BaseBodyOffsets];
    protected int _direction = 1;
    private float _restoreTime;
    private bool _resetPosition;
    private float _targetAngle;
    private float _targetTime;
    private float _targetTranslationShoulder;
    private float _targetTranslationOffhand;
    private int _frameNum;
    protected Vector2 _shoulderRotationPoint = new(-0.22f, -0.15f);
    protected AttackType _attackType = AttackType.OneHand;
    protected float _attackTranslation;
    protected float _attackRotation;
    private bool _commandChargeStance;
    private float _commandChargeRotation;
    private Vector3 _commandChargePosition;
    private bool _isDwarf;
    private ObjectPoolingManager.SpecialEffect _attackEffect = ObjectPoolingManager.SpecialEffect.HitPunch;
    private Vector2 _offsetAttackEffect;

    protected override void Awake()
    {
        _dwarfStats = GetComponentInParent<DwarfStats>();
        _dwarfOutfitter = GetComponentInParent<DwarfOutfitter>();
        _targetAngle = 0f;
        _targetTranslationShoulder = 0f;
        _targetTranslationOffhand = 0f;
    }

    /// <summary>Set up by the unit's controller when it starts: facing and swing style.</summary>
    public virtual void Init(DwarfStats dwarfStats, int direction)
    {
        ArgumentNullException.ThrowIfNull(dwarfStats);
        _dwarfStats = dwarfStats;
        _direction = direction;
        _isDwarf = dwarfStats.race == Race.Dwarf;
        _attackEffect = ObjectPoolingManager.SpecialEffect.HitPunch;
        _offsetAttackEffect = Vector2.Zero;
        ChooseSwingStyle(dwarfStats.weaponType ?? "");
        if (dwarfStats.isDualWielding)
            _attackEffect = ObjectPoolingManager.SpecialEffect.HitDualWielded;
        if (dwarfStats.hasBlindfold)
            _offsetHelmet = [.. _offsetHead];
    }

    /// <summary>The first matching weapon type wins; no match keeps what the rig's kind set.</summary>
    private void ChooseSwingStyle(string type)
    {
        float d = _direction;
        if (type.Contains("Shield", StringComparison.Ordinal))
            Style(AttackType.Shield, 0.08f, 0f, ObjectPoolingManager.SpecialEffect.HitPunch);
        else if (type.Contains("(1H)", StringComparison.Ordinal))
            Style(AttackType.OneHand, 0.1f, 0f, type.Contains("Spear", StringComparison.Ordinal)
                ? ObjectPoolingManager.SpecialEffect.HitStab : ObjectPoolingManager.SpecialEffect.HitPunch);
        else if (type.Contains("Dagger", StringComparison.Ordinal))
            Style(AttackType.Dagger, 0.1f, 0f, ObjectPoolingManager.SpecialEffect.HitStab);
        else if (type.Contains("Twinblade", StringComparison.Ordinal))
            Style(AttackType.Twinblade, 0f, -90f, ObjectPoolingManager.SpecialEffect.HitTwinblade);
        else if (type.Contains("Sword (2H)", StringComparison.Ordinal))
            Style(AttackType.Sword, 0.12f, 0f, ObjectPoolingManager.SpecialEffect.HitSword, new Vector2(0.1f * d, 0f));
        else if (type.Contains("Axe (2H)", StringComparison.Ordinal))
            Style(AttackType.Axe, 0f, 50f, ObjectPoolingManager.SpecialEffect.HitAxe, new Vector2(0.05f * d, 0f));
        else if (type.Contains("Hammer (2H)", StringComparison.Ordinal))
            Style(AttackType.Hammer, 0f, 90f, ObjectPoolingManager.SpecialEffect.HitHammer, new Vector2(0.04f * d, -0.1f));
        else if (type.Contains("Staff (2H)", StringComparison.Ordinal) || type.Contains("Banner (2H)", StringComparison.Ordinal))
            Style(AttackType.Staff, 0f, 30f, ObjectPoolingManager.SpecialEffect.HitPunch);
        else if (type.Contains("Scythe (2H)", StringComparison.Ordinal))
            Style(AttackType.Scythe, 0f, 120f, ObjectPoolingManager.SpecialEffect.None);
        else if (type.Contains("None", StringComparison.Ordinal))
            Style(AttackType.Fist, 0.1f, 0f, ObjectPoolingManager.SpecialEffect.HitPunch);
        else if (type.Contains("Claw", StringComparison.Ordinal))
            Style(AttackType.Claw, 0.1f, 0f, ObjectPoolingManager.SpecialEffect.HitPunch, new Vector2(0.2f * d, -0.15f));
    }

    private void Style(AttackType type, float thrust, float angle, ObjectPoolingManager.SpecialEffect effect, Vector2 offset = default)
    {
        _attackType = type;
        _attackTranslation = thrust;
        _attackRotation = angle;
        _attackEffect = effect;
        _offsetAttackEffect = offset;
    }

    /// <summary>Weapons that never swing in melee.</summary>
    public static bool IsShooterWeapon(string? weaponType) =>
        weaponType is not null && (weaponType.Contains("Bow", StringComparison.Ordinal)
            || weaponType.Contains("Cannon", StringComparison.Ordinal) || weaponType.Contains("Crossbow", StringComparison.Ordinal));

    /// <summary>The melee swing gate: closed while a swing runs, and always for bows, cannons and crossbows.</summary>
    public virtual bool CanAttack() => BattleClock.Now >= _restoreTime && !IsShooterWeapon(_dwarfStats?.weaponType);

    public AttackType GetAttackType() => _attackType;

    public ObjectPoolingManager.SpecialEffect GetAttackEffect() => _attackEffect;

    public Vector2 GetAttackEffectOffset() => _offsetAttackEffect;

    /// <summary>Offset from the unit's position to the middle of its body.</summary>
    public virtual Vector2 GetCenterOffset() => Vector2.Zero;

    /// <summary>Where the unit's head is; the rig's own position for a rig without a head point.</summary>
    public virtual Vector3 GetHeadPosition() => (Head ?? Transform).Position;

    /// <summary>
    /// Where the head is in the rig's first frame, wherever the animation stands: for rules that aim at
    /// the head, since the drawn pose moves on the body's frame events, once per drawn frame.
    /// </summary>
    public virtual Vector3 GetHeadRestPosition()
    {
        if (!_isDwarf || Head is null)
            return GetHeadPosition();
        var origin = Transform.Position;
        return origin with { Y = origin.Y + _offsetHead[0] };
    }

    public int GetDrawingLayer() => _dwarfOutfitter?.GetDrawingLayer() ?? DwarfOutfitter.DefaultDrawingLayer;

    /// <summary>The body's sprite animation calls this for each of its frames: the anchors bob with it.</summary>
    public virtual void UpdateBodyAnimationFrame(int frameNum)
    {
        int frame = Math.Clamp(frameNum, 0, _offsetShoulder.Length - 1);
        var origin = Transform.Position;
        Place(ShoulderPoint, origin, _offsetShoulder[frame]);
        Place(Helmet, origin, _offsetHelmet[frame]);
        Place(OffhandPoint, origin, _offsetOffhand[frame]);
        if (_isDwarf)
            Place(Head, origin, _offsetHead[frame]);
        _frameNum = frame;
    }

    private static void Place(Transform? point, Vector3 origin, float height)
    {
        if (point is not null)
            point.Position = origin with { Y = origin.Y + height };
    }

    public int GetFrameNum() => _frameNum;

    public virtual float GetCurrentHelmetOffset() => _offsetHelmet[_frameNum];

    public float GetCurrentShoulderOffset() => _offsetShoulder[_frameNum];

    public virtual Transform? GetHelmetTransform() => Helmet;
}
