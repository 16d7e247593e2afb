using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The visual reactions: brightness goes through the "_Color" override of each renderer, tints through
// the renderer colour, so a flash never loses a bleed tint.
public partial class DwarfOutfitter
{
    private static readonly Color FlashBrightness = new(2f, 2f, 2f, 1f);

    /// <summary>The short hit flash; every flash brightens the same, and a new one restarts the 0.1 s.</summary>
    public virtual void Flash(Color color)
    {
        // A timer rather than a routine: units flash on every hit, and this way a hit costs no
        // allocation. An inactive look does not flash.
        if (!IsActiveAndEnabled)
            return;
        // A flash during a flash finds every renderer already at the flash brightness.
        if (!_flashBrightnessShown)
        {
            SetBrightness(FlashBrightness);
            _flashBrightnessShown = true;
        }
        _flashEndsAt = BattleClock.Now + _flashDuration;
    }

    protected override void Update()
    {
        // The flash ends on the first frame at or after its length, in game time.
        if (_flashEndsAt is { } end && BattleClock.Now + 1e-7 >= end)
        {
            _flashEndsAt = null;
            ClearBrightness();
        }
    }

    /// <summary>A new unit starts three times as bright and settles, slowly first and fast at the end.</summary>
    public void FlashFadeIn(float duration)
    {
        if (IsActiveAndEnabled)
            StartCoroutine(FadeInRoutine(duration));
    }

    private IEnumerator FadeInRoutine(float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            float t = Math.Clamp(MathF.Pow(elapsed / duration, 3f), 0f, 1f);
            float b = 3f - 2f * t;
            SetBrightness(new Color(b, b, b, 1f));
            yield return null;
            elapsed += Time.DeltaTime;
        }
        ClearBrightness();
    }

    private void SetBrightness(Color brightness)
    {
        _flashBrightnessShown = false;
        _mpb ??= new MaterialPropertyBlock();
        _mpb.Clear();
        _mpb.SetColor(Material.ColorProperty, brightness);
        foreach (var renderer in _flashRenderers)
        {
            if (!renderer.IsDestroyed)
                renderer.SetPropertyBlock(_mpb);
        }
    }

    private void ClearBrightness()
    {
        _flashBrightnessShown = false;
        foreach (var renderer in _flashRenderers)
        {
            if (!renderer.IsDestroyed)
                renderer.SetPropertyBlock(null);
        }
    }

    /// <summary>Tints body, face and hands (bleeding, chill).</summary>
    public virtual void SetRendererColor(Color color)
    {
        foreach (var renderer in (ReadOnlySpan<SpriteRenderer?>)[_rendererBody, _rendererFace, _rendererOffhand, _rendererMainHand])
        {
            if (renderer is not null)
                renderer.Color = color;
        }
    }

    /// <summary>Holds the body and face in their pose, or lets them move again.</summary>
    public virtual void Freeze(bool isFrozen)
    {
        foreach (var animator in (ReadOnlySpan<Animator?>)[_bodyAnimator, _faceAnimator])
        {
            if (animator is not null)
                animator.Speed = isFrozen ? 0f : 1f;
        }
    }

    /// <summary>The burn layer fades in from a colour when a burn starts.</summary>
    public void StartBurnFade(Color from, float duration)
    {
        if (_burnAnimator?.GameObject.GetComponent<SpriteRenderer>() is not { } renderer || !IsActiveAndEnabled)
            return;
        if (_burnRoutine is not null)
            StopCoroutine(_burnRoutine);
        _burnRoutine = StartCoroutine(FadeFrom(renderer, from, duration));
    }

    private static IEnumerator FadeFrom(SpriteRenderer renderer, Color from, float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration && !renderer.IsDestroyed)
        {
            renderer.Color = Color.Lerp(from, Color.White, elapsed / duration);
            yield return null;
            elapsed += Time.DeltaTime;
        }
        if (!renderer.IsDestroyed)
            renderer.Color = Color.White;
    }

    public void FlipAllRenderers(bool flip)
    {
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(true))
            renderer.FlipX = flip;
    }

    public void ActivateOutlineMaterial()
    {
        _isOutlineMaterialActive = true;
        if (OutlineTarget() is { } renderer && ultimateOutlineMaterial is not null)
            renderer.SharedMaterial = ultimateOutlineMaterial;
    }

    public void RemoveOutlineMaterial()
    {
        _isOutlineMaterialActive = false;
        if (OutlineTarget() is { } renderer)
            renderer.SharedMaterial = originalMaterial;
    }

    private SpriteRenderer? OutlineTarget() =>
        (_weaponAnimator ?? _shieldAnimator)?.GameObject.GetComponent<SpriteRenderer>();

    /// <summary>The death look: only the helmet and what is stuck in it stay; running effects play on where they are.</summary>
    public virtual void Death()
    {
        if (_dwarfData?.race == Race.Orc && shinyPS is { GameObject.ActiveSelf: true })
            shinyPS.Stop();
        if (_animatorRestartRoutine is not null)
        {
            StopCoroutine(_animatorRestartRoutine);
            _animatorRestartRoutine = null;
        }
        foreach (var animator in GetComponentsInChildren<Animator>(true))
        {
            string name = animator.GameObject.Name;
            animator.Enabled = name.Contains("SpecialEffect", StringComparison.Ordinal)
                || name.Contains("Arrow", StringComparison.Ordinal) || name.Contains("ThrowingAxe", StringComparison.Ordinal);
        }
        foreach (var renderer in GetComponentsInChildren<SpriteRenderer>(true))
        {
            string name = renderer.GameObject.Name;
            if (!name.Contains("dwarf_helmet", StringComparison.Ordinal))
                renderer.Enabled = false;
            if (name.Contains("SpecialEffect", StringComparison.Ordinal))
            {
                renderer.Transform.SetParent(null, true);
                renderer.Enabled = true;
            }
            if ((name.Contains("Arrow", StringComparison.Ordinal) || name.Contains("ThrowingAxe", StringComparison.Ordinal))
                && renderer.GetComponent<Projectile>() is { isStuckInHelmet: true })
                renderer.Enabled = true;
        }
    }
}
