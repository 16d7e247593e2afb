using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Chance for looks only (animation start points, blood splatter). Battle rules draw from the game's
/// generator; a look must not move that sequence, or a battle would play out differently with more art.
/// The sequence lives in the engine's state, like the game's own: a new engine starts it afresh,
/// whatever an earlier engine drew.
/// </summary>
public static class LookRandom
{
    private const uint Start = 0x9E3779B9u;

    /// <summary>Uniform in [0, 1).</summary>
    public static float Next()
    {
        var sequence = Current();
        uint state = sequence.State == 0 ? Start : sequence.State;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        sequence.State = state;
        return (state >> 8) * (1f / 16777216f);
    }

    public static float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>Restarts the sequence, so a test sees the same looks every run.</summary>
    public static void Seed(uint seed) => Current().State = seed == 0 ? Start : seed;

    private static Sequence Current() => EngineState.Current.Get<Sequence>();

    private sealed class Sequence
    {
        public uint State = Start;
    }
}
