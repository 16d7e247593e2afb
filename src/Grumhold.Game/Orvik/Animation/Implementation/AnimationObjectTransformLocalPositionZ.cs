namespace Orvik.Animation;

/// <summary>Moves the local position's Z; see <see cref="AnimationObjectTransformLocalPosition"/>.</summary>
public sealed class AnimationObjectTransformLocalPositionZ : AnimationObjectTransformLocalPosition
{
    public override string Name => "Transform LocalPosition Z - " + AssetName;

    public override string Label => "Transform LocalPosition Z";

    protected override int Axis => 2;
}
