namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The circle's glows draw their pulse lengths and strengths from a small generator of their own
/// (xorshift32): looks must never move the game's generator, or opening the circle would change a run.
/// </summary>
internal sealed class PulseRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A generator for one element, seeded from its name so every visit pulses alike.</summary>
    public static PulseRandom For(string name)
    {
        uint hash = 2166136261u;
        foreach (char c in name)
            hash = (hash ^ c) * 16777619u;
        return new PulseRandom(hash);
    }

    public float Range(float min, float max)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return min + (max - min) * ((state >> 8) * (1f / 16777216f));
    }
}
