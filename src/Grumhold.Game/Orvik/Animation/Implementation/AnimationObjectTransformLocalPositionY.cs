namespace Orvik.Animation;

/// <summary>Moves the local position's Y; see <see cref="AnimationObjectTransformLocalPosition"/>.</summary>
public sealed class AnimationObjectTransformLocalPositionY : AnimationObjectTransformLocalPosition
{
    public override string Name => "Transform LocalPosition Y - " + AssetName;

    public override string Label => "Transform LocalPosition Y";

    protected override int Axis => 1;
}
