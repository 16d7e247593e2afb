using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Chance for what is only seen or heard (looks, animation start points, blood splatter, floating
/// numbers, sound pitches, announcement wordings). Battle rules draw from the game's generator; a look
/// must not move that sequence, or a battle would play out differently with more art, with sound, or
/// at another frame rate (what is drawn each frame is drawn as often as frames come).
/// The sequence belongs to the engine, like the game's own state: a new engine starts it afresh,
/// whatever an earlier engine on the same thread drew (outside any engine the thread keeps one).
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

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Math.Min(max - 1, min + (int)(Next() * ((long)max - min)));

    /// <summary>Restarts the sequence, so a test sees the same looks every run.</summary>
    public static void Seed(uint seed) => Current().State = seed == 0 ? Start : seed;

    private static Sequence Current() => EngineState.Current.Get<Sequence>();

    private sealed class Sequence
    {
        public uint State = Start;
    }
}
