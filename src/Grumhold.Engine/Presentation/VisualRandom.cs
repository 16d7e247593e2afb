namespace Grumhold.Engine;

/// <summary>
/// A small generator (xorshift32) for looks only: particle scatter and tween shakes. The game's rules draw from
/// <see cref="GameRandom"/>; effects must not move that sequence, or a battle with more sparks would
/// play out differently.
/// </summary>
internal struct VisualRandom(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
