using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>
/// The animation assets as code: what the scene builders call to make animation objects, the behaviours
/// that play them, and the usual set of a button's pointer animations.
/// </summary>
public static class AnimationAssets
{
    /// <summary>A new asset of a kind, moving from one value to another; named "Animation - " and the kind's label unless named.</summary>
    public static TKind Create<TKind, TValue>(TValue from, TValue to, float duration, Ease ease = Ease.OutQuad, float delay = 0f, string? name = null)
        where TKind : AnimationObject, IAnimationFromTo<TValue>, new()
    {
        var asset = new TKind { Properties = new AnimationPropertiesFromTo<TValue>(ease, duration, delay, from, to) };
        asset.AssetName = name ?? "Animation - " + asset.Label;
        return asset;
    }

    /// <summary>Adds a behaviour to <paramref name="owner"/> that plays the assets on <paramref name="target"/> (its own object when null).</summary>
    public static AnimationBehaviour Behaviour(GameObject owner, GameObject? target, params AnimationObject[] assets)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var behaviour = owner.AddComponent<AnimationBehaviour>();
        behaviour.Data = [new AnimationBehaviourData { AnimationTarget = target, AnimationObjects = [.. assets] }];
        return behaviour;
    }

    /// <summary>
    /// Pointer animations for a button: on entering it takes <paramref name="hover"/> and grows by
    /// <paramref name="hoverScale"/>, on leaving it goes back to <paramref name="normal"/> at scale 1, pressing
    /// shrinks it to <paramref name="pressedScale"/>, releasing brings back the hover size; it greys to
    /// <paramref name="disabled"/> while not interactable. The button (a selectable control) must already be on
    /// <paramref name="button"/>; the behaviours live on a child object of their own.
    /// </summary>
    public static ButtonAnimationBehaviour Button(GameObject button, Color normal, Color hover, Color disabled,
        float hoverScale = 1.06f, float pressedScale = 0.96f, float duration = 0.12f)
    {
        ArgumentNullException.ThrowIfNull(button);
        var holder = new GameObject("Button Animations");
        holder.Transform.SetParent(button.Transform, false);
        var rest = Vector3.One;
        var grown = new Vector3(hoverScale, hoverScale, 1f);
        var pressed = new Vector3(pressedScale, pressedScale, 1f);

        var animations = button.AddComponent<ButtonAnimationBehaviour>();
        animations.PointerEnter = Behaviour(holder, button,
            Create<AnimationObjectImageColor, Color>(normal, hover, duration),
            Create<AnimationObjectTransformLocalScale, Vector3>(rest, grown, duration));
        animations.PointerExit = Behaviour(holder, button,
            Create<AnimationObjectImageColor, Color>(hover, normal, duration),
            Create<AnimationObjectTransformLocalScale, Vector3>(grown, rest, duration));
        animations.PointerDown = Behaviour(holder, button,
            Create<AnimationObjectTransformLocalScale, Vector3>(rest, pressed, duration * 0.5f));
        animations.PointerUp = Behaviour(holder, button,
            Create<AnimationObjectTransformLocalScale, Vector3>(pressed, grown, duration * 0.5f));
        animations.Interactive = Behaviour(holder, button, Create<AnimationObjectImageColor, Color>(disabled, normal, duration));
        animations.NonInteractive = Behaviour(holder, button, Create<AnimationObjectImageColor, Color>(normal, disabled, duration));
        return animations;
    }
}
