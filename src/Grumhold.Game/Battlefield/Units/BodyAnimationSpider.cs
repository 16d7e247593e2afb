/*
 * Bites with a sound and a swing timed from the attack speed, and bobs the head and body points
 * with the body's animation. Awake prepares the source and clip that Attack plays;
 * UpdateBodyAnimationFrame clamps the frame, places both points and stores it. The empty overrides
 * leave calls to RotateArms and RotateShoulder without effect.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield;

/// <summary>The spider's rig: a fang bite with its own sound, head and body bobbing; its arms never turn.</summary>
public class BodyAnimationSpider : BodyAnimation
{
    private static readonly float[] HeadY = [0f, 0.01f, 0.01f, 0f, -0.01f, 0f, 0.01f, 0.01f, 0.01f, 0f, -0.01f, 0f];
    private static readonly float[] BodyY = [0f, 0f, -0.01f, -0.02f, -0.01f, 0f, 0f, 0f, -0.01f, -0.02f, -0.01f, 0f];

    public AudioSource? extraAudio;
    /// <summary>The scene point of the body; body hits stick here.</summary>
    public Transform? Body;
    private AudioClip? _clipBasicAttack;

    protected override void Awake()
    {
        base.Awake();
        _shoulderRotationPoint = new Vector2(-0.25f, 0.25f);
        extraAudio ??= AudioSystem.Default.CreateSource("ExtraAudio");
        extraAudio.Volume = SoundManager.Require().soundVolume;
        _clipBasicAttack = UnitSounds.Load("Sounds/spider_fang");
    }

    public override void RotateArms(float targetAngle, float targetTime, bool resetRotation) { }

    public override void RotateShoulder(float angle) { }

    public override AttackType Attack(float attackSpeed, bool flag)
    {
        UnitSounds.Play(extraAudio, _clipBasicAttack, 0.8f, 1.1f);
        BeginSwing(SwingLength(attackSpeed));
        return AttackType.None;
    }

    public override void UpdateBodyAnimationFrame(int frameNum)
    {
        int f = Math.Clamp(frameNum, 0, HeadY.Length - 1);
        var at = Transform.Position;
        // The point takes the rig's own x and z, and its y plus the table value, so an offset it
        // had from the rig is replaced. In frame 4 it lies 0.01 below the rig's origin.
        if (Helmet is not null)
            Helmet.Position = at with { Y = at.Y + HeadY[f] };
        if (Body is not null)
            Body.Position = at with { Y = at.Y + BodyY[f] };
        StoreFrame(f);
    }

    public override float GetCurrentHelmetOffset() => 1000f;

    protected override void OnDestroy() => extraAudio?.Dispose();
}
