using System.Numerics;

namespace Orvik.Animation;

/// <summary>Turns about the local Y axis; see <see cref="AnimationObjectTransformAngleAxis"/>.</summary>
public sealed class AnimationObjectTransformAngleAxisY : AnimationObjectTransformAngleAxis
{
    public override string Name => "Transform AngleAxis Y - " + AssetName;

    public override string Label => "Transform AngleAxis Y";

    protected override Vector3 Axis => new(0f, 1f, 0f);
}
