/*
 * Tweens a RectTransform's SizeDelta to ValueTo, or assigns either authored value directly through
 * the setters.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Resizes an interface rectangle through its size delta.</summary>
public sealed class AnimationObjectRectTransformSizeDelta : AnimationObjectTween<RectTransform, Vector2>
{
    public override string Name => "RectTransform SizeDelta - " + AssetName;

    public override string Label => "RectTransform SizeDelta";

    /// <summary>
    /// ValueFrom isn't passed to the tween, so a run that should begin there needs SetToStartValue
    /// first.
    /// </summary>
    protected override Tweener CreateTween(RectTransform component) =>
        component.DOSizeDelta(Properties.ValueTo, Properties.Duration);

    /// <summary>
    /// Component must be set before this runs, since a null one throws here.
    /// </summary>
    protected override void SetToStartValue() => Component!.SizeDelta = Properties.ValueFrom;

    protected override void SetToEndValue() => Component!.SizeDelta = Properties.ValueTo;
}
