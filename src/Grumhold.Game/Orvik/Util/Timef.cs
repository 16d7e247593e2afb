namespace Orvik.Extensions;

/// <summary>Seconds to milliseconds and back, each in the precision of its argument (truncating toward zero).</summary>
public static class Timef
{
    public static int SecondsToMilliseconds(float seconds) => (int)(seconds * 1000f);

    public static long SecondsToMilliseconds(double seconds) => (long)(seconds * 1000d);

    public static float MillisecondsToSeconds(int milliseconds) => milliseconds / 1000f;

    /// <summary>Divided in single precision before widening, so large values lose precision.</summary>
    public static double MillisecondsToSeconds(long milliseconds) => (float)milliseconds / 1000f;
}
