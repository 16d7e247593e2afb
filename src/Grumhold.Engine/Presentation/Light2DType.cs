namespace Grumhold.Engine;

/// <summary>What a <see cref="Light2D"/> lights: the whole world, or a cone below it.</summary>
public enum Light2DType
{
    Global = 0,
    Spot = 1,
}
