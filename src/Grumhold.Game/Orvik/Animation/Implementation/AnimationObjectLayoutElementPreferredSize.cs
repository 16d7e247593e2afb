/*
 * Tweens a layout element's preferred size to ValueTo, with SetSize writing either authored size
 * directly, without a tween.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Moves a layout element's preferred width (x) and height (y).</summary>
public sealed class AnimationObjectLayoutElementPreferredSize : AnimationObjectTween<LayoutElement, Vector2>
{
    public override string Name => "LayoutElement PreferredSize - " + AssetName;

    public override string Label => "LayoutElement PreferredSize";

    protected override Tweener CreateTween(LayoutElement component) =>
        component.DOPreferredSize(Properties.ValueTo, Properties.Duration);

    protected override void SetToStartValue() => SetSize(Properties.ValueFrom);

    protected override void SetToEndValue() => SetSize(Properties.ValueTo);

    /// <summary>
    /// Component must already be set: a null one throws on the first assignment, before either
    /// dimension changes. A size of (120, 40) gives width 120 and height 40.
    /// </summary>
    private void SetSize(Vector2 size)
    {
        Component!.PreferredWidth = size.X;
        Component.PreferredHeight = size.Y;
    }
}
