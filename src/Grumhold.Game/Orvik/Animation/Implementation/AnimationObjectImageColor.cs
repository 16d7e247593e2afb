using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Moves all four channels of a graphic's colour (an image or a text).</summary>
public sealed class AnimationObjectImageColor : AnimationObjectTween<Graphic, Color>
{
    public override string Name => "Image Color - " + AssetName;

    public override string Label => "Image Color";

    protected override Tweener CreateTween(Graphic component) =>
        component.DOColor(Properties.ValueTo, Properties.Duration);

    protected override void SetToStartValue() => Component!.Color = Properties.ValueFrom;

    protected override void SetToEndValue() => Component!.Color = Properties.ValueTo;
}
