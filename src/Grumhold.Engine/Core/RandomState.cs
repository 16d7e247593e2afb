namespace Grumhold.Engine;

/// <summary>
/// The whole state of the game's random generator: four 32-bit words. Saved runs store it,
/// and every event card keeps one so that a reloaded run rolls the same cards.
/// </summary>
public struct RandomState : IEquatable<RandomState>
{
    public int s0;
    public int s1;
    public int s2;
    public int s3;

    public RandomState(int s0, int s1, int s2, int s3)
    {
        this.s0 = s0;
        this.s1 = s1;
        this.s2 = s2;
        this.s3 = s3;
    }

    public readonly bool Equals(RandomState other) =>
        s0 == other.s0 && s1 == other.s1 && s2 == other.s2 && s3 == other.s3;

    public override readonly bool Equals(object? obj) => obj is RandomState other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(s0, s1, s2, s3);

    public static bool operator ==(RandomState left, RandomState right) => left.Equals(right);

    public static bool operator !=(RandomState left, RandomState right) => !left.Equals(right);

    public override readonly string ToString() => $"({s0}, {s1}, {s2}, {s3})";
}
