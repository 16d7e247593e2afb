namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>What a won raid against the trolls pays: the boss's bounty, the battle's experience and the base gems.</summary>
    public static class TrollInfo
    {
        public static readonly int gold = 25000;
        public static readonly int exp = 150;
        public static readonly int gems = 50;
    }

    public static class SpiderInfo
    {
        public static readonly int gold = 50000;
        public static readonly int exp = 200;
        public static readonly int gems = 100;
    }

    /// <summary>The three wyverns.</summary>
    public static class DragonInfo
    {
        public static readonly int gold = 100000;
        public static readonly int exp = 400;
        public static readonly int gems = 200;
    }

    /// <summary>The forge demon.</summary>
    public static class DemonInfo
    {
        public static readonly int gold = 500000;
        public static readonly int exp = 1000;
        public static readonly int gems = 500;
    }
}
