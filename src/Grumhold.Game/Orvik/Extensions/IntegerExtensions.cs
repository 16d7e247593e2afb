namespace Orvik.Extensions;

public static class IntegerExtensions
{
    /// <summary>Adds <paramref name="value"/>; past a bound the result is the opposite bound, without carrying the rest.</summary>
    public static int Increment(this int i, int min, int max, int value)
    {
        int r = i + value;
        return r < min ? max : r > max ? min : r;
    }

    public static int FromBytesToMegabytes(this int bytes) => bytes / 1048576;
}
