using Grumhold.Engine;

namespace Orvik.Extensions;

public static class ListExtensions
{
    /// <summary>Shuffles in place with the game's generator: one draw per place but the last.</summary>
    public static void Shuffle<T>(this IList<T> ts)
    {
        ArgumentNullException.ThrowIfNull(ts);
        int n = ts.Count;
        for (int i = 0; i < n - 1; i++)
        {
            int r = GameRandom.Range(i, n);
            (ts[i], ts[r]) = (ts[r], ts[i]);
        }
    }
}
