namespace Grumhold.Engine.Tweens;

/// <summary>
/// The shakes' own small generator (xorshift32). Shakes are decoration: drawing them from the game's
/// generator would shift every roll that follows, and card rolls must reproduce from saved states.
/// </summary>
internal struct ShakeRandom(uint seed)
{
    private uint state = seed == 0 ? 0x6D2B79F5u : seed;

    /// <summary>A float in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
