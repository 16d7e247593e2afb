using System.Numerics;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Orvik.Animation;

/// <summary>Turns an interface rectangle to Euler angles in degrees, along the shorter arc. Our transforms turn
/// about z only, so only the values' z is used.</summary>
public sealed class AnimationObjectTransformLocalRotation : AnimationObjectTween<RectTransform, Vector3>
{
    public override string Name => "Transform LocalRotation - " + AssetName;

    public override string Label => "Transform LocalRotation";

    protected override Tweener CreateTween(RectTransform component) =>
        component.Transform.DOLocalRotate(Properties.ValueTo.Z, Properties.Duration, RotateMode.Fast);

    protected override void SetToStartValue() => Component!.Transform.LocalRotation = Properties.ValueFrom.Z;

    protected override void SetToEndValue() => Component!.Transform.LocalRotation = Properties.ValueTo.Z;
}
