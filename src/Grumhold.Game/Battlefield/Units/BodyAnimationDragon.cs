/*
 * Plays the bite and the ranged attack on the head's animator and moves the head and wing points
 * with the body's frames. Awake finds the outfitter and settles the animator state names for the
 * current raid; Attack and AttackRanged play them. UpdateBodyAnimationFrame adds the frame's table
 * offset to a rest offset measured once, so the bob does not add up from frame to frame.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield;

/// <summary>The wyvern's rig: a bite of the head instead of a swing, head and wing bobbing with the body.</summary>
public class BodyAnimationDragon : BodyAnimation
{
    /// <summary>
    /// Offsets by body frame, twelve in each of the four tables. The frame index is clamped by the
    /// length of HeadX alone, so the tables must stay equally long or a lookup could run past a
    /// shorter one.
    /// </summary>
    private static readonly float[] HeadX = [0f, -0.01f, -0.01f, -0.01f, 0f, 0f, 0f, 0.02f, 0.02f, 0.01f, 0.01f, 0f];
    private static readonly float[] HeadY = [0f, -0.02f, -0.04f, -0.06f, -0.08f, -0.1f, -0.12f, -0.1f, -0.08f, -0.06f, -0.04f, -0.02f];
    private static readonly float[] WingX = [0f, 0.01f, 0.01f, 0.01f, 0.02f, 0.02f, 0.03f, 0.03f, 0.02f, 0.01f, 0f, -0.01f];
    private static readonly float[] WingY = [0f, -0.01f, -0.03f, -0.04f, -0.06f, -0.08f, -0.09f, -0.07f, -0.05f, -0.02f, 0f, 0.02f];

    private DragonOutfitter? _dragonOutfitter;
    public AudioSource? extraAudio;
    private AudioClip? _clipStormBite;
    private string _attackMeleeString = "dragon_attack_melee";
    private string _attackRangedString = "dragon_attack_ranged";
    private Vector3? _headRest;
    private Vector3? _wingRest;

    public string AttackMeleeState => _attackMeleeString;

    public string AttackRangedState => _attackRangedString;

    protected override void Awake()
    {
        base.Awake();
        _shoulderRotationPoint = new Vector2(-0.25f, 0.25f);
        _dragonOutfitter = _dwarfOutfitter as DragonOutfitter;
        // A source that was assigned beforehand is kept and only gets its volume set; either way
        // OnDestroy disposes it.
        extraAudio ??= AudioSystem.Default.CreateSource("ExtraAudio");
        extraAudio.Volume = SoundManager.Require().soundVolume;
        _clipStormBite = UnitSounds.Load("Sounds/dragon_stormbite");
        string suffix = MainManager.Require().GetCurrentRaidTitle() switch
        {
            RaidTitle.DragonStorm => "_storm",
            RaidTitle.DragonIce => "_ice",
            _ => "",
        };
        // Appended to the fields themselves, so a second run would double the suffix. The ice raid
        // gives dragon_attack_melee_ice; raids other than storm and ice keep the plain names.
        _attackMeleeString += suffix;
        _attackRangedString += suffix;
    }

    public override AttackType Attack(float attackSpeed, bool flag)
    {
        _dragonOutfitter?.dragonHeadAnimator?.Play(_attackMeleeString);
        UnitSounds.Play(extraAudio, _clipStormBite, 0.8f, 1.1f);
        BeginSwing(SwingLength(attackSpeed));
        return AttackType.Staff;
    }

    public void AttackRanged() => _dragonOutfitter?.dragonHeadAnimator?.Play(_attackRangedString);

    public void ActivateMirrorScales() => _dragonOutfitter?.ActivateOutline();

    public void DeactivateMirrorScales() => _dragonOutfitter?.DeactivateOutline();

    /// <summary>The head and the wing bob with the body's frames about where the rig holds them at rest.</summary>
    public override void UpdateBodyAnimationFrame(int frameNum)
    {
        // A frame of 12 or more shows the last pose, a negative one the first. Frame 6 puts the
        // head 0.12 below its rest.
        int f = Math.Clamp(frameNum, 0, HeadX.Length - 1);
        var at = Transform.Position;
        if (Helmet is not null)
            Helmet.Position = at + HeadRest + new Vector3(HeadX[f], HeadY[f], 0f);
        if (ShoulderPoint is not null)
            ShoulderPoint.Position = at + WingRest + new Vector3(WingX[f], WingY[f], 0f);
        StoreFrame(f);
    }

    public override Vector3 GetHeadPosition() => (Helmet ?? Transform).Position;

    /// <summary>The head in the first frame's pose, whatever frame the body shows.</summary>
    public override Vector3 GetHeadRestPosition() =>
        Helmet is null ? Transform.Position : Transform.Position + HeadRest + new Vector3(HeadX[0], HeadY[0], 0f);

    // Where the rig holds the head and the wing before any frame moves them, from the rig's origin.
    private Vector3 HeadRest => _headRest ??= Helmet is null ? Vector3.Zero : Helmet.Position - Transform.Position;

    /// <summary>
    /// Cached on the first read, which in UpdateBodyAnimationFrame comes before the wing's position
    /// is assigned. A first read after such a move would take the bob into the rest offset for
    /// good.
    /// </summary>
    private Vector3 WingRest => _wingRest ??= ShoulderPoint is null ? Vector3.Zero : ShoulderPoint.Position - Transform.Position;

    public override float GetCurrentHelmetOffset() => 1000f;

    public override Vector2 GetCenterOffset() => new(-0.7f, -0.1f);

    protected override void OnDestroy() => extraAudio?.Dispose();
}
