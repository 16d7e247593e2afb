namespace Grumhold.Game.Platforms.Handler;

/// <summary>The store of a platform that keeps no finished runs (every platform but the phones): always empty.</summary>
public sealed class NoCompletedRuns : ICompletedRuns
{
    public static readonly NoCompletedRuns Instance = new();

    private NoCompletedRuns()
    {
    }

    public bool IsRunCompleted(Guid runId) => false;
}
