namespace Grumhold.Soak;

/// <summary>
/// The soak's own numbers: a fixed sequence from a seed (SplitMix64), apart from the game's generator,
/// so a failing soak replays exactly.
/// </summary>
internal sealed class SoakRandom(ulong seed)
{
    private ulong state = seed;

    public ulong NextULong()
    {
        ulong z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A whole number from 0 up to <paramref name="below"/>, exclusive.</summary>
    public int Next(int below) => below <= 1 ? 0 : (int)(NextULong() % (ulong)below);

    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    /// <summary>Starts the sequence again from <paramref name="seed"/>.</summary>
    public void Reseed(ulong seed) => state = seed;

    public T Pick<T>(IReadOnlyList<T> from) => from[Next(from.Count)];
}
