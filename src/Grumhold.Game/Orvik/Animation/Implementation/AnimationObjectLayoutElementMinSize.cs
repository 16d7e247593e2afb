/*
 * Drives MinWidth and MinHeight together as one Vector2, so both share a single tween and
 * duration; the tween and both setters write through Set.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Moves a layout element's minimum width (x) and height (y).</summary>
public sealed class AnimationObjectLayoutElementMinSize : AnimationObjectTween<LayoutElement, Vector2>
{
    public override string Name => "LayoutElement MinSize - " + AssetName;

    public override string Label => "LayoutElement MinSize";

    /// <summary>
    /// The getter joins the two floats and the setter splits them again; SetTarget names the
    /// element, which the lambdas alone don't reveal to the tween.
    /// </summary>
    protected override Tweener CreateTween(LayoutElement component) =>
        Grumhold.Engine.Tweens.Tween.To(() => new Vector2(component.MinWidth, component.MinHeight), v => Set(component, v), Properties.ValueTo, Properties.Duration).SetTarget(component);

    protected override void SetToStartValue() => Set(Component!, Properties.ValueFrom);

    protected override void SetToEndValue() => Set(Component!, Properties.ValueTo);

    /// <summary>
    /// Takes the element as an argument so a running tween keeps writing to the one it captured,
    /// whatever Component holds later.
    /// </summary>
    private static void Set(LayoutElement element, Vector2 size)
    {
        element.MinWidth = size.X;
        element.MinHeight = size.Y;
    }
}
