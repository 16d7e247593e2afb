/*
 * Tweens a RectTransform's anchored position to ValueTo, cutting the authored Vector3 values down
 * to x and y wherever they are used.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Moves an interface rectangle's anchored position; the values' z is never used.</summary>
public sealed class AnimationObjectRectTransformAnchoredPosition : AnimationObjectTween<RectTransform, Vector3>
{
    public override string Name => "Move Animation - " + AssetName;

    public override string Label => "RectTransform AnchoredPosition";

    /// <summary>
    /// An authored end of (10, 20, 5) becomes the target (10, 20). SetToEndValue makes the same
    /// cut, so tweened and immediate ends agree.
    /// </summary>
    protected override Tweener CreateTween(RectTransform component) =>
        component.DOAnchorPos(new Vector2(Properties.ValueTo.X, Properties.ValueTo.Y), Properties.Duration);

    protected override void SetToStartValue() => Component!.AnchoredPosition = new Vector2(Properties.ValueFrom.X, Properties.ValueFrom.Y);

    protected override void SetToEndValue() => Component!.AnchoredPosition = new Vector2(Properties.ValueTo.X, Properties.ValueTo.Y);
}
