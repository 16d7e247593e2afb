namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>The orcs of one map biome each; their ids are the same numbers as the first five ordinary kinds.</summary>
    public enum BiomeOrc
    {
        FrostOrc = 0,
        AxeOrc = 1,
        AcolyteOrc = 2,
        FirefangOrc = 3,
        RangerOrc = 4,
    }
}
