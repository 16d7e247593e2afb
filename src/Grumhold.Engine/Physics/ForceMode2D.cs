namespace Grumhold.Engine;

/// <summary>Force: accumulated and applied over the next physics step. Impulse: changes the velocity at once.</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}
