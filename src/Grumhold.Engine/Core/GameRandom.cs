namespace Grumhold.Engine;

/// <summary>
/// The one process-wide random generator every game rule draws from (xorshift128).
/// Integer draws exclude their upper bound; float draws and <see cref="Value"/> include both ends.
/// The state is per thread so that parallel test classes cannot disturb each other's sequences;
/// the game itself runs on one thread.
/// </summary>
public static class GameRandom
{
    [ThreadStatic] private static uint x, y, z, w;
    [ThreadStatic] private static bool seeded;

    /// <summary>The generator's whole state; setting it continues exactly from a saved point.</summary>
    public static RandomState State
    {
        get
        {
            EnsureSeeded();
            return new RandomState(unchecked((int)x), unchecked((int)y), unchecked((int)z), unchecked((int)w));
        }
        set
        {
            x = unchecked((uint)value.s0);
            y = unchecked((uint)value.s1);
            z = unchecked((uint)value.s2);
            w = unchecked((uint)value.s3);
            seeded = true;
            if ((x | y | z | w) == 0)
                InitState(0); // an all-zero xorshift state would yield zeros forever
        }
    }

    /// <summary>Re-seeds the generator from one 32-bit integer.</summary>
    public static void InitState(int seed)
    {
        // Knuth's multiplicative spread of one seed word over four.
        x = unchecked((uint)seed);
        y = unchecked(1812433253u * x + 1u);
        z = unchecked(1812433253u * y + 1u);
        w = unchecked(1812433253u * z + 1u);
        seeded = true;
    }

    /// <summary>Next raw 32-bit output.</summary>
    public static uint NextUInt()
    {
        EnsureSeeded();
        uint t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>An integer in [min, max): never yields max. Returns min when the range is empty.
    /// Works across the whole int range, e.g. Range(int.MinValue, int.MaxValue).</summary>
    public static int Range(int min, int max)
    {
        if (max <= min)
            return min;
        uint span = unchecked((uint)((long)max - min));
        return unchecked((int)(min + NextUInt() % span));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public static float Range(float min, float max)
    {
        float t = Value;
        return min + (max - min) * t;
    }

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public static float Value => (NextUInt() & 0x7FFFFFu) / (float)0x7FFFFF;

    private static void EnsureSeeded()
    {
        if (!seeded)
            InitState(Environment.TickCount);
    }
}
