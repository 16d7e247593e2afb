namespace Grumhold.Engine;

/// <summary>
/// A generator of its own, of the same kind as <see cref="GameRandom"/> (xorshift128), for an object
/// whose draws must never move the game's sequence (a flickering light). Float draws include both ends.
/// </summary>
public sealed class RandomGenerator
{
    private uint x, y, z, w;

    public RandomGenerator(int seed)
    {
        // Knuth's multiplicative spread of one seed word over four, as the game's generator seeds.
        x = unchecked((uint)seed);
        y = unchecked(1812433253u * x + 1u);
        z = unchecked(1812433253u * y + 1u);
        w = unchecked(1812433253u * z + 1u);
        if ((x | y | z | w) == 0)
            w = 1u; // an all-zero state would yield zeros forever
    }

    public uint NextUInt()
    {
        uint t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFFu) / (float)0x7FFFFF;

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;
}
