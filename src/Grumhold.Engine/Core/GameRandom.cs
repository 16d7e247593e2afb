namespace Grumhold.Engine;

/// <summary>
/// The one random generator every game rule draws from (xorshift128).
/// Integer draws exclude their upper bound; float draws and <see cref="Value"/> include both ends.
/// Its state belongs to the running engine, so no two engines (two tests side by side, or one after
/// the other) disturb each other's sequences.
/// </summary>
public static class GameRandom
{

    /// <summary>The generator's whole state; setting it continues exactly from a saved point.</summary>
    public static RandomState State
    {
        get
        {
            var g = Generator.Current;
            g.EnsureSeeded();
            return new RandomState(unchecked((int)g.x), unchecked((int)g.y), unchecked((int)g.z), unchecked((int)g.w));
        }
        set
        {
            var g = Generator.Current;
            g.x = unchecked((uint)value.s0);
            g.y = unchecked((uint)value.s1);
            g.z = unchecked((uint)value.s2);
            g.w = unchecked((uint)value.s3);
            g.seeded = true;
            if ((g.x | g.y | g.z | g.w) == 0)
                g.Seed(0); // an all-zero xorshift state would yield zeros forever
        }
    }

    /// <summary>Re-seeds the generator from one 32-bit integer.</summary>
    public static void InitState(int seed) => Generator.Current.Seed(seed);

    /// <summary>Next raw 32-bit output.</summary>
    public static uint NextUInt()
    {
        var g = Generator.Current;
        g.EnsureSeeded();
        uint t = g.x ^ (g.x << 11);
        g.x = g.y;
        g.y = g.z;
        g.z = g.w;
        g.w = g.w ^ (g.w >> 19) ^ t ^ (t >> 8);
        return g.w;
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

    private sealed class Generator
    {
        public uint x, y, z, w;
        public bool seeded;

        public static Generator Current => EngineState.Current.Get<Generator>();

        public void Seed(int seed)
        {
            // Knuth's multiplicative spread of one seed word over four.
            x = unchecked((uint)seed);
            y = unchecked(1812433253u * x + 1u);
            z = unchecked(1812433253u * y + 1u);
            w = unchecked(1812433253u * z + 1u);
            seeded = true;
        }

        public void EnsureSeeded()
        {
            if (!seeded)
                Seed(Environment.TickCount);
        }
    }
}
