/*
 * Fades a CanvasGroup's alpha to ValueTo by tween, while the two setters write either authored
 * alpha in one assignment.
 */
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Fades the group alpha of an interface subtree.</summary>
public sealed class AnimationObjectCanvasGroupAlpha : AnimationObjectTween<CanvasGroup, float>
{
    public override string Name => "CanvasGroup Alpha - " + AssetName;

    public override string Label => "CanvasGroup Alpha";

    /// <summary>
    /// Only the end value goes in here; ValueFrom reaches the group through SetToStartValue alone.
    /// </summary>
    protected override Tweener CreateTween(CanvasGroup component) =>
        component.DOFade(Properties.ValueTo, Properties.Duration);

    protected override void SetToStartValue() => Component!.Alpha = Properties.ValueFrom;

    protected override void SetToEndValue() => Component!.Alpha = Properties.ValueTo;
}
