using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Turns a unit record into the unit's look: a stack of sprite layers (body, face, hair, hands, helmet,
/// shoulders, weapons, shield), each playing a state named after the record's body, face, hair colour
/// and items. It owns the unit's effect layers and carries out the visual reactions the body animation
/// asks for: the hit flash, the fade-in, tints, the frozen pose, the outline and the death look.
/// </summary>
public partial class DwarfOutfitter : Behaviour
{
    public const int DefaultDrawingLayer = 21;

    public ParticleEmitter? poisonEffectPS;
    public Material? flashMaterial;
    public Material? ultimateOutlineMaterial;
    public ParticleEmitter? shinyPS;
    public Material? originalMaterial;
    protected Animator? _hitAnimator;
    protected Animator? _chargeAnimator;
    protected Animator? _burnAnimator;
    protected Animator? _freezeAnimator;
    protected Animator? _shockAnimator;
    protected Animator? _healEffectAnimator;
    protected Animator? _attackAnimator;
    protected Animator? _ultimateAnimator;
    protected Animator? _weaponAnimator;
    protected Animator? _bodyAnimator;
    protected Animator? _faceAnimator;
    protected Animator? _shieldAnimator;
    protected Dwarf? _dwarfData;
    protected int _drawingLayer = DefaultDrawingLayer;
    private double? _flashEndsAt;
    // Whether the flash renderers hold the flash brightness that Flash sets, untouched since.
    private bool _flashBrightnessShown;
    private Routine? _animatorRestartRoutine;
    private Routine? _burnRoutine;
    protected float _flashDuration = 0.1f;
    private bool _isOutlineMaterialActive;
    protected SpriteRenderer? _rendererBody;
    protected SpriteRenderer? _rendererFace;
    protected SpriteRenderer? _rendererMainHand;
    protected SpriteRenderer? _rendererOffhand;
    protected readonly List<SpriteRenderer> _flashRenderers = [];
    protected MaterialPropertyBlock? _mpb;
    public List<AnimatorPair> animatorPairs = [];
    public OrderedDictionary<AnimatorRole, AnimatorPair> animatorLookup = [];

    public void SetDrawingLayer(int num) => _drawingLayer = num;

    public int GetDrawingLayer() => _drawingLayer;

    /// <summary>The sorting layer of this unit's drawing number.</summary>
    public string SortingLayerName => GameSortingLayers.CharacterLayer(_drawingLayer);

    public bool IsOutlineActive => _isOutlineMaterialActive;

    /// <summary>Builds the look from the record; the drawing layer must be set first.</summary>
    public void CreateDwarfFromData(Dwarf dwarfData)
    {
        ArgumentNullException.ThrowIfNull(dwarfData);
        _dwarfData = dwarfData;
        ultimateOutlineMaterial = ultimateOutlineMaterial is null ? new Material("Outline") : new Material(ultimateOutlineMaterial);
        _mpb = new MaterialPropertyBlock();
        originalMaterial = GetComponentInChildren<SpriteRenderer>(true)?.SharedMaterial;

        if (poisonEffectPS is not null)
            poisonEffectPS.SortingLayerName = SortingLayerName;

        var items = dwarfData.items ?? [];
        if (GetComponentInChildren<ArtifactController>(true) is { } artifacts)
        {
            artifacts.artifact1 = items.GetValueOrDefault(SlotKey.Artifact1);
            artifacts.artifact2 = items.GetValueOrDefault(SlotKey.Artifact2);
        }

        if (dwarfData.race == Race.Orc && dwarfData.typeID >= 150 && shinyPS is not null)
            shinyPS.GameObject.SetActive(true);
        else
            shinyPS = null;

        float r = LookRandom.Next();

        animatorLookup.Clear();
        foreach (var pair in animatorPairs)
            animatorLookup.TryAdd(pair.role, pair);

        _hitAnimator = EnableEffect(AnimatorRole.HitEffect, true);
        _healEffectAnimator = EnableEffect(AnimatorRole.HealEffect, true);
        _chargeAnimator = EnableEffect(AnimatorRole.ChargeEffect, false);
        _burnAnimator = EnableEffect(AnimatorRole.BurnEffect, false);
        _freezeAnimator = EnableEffect(AnimatorRole.FreezeEffect, false);
        _shockAnimator = EnableEffect(AnimatorRole.ShockEffect, false);

        _bodyAnimator = GetAnimator(AnimatorRole.Body);
        CheckAnimatorBodyParts(_bodyAnimator, dwarfData.GetBodyName(), r, bodyFrames: true);
        _faceAnimator = GetAnimator(AnimatorRole.Face);
        CheckAnimatorBodyParts(_faceAnimator, dwarfData.GetFaceAnimatorName(), r);
        CheckAnimatorBodyParts(GetAnimator(AnimatorRole.Hair), dwarfData.GetHairAnimatorName(), r);
        CheckAnimatorBodyParts(GetAnimator(AnimatorRole.Hand), dwarfData.GetMainhandName(), r);
        CheckAnimatorBodyParts(GetAnimator(AnimatorRole.Offhand), dwarfData.GetOffhandName(), r);

        CheckAnimatorItems(GetAnimator(AnimatorRole.Helmet), items.GetValueOrDefault(SlotKey.Helmet), r);
        CheckAnimatorItems(GetAnimator(AnimatorRole.Shoulders), items.GetValueOrDefault(SlotKey.Shoulders), r);
        _weaponAnimator = GetAnimator(AnimatorRole.WeaponMainhand);
        CheckAnimatorItems(_weaponAnimator, items.GetValueOrDefault(SlotKey.WeaponMainhand), r);
        CheckAnimatorItems(GetAnimator(AnimatorRole.WeaponOffhand), items.GetValueOrDefault(SlotKey.WeaponOffhand), r);
        CheckAnimatorItems(GetAnimator(AnimatorRole.Shield), items.GetValueOrDefault(SlotKey.Shield), r);

        _rendererBody = GetRenderer(AnimatorRole.Body);
        _rendererFace = GetRenderer(AnimatorRole.Face);
        _rendererMainHand = GetRenderer(AnimatorRole.Hand);
        _rendererOffhand = GetRenderer(AnimatorRole.Offhand);
        _flashRenderers.Clear();
        // Hidden exactly when not in use: an empty slot, "none", an effect that is off.
        FinishLayers(AnimatorRole.Body, AnimatorRole.Face, AnimatorRole.Hand, AnimatorRole.Offhand,
            AnimatorRole.Hair, AnimatorRole.Helmet, AnimatorRole.Shoulders, AnimatorRole.WeaponMainhand,
            AnimatorRole.WeaponOffhand, AnimatorRole.Shield);

        if (IsActiveAndEnabled)
        {
            StartCoroutine(InitOutlineTextureSizeDelayed());
            _animatorRestartRoutine = StartCoroutine(RestartAnimatorsRoutine());
        }
    }

    private Animator? EnableEffect(AnimatorRole role, bool on)
    {
        var animator = GetAnimator(role);
        if (animator is not null)
            animator.Enabled = on;
        return animator;
    }

    /// <summary>A body-part layer: "none" switches it off; any other name plays from the shared start point.</summary>
    protected void CheckAnimatorBodyParts(Animator? anim, string model_name, float random_frame, bool bodyFrames = false)
    {
        if (anim is null)
            return;
        if (model_name == "none" || string.IsNullOrEmpty(model_name))
        {
            anim.Enabled = false;
            return;
        }
        anim.Enabled = true;
        PlayState(anim, model_name, random_frame, BodyPartPath(model_name), bodyFrames);
    }

    /// <summary>An item layer: an empty slot switches it off; an item plays the state of its icon name.</summary>
    protected void CheckAnimatorItems(Animator? anim, Item? item, float random_frame)
    {
        if (anim is null)
            return;
        if (item is null || string.IsNullOrEmpty(item.iconName))
        {
            anim.Enabled = false;
            return;
        }
        anim.Enabled = true;
        PlayState(anim, item.iconName, random_frame, ItemPath(item.iconName));
    }

    public Animator? GetAnimator(AnimatorRole role) => animatorLookup.TryGetValue(role, out var pair) ? pair.animator : null;

    public SpriteRenderer? GetRenderer(AnimatorRole role) => animatorLookup.TryGetValue(role, out var pair) ? pair.spriteRenderer : null;

    public Animator? GetHitAnimator() => _hitAnimator;

    public Animator? GetHealEffectAnimator() => _healEffectAnimator;

    public Animator? GetChargeAnimator() => _chargeAnimator;

    public Animator? GetBurnAnimator() => _burnAnimator;

    public Animator? GetFreezeAnimator() => _freezeAnimator;

    public Animator? GetShockAnimator() => _shockAnimator;

    public Animator? GetAttackAnimator() => _attackAnimator;

    public ParticleEmitter? GetPoisonEffectPS() => poisonEffectPS;

    public IReadOnlyList<SpriteRenderer> GetFlashRenderers() => _flashRenderers;

    /// <summary>The outline needs the weapon's sprite size, known one frame after the build.</summary>
    protected virtual IEnumerator InitOutlineTextureSizeDelayed()
    {
        yield return null;
        var size = new System.Numerics.Vector2(72f, 72f);
        var weapon = GetRenderer(AnimatorRole.WeaponMainhand);
        if (weapon is not null)
        {
            if (weapon.Sprite is { } sprite)
                size = new(sprite.Texture.Width, sprite.Texture.Height);
            else if (GetRenderer(AnimatorRole.Shield)?.Sprite is { } shield)
                size = new(shield.Texture.Width, shield.Texture.Height);
        }
        ultimateOutlineMaterial?.SetVector(Material.SpriteSizeProperty, new System.Numerics.Vector4(size.X, size.Y, 0f, 0f));
    }

    /// <summary>Every 300 s all layers restart together, so the parts of a unit stay in step.</summary>
    private IEnumerator RestartAnimatorsRoutine()
    {
        while (true)
        {
            yield return new WaitForSeconds(300f);
            foreach (var pair in animatorPairs)
            {
                if (pair.animator?.CurrentStateName is not { } state)
                    continue;
                pair.animator.Play(state, 0, 0f);
                pair.animator.Update(0f);
            }
        }
    }
}
