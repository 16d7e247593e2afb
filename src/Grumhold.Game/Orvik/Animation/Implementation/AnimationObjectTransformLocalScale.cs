/*
 * Tweens the scale of the Transform behind a RectTransform, or assigns either authored scale to it
 * directly.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Scales an interface rectangle.</summary>
public sealed class AnimationObjectTransformLocalScale : AnimationObjectTween<RectTransform, Vector3>
{
    public override string Name => "Transform LocalScale - " + AssetName;

    public override string Label => "Transform LocalScale";

    /// <summary>
    /// Unlike the anchored position, all three axes are passed on, so the authored z matters: (2,
    /// 2, 0) asks for a z scale of 0, not 1.
    /// </summary>
    protected override Tweener CreateTween(RectTransform component) =>
        component.Transform.DOScale(Properties.ValueTo, Properties.Duration);

    protected override void SetToStartValue() => Component!.Transform.LocalScale = Properties.ValueFrom;

    protected override void SetToEndValue() => Component!.Transform.LocalScale = Properties.ValueTo;
}
