using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The common build of the boss and special looks: fewer layers than a dwarf, no shine, no outline-size
// or animator-restart routine.
public partial class DwarfOutfitter
{
    /// <summary>Steps every special look shares before its own layers; returns the shared start point.</summary>
    protected float BeginSpecialBuild(Dwarf dwarfData, bool lookUpCharge = true)
    {
        ArgumentNullException.ThrowIfNull(dwarfData);
        _dwarfData = dwarfData;
        _mpb = new MaterialPropertyBlock();
        originalMaterial = GetComponentInChildren<SpriteRenderer>(true)?.SharedMaterial;
        ultimateOutlineMaterial ??= new Material("Outline");
        if (poisonEffectPS is not null)
            poisonEffectPS.SortingLayerName = SortingLayerName;
        shinyPS = null;
        float r = LookRandom.Next();
        animatorLookup.Clear();
        foreach (var pair in animatorPairs)
            animatorLookup.TryAdd(pair.role, pair);
        _hitAnimator = EnableEffect(AnimatorRole.HitEffect, true);
        _healEffectAnimator = EnableEffect(AnimatorRole.HealEffect, true);
        if (lookUpCharge)
            _chargeAnimator = EnableEffect(AnimatorRole.ChargeEffect, false);
        _burnAnimator = EnableEffect(AnimatorRole.BurnEffect, false);
        _freezeAnimator = EnableEffect(AnimatorRole.FreezeEffect, false);
        _shockAnimator = EnableEffect(AnimatorRole.ShockEffect, false);
        _bodyAnimator = GetAnimator(AnimatorRole.Body);
        _rendererBody = GetRenderer(AnimatorRole.Body);
        _flashRenderers.Clear();
        _flashBrightnessShown = false;
        return r;
    }

    /// <summary>Flash renderers of the given roles that exist, then every layer in the unit's sorting layer.</summary>
    protected void FinishLayers(params ReadOnlySpan<AnimatorRole> flashRoles)
    {
        foreach (var role in flashRoles)
        {
            if (GetRenderer(role) is { } renderer)
                _flashRenderers.Add(renderer);
        }
        _flashBrightnessShown = false;
        foreach (var pair in animatorPairs)
        {
            if (pair.spriteRenderer is not { } renderer)
                continue;
            renderer.SortingLayerName = SortingLayerName;
            renderer.Enabled = pair.animator?.Enabled == true;
        }
    }

    /// <summary>Plays the state on the layer from the shared start point, when the layer exists.</summary>
    protected void PlaySpecialState(AnimatorRole role, string state, float r)
    {
        if (GetAnimator(role) is not { } animator)
            return;
        animator.Enabled = true;
        animator.Play(state, 0, r);
    }

    /// <summary>The hidden death look of a boss: every animator off, every sprite hidden.</summary>
    protected void HideEverything()
    {
        foreach (var animator in GetComponentsInChildren<Engine.Animator>(true))
            animator.Enabled = false;
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(true))
            renderer.Enabled = false;
    }

    /// <summary>Puts the material on the renderers (outline on or off).</summary>
    protected static void SetMaterial(Material? material, params SpriteRenderer?[] renderers)
    {
        foreach (var renderer in renderers)
        {
            if (renderer is not null)
                renderer.SharedMaterial = material;
        }
    }
}
