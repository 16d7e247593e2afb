namespace Grumhold.Engine;

/// <summary>How a rigid body moves: by forces and contacts, only as it is told, or not at all.</summary>
public enum RigidbodyType2D
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
