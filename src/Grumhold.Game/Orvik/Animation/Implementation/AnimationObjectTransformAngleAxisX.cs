using System.Numerics;

namespace Orvik.Animation;

/// <summary>Turns about the local X axis; see <see cref="AnimationObjectTransformAngleAxis"/>.</summary>
public sealed class AnimationObjectTransformAngleAxisX : AnimationObjectTransformAngleAxis
{
    public override string Name => "Transform AngleAxis X - " + AssetName;

    public override string Label => "Transform AngleAxis X";

    protected override Vector3 Axis => new(1f, 0f, 0f);
}
