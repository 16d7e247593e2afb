using System.Numerics;

namespace Grumhold.Engine;

/// <summary>One point of a solid contact; the normal points from the other collider towards the receiver's.</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
