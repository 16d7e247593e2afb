namespace Grumhold.Game.Battlefield;

/// <summary>
/// Chance for looks only (animation start points, blood splatter). Battle rules draw from the game's
/// generator; a look must not move that sequence, or a battle would play out differently with more art.
/// </summary>
public static class LookRandom
{
    [ThreadStatic] private static uint state;

    /// <summary>Uniform in [0, 1).</summary>
    public static float Next()
    {
        if (state == 0)
            state = 0x9E3779B9u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public static float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Restarts the sequence, so a test sees the same looks every run.</summary>
    public static void Seed(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;
}
