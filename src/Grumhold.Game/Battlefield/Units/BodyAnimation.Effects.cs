/*
 * Switches the visual effects laid over a unit: blood, charges, healing, burning, ice, shock, tint
 * and poison. The methods ask the outfitter for a layer and pass over one that is absent, while
 * the status flags and the poison rate are set regardless. Burn, Freeze and Shock share a helper
 * that turns animator and renderer on or off together. Ultimates and healing over time come as
 * start and stop calls, the stop putting back the colour the start changed. Death gives the heal
 * layer to the puff before the outfitter shows the corpse.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The look's effect layers, switched by the status effects and the controller. The flags mirror what
// is on, so headless code can read the state too.
public partial class BodyAnimation
{
    /// <summary>Most poison particles per second.</summary>
    private const int MaxPoisonRate = 50;

    /// <summary>
    /// Bleed and Chill write these to the same renderer colour, so the latest call decides the
    /// tint.
    /// </summary>
    private static readonly Color BleedTint = new(1f, 0.25f, 0.25f, 1f);
    private static readonly Color ChillTint = new(93f / 255f, 144f / 255f, 177f / 255f, 1f);

    public bool isBurning;
    public bool isBleeding;
    public bool isChilled;
    public bool isFrozen;
    public bool isShocked;
    /// <summary>The look's sprite animation is held still.</summary>
    public bool isBodyAnimationFrozen;
    /// <summary>Poison particles per second; 0 when the unit is not poisoned.</summary>
    public int poisonEmissionRate;

    /// <summary>Blood where the blow landed: red for the player's side, green for the enemy's.</summary>
    public void GetHit(int direction)
    {
        var hit = _dwarfOutfitter?.GetHitAnimator();
        if (hit is null)
            return;
        // The offset starts from the parent's place where there is one, so repeated hits do not
        // add up. It goes against the facing: at x 2, facing right, the blood lands between 1.75
        // and 1.95.
        var parent = hit.Transform.Parent ?? hit.Transform;
        var at = parent.Position;
        hit.Transform.Position = new System.Numerics.Vector3(at.X - LookRandom.Range(0.05f, 0.25f) * _direction,
            at.Y - LookRandom.Range(0.05f, 0.25f), hit.Transform.Position.Z);
        string state = direction > 0 ? "blood_hit" : "blood_hit_green";
        // A controller never loses a state: once made on the hit layer's controller, it only needs playing.
        if (!ReferenceEquals(hit.Controller, _bloodController))
            _redBloodMade = _greenBloodMade = false;
        if (direction > 0 ? _redBloodMade : _greenBloodMade)
        {
            hit.Play(state, 0, float.NegativeInfinity);
            return;
        }
        DwarfOutfitter.PlayState(hit, state);
        _bloodController = hit.Controller;
        if (direction > 0)
            _redBloodMade = true;
        else
            _greenBloodMade = true;
    }

    /// <summary>
    /// The controller the two flags below speak for; a hit layer with a different one clears both,
    /// so the states are made again there.
    /// </summary>
    private AnimatorController? _bloodController;
    private bool _redBloodMade;
    private bool _greenBloodMade;

    public void Flash(Color color) => _dwarfOutfitter?.Flash(color);

    public void FlashFadeIn(float duration) => _dwarfOutfitter?.FlashFadeIn(duration);

    public void Stossgebet()
    {
        _dwarfOutfitter?.Flash(new Color(0f, 1f, 0f, 1f));
        if (_dwarfOutfitter?.GetHealEffectAnimator() is { } heal)
            DwarfOutfitter.PlayState(heal, "heal_ultimate");
    }

    /// <summary>The heal layer plays the death puff where the unit fell, then the look shows the corpse.</summary>
    public void DeathAnimation()
    {
        if (_dwarfOutfitter?.GetHealEffectAnimator() is { } heal)
        {
            // Unparented so that it no longer follows the unit, enabled because the layer may be
            // off, and destroyed after a second because it has no parent left to be removed with.
            heal.Transform.SetParent(null, true);
            heal.Enabled = true;
            DwarfOutfitter.PlayState(heal, "death_animation");
            Destroy(heal.GameObject, 1f);
        }
        _dwarfOutfitter?.Death();
    }

    /// <summary>The charge effect of an ultimate being prepared, by the ultimate's name.</summary>
    public virtual void StartUltimateAnimation(string ultimate)
    {
        var charge = _dwarfOutfitter?.GetChargeAnimator();
        var renderer = charge?.GameObject.GetComponent<SpriteRenderer>();
        // The layer goes on before the state is known and off again when there is none. The
        // outline is activated in both cases, so Execute gets an outline without a charge.
        SetLayer(charge, renderer, true);
        _dwarfOutfitter?.ActivateOutlineMaterial();
        var (state, alpha) = ChargeStateOf(ultimate);
        if (state is null)
            SetLayer(charge, renderer, false);
        else if (charge is not null)
            DwarfOutfitter.PlayState(charge, state);
        // Written for each ultimate, so the 0.7 alpha of Barrier cannot dim the next charge.
        if (renderer is not null)
            renderer.Color = new Color(1f, 1f, 1f, alpha);
    }

    /// <summary>The charge state and its alpha; no state for the ultimates that show no charge.</summary>
    public static (string? state, float alpha) ChargeStateOf(string ultimate) => ultimate switch
    {
        "Staggering Shot" or "Arrowgance" or "Piercing Arrow" or "Iron Storm" or "Chakram Throw" or "Axe Throw" => ("arrow_charge", 1f),
        "Blizzard" or "Nightfall" or "Avalanche" => ("ice_charge", 1f),
        "Deliverance" or "Shatter" or "Earthquake" or "Summon Boar" or "Harvest" => ("hammer_charge", 1f),
        "Dancing Dagger" or "Gas Grenade" => ("dagger_charge", 1f),
        "Bloodseeker" or "Thundering Shuriken" => ("bloodseeker_charge", 1f),
        "Meteor Strike" => ("emberstrike_charge", 1f),
        "Black Hole" => ("effect_black_hole", 1f),
        "Avatar of Fire" => ("staff_dragon_charge", 0.8f),
        "Pyromaniac" => ("staff_serpent_charge", 0.8f),
        "Nightmare" => ("charge_darkstaff", 0.8f),
        "Shieldwall" => ("shieldwall", 0.8f),
        "Blade Dance" => ("blade_dance", 0.8f),
        "Barrier" => ("barrier", 0.7f),
        "Void Slash" or "Execute" or "Leap of Faith" or "Thunderwave" => (null, 1f),
        _ => ("magic_charge", 1f),
    };

    public virtual void StopUltimateAnimation()
    {
        // Undoes the start step by step; renderer and animator are tested separately because a
        // charge layer may lack a renderer.
        _dwarfOutfitter?.RemoveOutlineMaterial();
        var charge = _dwarfOutfitter?.GetChargeAnimator();
        if (charge?.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Enabled = false;
            renderer.Color = Color.White;
        }
        if (charge is not null)
            charge.Enabled = false;
    }

    public void StartHealOverTimeAnimation()
    {
        if (_dwarfOutfitter?.GetHealEffectAnimator() is not { } heal)
            return;
        // Healing rain is drawn at three-quarter alpha. The stop has to restore white, since the
        // ultimate heal plays on this same layer without setting a colour.
        if (heal.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Color = new Color(1f, 1f, 1f, 0.75f);
        DwarfOutfitter.PlayState(heal, "healing_rain");
    }

    public void StopHealOverTimeAnimation()
    {
        if (_dwarfOutfitter?.GetHealEffectAnimator() is not { } heal)
            return;
        if (heal.GameObject.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.Color = Color.White;
        // The layer returns to its Idle state and is not disabled, unlike the status layers.
        DwarfOutfitter.PlayState(heal, "Idle");
    }

    /// <summary>A new effect of its own that follows the shoulder for the duration, in the unit's layer.</summary>
    public SpecialEffectBehavior StartEffectAnimation(ObjectPoolingManager.SpecialEffect specialEffect, float duration, float alpha)
    {
        var anchor = ShoulderPoint ?? Transform;
        var effectObject = new GameObject("SpecialEffect " + specialEffect);
        var offset = GetCenterOffset();
        // Placed in world space first and then parented with the flag that keeps its place, so it
        // starts at the anchor plus the body's centre offset and moves with the anchor from there.
        effectObject.Transform.Position = anchor.Position + new System.Numerics.Vector3(offset, 0f);
        effectObject.Transform.SetParent(anchor, true);
        var renderer = effectObject.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = GameSortingLayers.CharacterLayer(GetDrawingLayer());
        var effect = effectObject.AddComponent<SpecialEffectBehavior>();
        effect.aliveTime = duration;
        // Init receives the enum member's name, so renaming a member changes which effect is asked
        // for.
        effect.Init(specialEffect.ToString());
        effect.SetAlpha(alpha);
        return effect;
    }

    public void Bleed(bool on)
    {
        isBleeding = on;
        _dwarfOutfitter?.SetRendererColor(on ? BleedTint : Color.White);
    }

    public void Chill(bool on)
    {
        isChilled = on;
        _dwarfOutfitter?.SetRendererColor(on ? ChillTint : Color.White);
    }

    public void Burn(bool on)
    {
        // Tested before the flag is updated: the half-second red fade starts only when the unit
        // was not burning yet, so a renewed burn does not replay it.
        if (on && !isBurning)
            _dwarfOutfitter?.StartBurnFade(new Color(1f, 0f, 0f, 1f), 0.5f);
        isBurning = on;
        SetEffectLayer(_dwarfOutfitter?.GetBurnAnimator(), on);
    }

    public void Freeze(bool on)
    {
        isFrozen = on;
        SetEffectLayer(_dwarfOutfitter?.GetFreezeAnimator(), on);
        // Ice and stillness are separate: this call sets both, while FreezeBodyAnimation on its
        // own holds the pose without the ice layer or the isFrozen flag.
        FreezeBodyAnimation(on);
    }

    public void FreezeBodyAnimation(bool on)
    {
        isBodyAnimationFrozen = on;
        _dwarfOutfitter?.Freeze(on);
    }

    public void Shock(bool on)
    {
        isShocked = on;
        SetEffectLayer(_dwarfOutfitter?.GetShockAnimator(), on);
    }

    /// <summary>Poison particles grow with the stacks: 2 × stacks + 1 per second, at most 50; 0 stops them.</summary>
    public void Poison(int poisonNum)
    {
        // Worked out before the particles are looked up, so the field is right even for a look
        // without them. 3 stacks give 7, 24 give 49, 25 would give 51 and are held at 50.
        poisonEmissionRate = poisonNum <= 0 ? 0 : Math.Min(2 * poisonNum + 1, MaxPoisonRate);
        if (_dwarfOutfitter?.GetPoisonEffectPS() is not { } particles)
            return;
        if (poisonEmissionRate == 0)
        {
            particles.Stop();
            return;
        }
        particles.RateOverTime = poisonEmissionRate;
        particles.Play();
    }

    private static void SetEffectLayer(Animator? animator, bool on) =>
        SetLayer(animator, animator?.GameObject.GetComponent<SpriteRenderer>(), on);

    private static void SetLayer(Animator? animator, SpriteRenderer? renderer, bool on)
    {
        // Both have to be switched: stopping the animator alone would leave its last sprite drawn.
        if (animator is not null)
            animator.Enabled = on;
        if (renderer is not null)
            renderer.Enabled = on;
    }
}
