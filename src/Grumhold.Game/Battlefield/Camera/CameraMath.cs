using System.Numerics;

namespace Grumhold.Game.Battlefield;

/// <summary>The battle camera's small numeric helpers: critically damped follow and 2D Perlin noise for shakes.</summary>
public static class CameraMath
{
    /// <summary>
    /// Moves towards the target like a critically damped spring with the given smooth time, never
    /// faster than maxSpeed, and never past the target.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        if (deltaTime <= 0f)
            return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        float maxChange = maxSpeed * smoothTime;
        float length = change.Length();
        if (length > maxChange && length > 0f)
            change *= maxChange / length;
        var clampedTarget = current - change;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = clampedTarget + (change + temp) * decay;
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            output = target;
            velocity = (output - target) / deltaTime;
        }
        return output;
    }

    private static readonly int[] Permutation = BuildPermutation();

    /// <summary>Classic 2D gradient noise in [0, 1] (0.5 on whole-number lattice points).</summary>
    public static float PerlinNoise(float x, float y)
    {
        int xi = (int)MathF.Floor(x) & 255, yi = (int)MathF.Floor(y) & 255;
        float xf = x - MathF.Floor(x), yf = y - MathF.Floor(y);
        float u = Fade(xf), v = Fade(yf);
        int aa = Permutation[Permutation[xi] + yi], ab = Permutation[Permutation[xi] + yi + 1];
        int ba = Permutation[Permutation[xi + 1] + yi], bb = Permutation[Permutation[xi + 1] + yi + 1];
        float x1 = Lerp(Grad(aa, xf, yf), Grad(ba, xf - 1f, yf), u);
        float x2 = Lerp(Grad(ab, xf, yf - 1f), Grad(bb, xf - 1f, yf - 1f), u);
        return Math.Clamp((Lerp(x1, x2, v) + 1f) * 0.5f, 0f, 1f);
    }

    /// <summary>Rounds to the nearest hundredth, halves to the even hundredth.</summary>
    public static float RoundToHundredth(float value) => MathF.Round(value * 100f, MidpointRounding.ToEven) / 100f;

    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private static float Grad(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    // A fixed shuffle of 0..255 made by a small integer hash, so shakes look the same in every run
    // and take nothing from the game's generator.
    private static int[] BuildPermutation()
    {
        var p = new int[256];
        for (int i = 0; i < 256; i++)
            p[i] = i;
        uint state = 2463534242u;
        for (int i = 255; i > 0; i--)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            int j = (int)(state % (uint)(i + 1));
            (p[i], p[j]) = (p[j], p[i]);
        }
        var table = new int[512];
        for (int i = 0; i < 512; i++)
            table[i] = p[i & 255];
        return table;
    }
}
