namespace Orvik.Animation;

/// <summary>Moves the local position's X; see <see cref="AnimationObjectTransformLocalPosition"/>.</summary>
public sealed class AnimationObjectTransformLocalPositionX : AnimationObjectTransformLocalPosition
{
    public override string Name => "Transform LocalPosition X - " + AssetName;

    public override string Label => "Transform LocalPosition X";

    protected override int Axis => 0;
}
