using System.Numerics;

namespace Orvik.Animation;

/// <summary>Turns about the local Z axis; see <see cref="AnimationObjectTransformAngleAxis"/>.</summary>
public sealed class AnimationObjectTransformAngleAxisZ : AnimationObjectTransformAngleAxis
{
    public override string Name => "Transform AngleAxis Z - " + AssetName;

    public override string Label => "Transform AngleAxis Z";

    protected override Vector3 Axis => new(0f, 0f, 1f);
}
