using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The unit's sprite rig. So far the effect layers that status effects switch, kept as state for the
/// look to draw, and the effects it keeps for itself; the swings and poses come with the body animation.
/// </summary>
public partial class BodyAnimation : Behaviour
{
    /// <summary>Most poison particles per second.</summary>
    private const int MaxPoisonRate = 50;

    public bool isBurning;
    public bool isBleeding;
    public bool isChilled;
    public bool isFrozen;
    public bool isShocked;
    /// <summary>The look's sprite animation is held still.</summary>
    public bool isBodyAnimationFrozen;
    /// <summary>Poison particles per second; 0 when the unit is not poisoned.</summary>
    public int poisonEmissionRate;

    public void Burn(bool on) => isBurning = on;

    public void Bleed(bool on) => isBleeding = on;

    public void Chill(bool on) => isChilled = on;

    public void Shock(bool on) => isShocked = on;

    public void Freeze(bool on)
    {
        isFrozen = on;
        isBodyAnimationFrozen = on;
    }

    public void FreezeBodyAnimation(bool on) => isBodyAnimationFrozen = on;

    /// <summary>Poison particles grow with the stacks: 2 × stacks + 1 per second, at most 50; 0 stops them.</summary>
    public void Poison(int poisonNum) =>
        poisonEmissionRate = poisonNum <= 0 ? 0 : Math.Min(2 * poisonNum + 1, MaxPoisonRate);

    /// <summary>A new effect of its own that follows the unit for the duration, at the given alpha.</summary>
    public SpecialEffectBehavior StartEffectAnimation(ObjectPoolingManager.SpecialEffect specialEffect, float duration, float alpha)
    {
        var effectObject = new GameObject(specialEffect.ToString());
        effectObject.Transform.SetParent(Transform, false);
        var effect = effectObject.AddComponent<SpecialEffectBehavior>();
        effect.aliveTime = duration;
        effect.Init(specialEffect.ToString());
        effect.SetAlpha(alpha);
        return effect;
    }
}
