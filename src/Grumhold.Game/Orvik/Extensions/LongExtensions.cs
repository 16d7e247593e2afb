namespace Orvik.Extensions;

public static class LongExtensions
{
    /// <summary>Adds <paramref name="value"/>; past a bound the result is the opposite bound, without carrying the rest.</summary>
    public static long Increment(this long i, long min, long max, long value)
    {
        long r = i + value;
        return r < min ? max : r > max ? min : r;
    }

    public static long FromBytesToMegabytes(this long bytes) => bytes / 1048576L;
}
